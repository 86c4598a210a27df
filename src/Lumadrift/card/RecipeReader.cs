/*
 * Turns recipe text into a CardRecipe, or into a problem with a detail message. Read(string)
 * checks the length, parses the JSON and hands the root to the private Read, which checks version
 * and type first and then fills the recipe with one helper per section. Those helpers get their
 * values through small typed getters, which throw BadRecipe naming the path of the bad field.
 * Read(string) catches it and returns a failed result, so a fault deep in a section discards what
 * was built so far. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using Lumadrift.Content.Catalog;
using Lumadrift.Deco;

namespace Lumadrift.Card;

/// <summary>Why a card's recipe could not be used.</summary>
public enum RecipeProblem
{
    /// <summary>
    /// Goes with a result whose Recipe is set; the results made by Failed have a null Recipe.
    /// </summary>
    None,

    /// <summary>The file holds no recipe (a picture saved elsewhere, or before cards carried one).</summary>
    Missing,

    /// <summary>Not JSON, wrong shapes or types, numbers no control can hold, or a file that cannot be read.</summary>
    Damaged,

    /// <summary>Written by a newer version of the app.</summary>
    Newer,

    /// <summary>A type this app does not have.</summary>
    UnknownType,

    /// <summary>An item, frame or effect this app does not have for the card's type.</summary>
    UnknownCode,
}

/// <summary>A recipe read from text: the recipe, or why there is none.</summary>
public sealed record RecipeReadResult(CardRecipe? Recipe, RecipeProblem Problem, string Detail)
{
    /// <summary>The recipe's text as it was read, when it was read.</summary>
    public string? Text { get; init; }

    public static RecipeReadResult Failed(RecipeProblem problem, string detail) => new(null, problem, detail);
}

/// <summary>
/// Reads a recipe strictly. Unknown fields are ignored and missing ones left out (they take the reset value).
/// A field of the wrong type, a number that no float holds, a version newer than <see cref="CardRecipe.CurrentVersion"/>,
/// an unknown type, or an item code, frame code or effect the type does not have rejects the whole recipe (with
/// the reason), so a card is never applied half. Numbers are clamped where the range is the recipe's own
/// (gradient index, frame numbers, caption length); colours and positions are clamped on applying, by the controls.
/// </summary>
public static class RecipeReader
{
    /// <summary>The longest recipe text read; anything longer is no recipe of ours.</summary>
    public const int MaxTextBytes = 1 << 20;

    /// <summary>
    /// Parse errors and BadRecipe come back as failed results, while a null text throws.
    /// </summary>
    public static RecipeReadResult Read(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // The length is counted in UTF-16 chars. The limit is 1 << 20 = 1,048,576: a text of
        // exactly that length is still parsed, and one char more is refused before any parsing.
        if (json.Length > MaxTextBytes)
        {
            return RecipeReadResult.Failed(RecipeProblem.Damaged, "the recipe is too large");
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            // Text is also set when the inner Read returns Newer or UnknownType, but stays null
            // when an exception ends the read. The recipe must hold no JsonElement, since the
            // document is disposed on return.
            return Read(document.RootElement) with { Text = json };
        }
        catch (JsonException e)
        {
            return RecipeReadResult.Failed(RecipeProblem.Damaged, "not JSON: " + e.Message);
        }
        catch (BadRecipe e)
        {
            return RecipeReadResult.Failed(e.Problem, e.Message);
        }
    }

    private static RecipeReadResult Read(JsonElement root)
    {
        // TryGetProperty throws InvalidOperationException on anything but an object, and
        // Read(string) does not catch that, so the kind is checked before the first lookup.
        Expect(root, JsonValueKind.Object, "the recipe");
        // A version of 0, 1.5 or "1" in quotes ends here as damaged, as does a missing one.
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var v) || v < 1)
        {
            throw new BadRecipe("no valid version");
        }

        // Tested before type and codes, so a newer recipe that also uses unknown items is reported
        // as Newer and not as UnknownType or UnknownCode.
        if (v > CardRecipe.CurrentVersion)
        {
            return RecipeReadResult.Failed(RecipeProblem.Newer, $"version {v} is newer than {CardRecipe.CurrentVersion}");
        }

        // A missing type is looked up as empty text, while one that is present but not a string is
        // damaged. The check against Types comes before the type is used to fetch a catalog or
        // effect names.
        var type = root.TryGetProperty("type", out var t) ? Text(t, "type") : "";
        if (!ItemCatalog.Types.Contains(type))
        {
            return RecipeReadResult.Failed(RecipeProblem.UnknownType, $"unknown type '{type}'");
        }

        // The initialisers run from top to bottom, so with several faults the first section here
        // decides the problem reported; frame and hairLab are read after them.
        var recipe = new CardRecipe
        {
            Type = type,
            Items = Items(root, type),
            Colours = Colours(root),
            MasterHair = Flag(root, "masterHair"),
            UnifyEye = Flag(root, "unifyEyes"),
            Positions = Positions(root),
            Effects = Effects(root, type),
            FilterHue = Member(root, "filter", "hue", JsonValueKind.Object) is { } fh ? Float(fh, "filter.hue") : 0f,
            FilterLum = Member(root, "filter", "lum", JsonValueKind.Object) is { } fl ? Float(fl, "filter.lum") : 0f,
        };
        recipe = Frame(root, recipe);
        recipe = recipe with { Lab = Lab(root) };
        return new RecipeReadResult(recipe, RecipeProblem.None, "");
    }

    /// <summary>
    /// Each code must be listed in its own slot of this type's catalog; the same code under another
    /// slot's letter does not pass unless that slot lists it too.
    /// </summary>
    private static SortedDictionary<char, string> Items(JsonElement root, string type)
    {
        var items = new SortedDictionary<char, string>();
        if (Section(root, "items") is not { } section)
        {
            return items;
        }

        var catalog = ItemCatalog.For(type);
        foreach (var p in section.EnumerateObject())
        {
            // The value's kind is tested first, so a number here is Damaged even when the slot is
            // unknown as well.
            var code = Text(p.Value, "items." + p.Name);
            // A slot name is a single letter. A longer or empty name gives null and is rejected
            // below like a letter the catalog lacks.
            var slot = p.Name.Length == 1 ? catalog.Slot(p.Name[0]) : null;
            if (slot is null || !slot.Items.Any(i => i.Code == code))
            {
                throw new BadRecipe($"unknown item '{code}' in slot '{p.Name}' of type {type}", RecipeProblem.UnknownCode);
            }

            // If a slot appears twice, both codes must be valid and the later one wins.
            items[slot.Letter] = code;
        }

        return items;
    }

    /// <summary>
    /// Region names are not checked here, so an unknown one is kept. A region must give all three
    /// numbers, as there is no default for a single missing part.
    /// </summary>
    private static SortedDictionary<string, RecipeColour> Colours(JsonElement root)
    {
        // Ordinal order does not depend on the culture or on the order in the text: "b" before "a"
        // is stored as "a", "b", which keeps rewritten text canonical.
        var colours = new SortedDictionary<string, RecipeColour>(StringComparer.Ordinal);
        if (Section(root, "colours") is { } section)
        {
            foreach (var p in section.EnumerateObject())
            {
                Expect(p.Value, JsonValueKind.Object, "colours." + p.Name);
                colours[p.Name] = new RecipeColour(
                    Required(p.Value, "h", "colours." + p.Name),
                    Required(p.Value, "s", "colours." + p.Name),
                    Required(p.Value, "l", "colours." + p.Name));
            }
        }

        return colours;
    }

    /// <summary>
    /// Handle names are kept unchecked, and both x and y are required.
    /// </summary>
    private static SortedDictionary<string, RecipePosition> Positions(JsonElement root)
    {
        var positions = new SortedDictionary<string, RecipePosition>(StringComparer.Ordinal);
        if (Section(root, "positions") is { } section)
        {
            foreach (var p in section.EnumerateObject())
            {
                Expect(p.Value, JsonValueKind.Object, "positions." + p.Name);
                positions[p.Name] = new RecipePosition(Required(p.Value, "x", "positions." + p.Name), Required(p.Value, "y", "positions." + p.Name));
            }
        }

        return positions;
    }

    private static SortedDictionary<string, bool> Effects(JsonElement root, string type)
    {
        var effects = new SortedDictionary<string, bool>(StringComparer.Ordinal);
        if (Section(root, "effects") is not { } section)
        {
            return effects;
        }

        var known = Decocan.EffectNames(type);
        foreach (var p in section.EnumerateObject())
        {
            var on = Bool(p.Value, "effects." + p.Name);
            // An unknown effect rejects the recipe even when its value is false.
            if (!known.Contains(p.Name))
            {
                throw new BadRecipe($"unknown effect '{p.Name}' of type {type}", RecipeProblem.UnknownCode);
            }

            effects[p.Name] = on;
        }

        return effects;
    }

    /// <summary>
    /// Returns a copy with the three frame fields filled, or the recipe unchanged when the section
    /// is absent. Caption and numbers are kept even when there is no frame code.
    /// </summary>
    private static CardRecipe Frame(JsonElement root, CardRecipe recipe)
    {
        if (Section(root, "frame") is not { } frame)
        {
            return recipe;
        }

        string? code = null;
        if (frame.TryGetProperty("code", out var c) && c.ValueKind != JsonValueKind.Null)
        {
            code = Text(c, "frame.code");
            if (!Decocan.IsFrameCode(code))
            {
                throw new BadRecipe($"unknown frame '{code}'", RecipeProblem.UnknownCode);
            }
        }

        var caption = frame.TryGetProperty("caption", out var t) ? Text(t, "frame.caption") : "";
        // The caption is measured and cut in text elements, not chars, so an emoji or a letter
        // with combining marks is not split. The length test is needed because
        // SubstringByTextElements throws when asked for more elements than there are.
        var info = new StringInfo(caption);
        if (info.LengthInTextElements > CardRecipe.CaptionLimit)
        {
            caption = info.SubstringByTextElements(0, CardRecipe.CaptionLimit);
        }

        var numbers = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (Section(frame, "numbers") is { } section)
        {
            foreach (var p in section.EnumerateObject())
            {
                // Int runs before the clamp: -5 becomes 0, but 2.5 or 3000000000 rejects the
                // recipe.
                numbers[p.Name] = Math.Clamp(Int(p.Value, "frame.numbers." + p.Name), 0, Decocan.FrameNumberMax);
            }
        }

        return recipe with { Frame = code, Caption = caption, FrameNumbers = numbers };
    }

    private static SortedDictionary<string, RecipeLabGroup> Lab(JsonElement root)
    {
        var lab = new SortedDictionary<string, RecipeLabGroup>(StringComparer.Ordinal);
        if (Section(root, "hairLab") is not { } section)
        {
            return lab;
        }

        foreach (var p in section.EnumerateObject())
        {
            var where = "hairLab." + p.Name;
            Expect(p.Value, JsonValueKind.Object, where);
            // Unlike a colour, a group may leave out any field: on is then false, gradient 0 and
            // hue 0.
            var on = p.Value.TryGetProperty("on", out var o) && Bool(o, where + ".on");
            // The highest index is one below the count, so a gradient equal to GradientCount
            // becomes GradientCount - 1.
            var gradient = p.Value.TryGetProperty("gradient", out var g) ? Math.Clamp(Int(g, where + ".gradient"), 0, HairLab.GradientCount - 1) : 0;
            var hue = p.Value.TryGetProperty("hue", out var h) ? Float(h, where + ".hue") : 0f;
            lab[p.Name] = new RecipeLabGroup(on, gradient, hue);
        }

        return lab;
    }

    /// <summary>
    /// Null means the section is absent. A section present with a JSON null, or any other kind than
    /// an object, is damaged.
    /// </summary>
    private static JsonElement? Section(JsonElement parent, string name)
    {
        if (!parent.TryGetProperty(name, out var section))
        {
            return null;
        }

        Expect(section, JsonValueKind.Object, name);
        return section;
    }

    /// <summary>
    /// Fetches one value from a section; null covers both a missing section and a missing member,
    /// and the caller then uses 0.
    /// </summary>
    private static JsonElement? Member(JsonElement root, string section, string name, JsonValueKind kind)
    {
        if (!root.TryGetProperty(section, out var s))
        {
            return null;
        }

        Expect(s, kind, section);
        return s.TryGetProperty(name, out var m) ? m : null;
    }

    private static bool Flag(JsonElement root, string name) => root.TryGetProperty(name, out var e) && Bool(e, name);

    /// <summary>
    /// The parent must already be known to be an object, which the callers ensure with Expect.
    /// </summary>
    private static float Required(JsonElement parent, string name, string where) =>
        parent.TryGetProperty(name, out var e) ? Float(e, where + "." + name) : throw new BadRecipe($"{where} has no '{name}'");

    private static float Float(JsonElement e, string where)
    {
        Expect(e, JsonValueKind.Number, where);
        // The range is tested as a double so that 1e39, which fits a double but not a float, is
        // rejected instead of becoming infinity. A literal such as 1e400 can parse to infinity,
        // hence the finite test.
        if (!e.TryGetDouble(out var d) || !double.IsFinite(d) || Math.Abs(d) > float.MaxValue)
        {
            throw new BadRecipe($"{where} is a number no control can hold");
        }

        // Parsing straight to float rounds once; going through the double could round twice and
        // give a neighbouring value. The cast is the fallback, on a value already within range.
        return e.TryGetSingle(out var f) && float.IsFinite(f) ? f : (float)d;
    }

    private static int Int(JsonElement e, string where)
    {
        Expect(e, JsonValueKind.Number, where);
        return e.TryGetInt32(out var n) ? n : throw new BadRecipe($"{where} is not a whole number a control can hold");
    }

    /// <summary>
    /// Only the JSON literals count: 1, "true" and null are all rejected.
    /// </summary>
    private static bool Bool(JsonElement e, string where) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new BadRecipe($"{where} is not true or false"),
    };

    private static string Text(JsonElement e, string where)
    {
        Expect(e, JsonValueKind.String, where);
        // GetString returns null only for a JSON null, which Expect has ruled out.
        return e.GetString()!;
    }

    private static void Expect(JsonElement e, JsonValueKind kind, string where)
    {
        if (e.ValueKind != kind)
        {
            throw new BadRecipe($"{where} is {e.ValueKind}, not {kind}");
        }
    }

    /// <summary>
    /// Carries a fault from any depth of the helpers up to Read(string), which turns it into a
    /// result. The problem is Damaged unless the thrower names another, as the checks for items,
    /// effects and frames do with UnknownCode.
    /// </summary>
    private sealed class BadRecipe(string message, RecipeProblem problem = RecipeProblem.Damaged) : Exception(message)
    {
        public RecipeProblem Problem { get; } = problem;
    }
}
