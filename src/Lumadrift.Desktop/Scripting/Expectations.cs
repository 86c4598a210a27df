/*
 * Checks the state of a running session against the expect lines of a script, throwing a
 * ScriptFailure at the first mismatch. A line is used twice: Check reads its words without
 * touching the scene, so bad syntax is caught early, and Run reads the same words in the same
 * order, then compares. Kinds known to LayoutExpectations are passed on before the local ones are
 * looked at. The rest go through a method per kind, which finds its subject through the scene
 * query or the session and ends in Expect. The comparisons change nothing in the session, though
 * some run property getters.
 */
using Lumadrift.Desktop.Hosting;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using static Lumadrift.Desktop.Scripting.ScriptValues;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// The <c>expect</c> lines. Each reads what the scene, the preferences, the log, the toasts or the pictures
/// folder hold now, and fails with what it found when that is not what the line expects.
/// </summary>
public sealed partial class Expectations(DesktopSession session, SceneQuery query)
{
    /// <summary>
    /// Check accepts a local kind by this set, but Run goes by its own switch, which has no
    /// default. A new kind therefore needs its name here and a case in Run, or its lines would pass
    /// without testing anything; a case in Check is needed too if its words have a fixed form.
    /// </summary>
    private static readonly HashSet<string> Kinds =
        ["shown", "hidden", "value", "text", "prop", "pos", "colour", "pref", "log", "toast", "notoast", "file", "recipe"];

    /// <summary>The syntax of an expect line, checked before the script starts.</summary>
    public static void Check(ScriptLine line)
    {
        var kind = line.Word("what to expect");
        // Layout kinds come first here and in Run, so a name present in both sets would go to
        // LayoutExpectations both times.
        if (LayoutExpectations.Kinds.Contains(kind))
        {
            LayoutExpectations.Check(kind, line);
            return;
        }

        if (!Kinds.Contains(kind))
        {
            throw new ScriptFailure($"unknown expectation '{kind}' (known: {string.Join(", ", Kinds.Concat(LayoutExpectations.Kinds))})");
        }

        // The values read are dropped, as the reading itself is the test; keep the order the same
        // as in Run. Kinds log, toast and notoast have no case because the rest of their line is
        // free text, and an empty toast text is a legal one.
        switch (kind)
        {
            case "shown" or "hidden":
                line.Word("path");
                line.End();
                break;
            case "pos":
                line.Word("path");
                line.Float("x");
                line.Float("y");
                line.Float("z");
                line.End();
                break;
            case "colour":
                line.Word("target");
                line.Float("red");
                line.Float("green");
                line.Float("blue");
                line.Float("alpha");
                line.End();
                break;
            case "prop":
                line.Word("target");
                line.Word("property");
                line.Word("value");
                line.End();
                break;
            case "pref":
                line.Word("key");
                line.Word("value");
                line.End();
                break;
            case "value" or "text":
                // No End here: what follows the target is the expected text, which may hold spaces
                // or be empty, as for a blank label.
                line.Word("target");
                break;
            case "file":
                if (line.Rest().Length == 0)
                {
                    throw new ScriptFailure("expect file needs a pattern");
                }

                break;
            case "recipe":
                if (line.Rest().Length == 0)
                {
                    throw new ScriptFailure("expect recipe needs a file (PNG, GIF or JSON)");
                }

                break;
        }
    }

    /// <summary>
    /// Reads the kind again, so the line must stand where it stood when Check was given it. Targets
    /// are looked up now, against the scene as it is at this step.
    /// </summary>
    public void Run(ScriptLine line)
    {
        var kind = line.Word("what to expect");
        if (LayoutExpectations.Kinds.Contains(kind))
        {
            LayoutExpectations.Run(kind, line, session);
            return;
        }

        switch (kind)
        {
            case "shown":
                Shown(line, true);
                break;
            case "hidden":
                Shown(line, false);
                break;
            case "value":
                Value(query.Target(line.Word("target")), line.Rest());
                break;
            case "text":
                Text(query.Target(line.Word("target")), line.Rest());
                break;
            case "prop":
                // C# evaluates arguments from left to right, which is what reads target, property
                // and value in the order they are written.
                Prop(query.Target(line.Word("target")), line.Word("property"), line.Word("value"));
                break;
            case "pos":
                Pos(line);
                break;
            case "colour":
                Colour(line);
                break;
            case "pref":
                Pref(line.Word("key"), line.Word("value"));
                break;
            case "log":
                var text = line.Rest();
                Expect(session.App.World.Log.Contains(text), () => $"no log line contains \"{text}\"; last lines: {LastLog()}");
                break;
            case "toast":
                Toast(line.Rest(), shown: true);
                break;
            case "notoast":
                Toast(line.Rest(), shown: false);
                break;
            case "file":
                File(line.Rest());
                break;
            case "recipe":
                Recipe(line.Rest());
                break;
        }
    }

    /// <summary>
    /// Compares the object's own active flag, not its parents': an object switched on inside a
    /// hidden parent still counts as shown.
    /// </summary>
    private void Shown(ScriptLine line, bool expected)
    {
        var t = query.Target(line.Word("path"));
        var o = t.Subject as SceneObject ?? throw new ScriptFailure($"'{t.Text}' is {Describe(t.Subject)}, not an object");
        Expect(o.ActiveSelf == expected, () => $"'{o.Path}' is {(o.ActiveSelf ? "shown" : "hidden")}");
    }

    /// <summary>
    /// With a bare object, the value is that of its Slider, else its Toggle, else its InputField.
    /// With a named member, the member itself is compared.
    /// </summary>
    private static void Value(ResolvedTarget t, string expected)
    {
        var subject = t.Subject;
        if (subject is SceneObject o && !t.HasMember)
        {
            subject = (object?)o.GetComponent<Slider>() ?? (object?)o.GetComponent<Toggle>() ?? o.GetComponent<InputField>()
                ?? throw new ScriptFailure($"'{o.Path}' has no Slider, Toggle or InputField");
        }

        bool ok;
        switch (subject)
        {
            case Slider s:
                // Text that is no number is reported as a mistake in the script, not as a mismatch
                // of the slider; the toggle below does the same for booleans.
                ok = TryDouble(expected, out var sv) ? Near(s.Value, sv) : throw NotA("number", expected);
                break;
            case Toggle g:
                ok = TryBool(expected, out var gv) ? g.IsOn == gv : throw NotA("true or false", expected);
                break;
            case InputField f:
                ok = f.Text == expected;
                break;
            default:
                // Plain members go through Same, where a null matches "none" and a boolean or
                // number that cannot be parsed is a mismatch rather than a script mistake.
                ok = Same(subject, expected);
                break;
        }

        Expect(ok, () => $"'{t.Text}' holds {Describe(subject)}");
    }

    /// <summary>
    /// The comparison is exact, including case and spaces. An object is read through its TextLabel
    /// alone; an InputField is accepted when the target names it, while expect value also finds it
    /// from its object.
    /// </summary>
    private static void Text(ResolvedTarget t, string expected)
    {
        var subject = t.Subject;
        var text = subject switch
        {
            SceneObject o => o.GetComponent<TextLabel>()?.Text ?? throw new ScriptFailure($"'{o.Path}' has no TextLabel"),
            TextLabel l => l.Text,
            InputField f => f.Text,
            string s => s,
            _ => throw new ScriptFailure($"'{t.Text}' is {Describe(subject)}, not a label or a text"),
        };
        Expect(text == expected, () => $"'{t.Text}' reads {Describe(text)}");
    }

    /// <summary>
    /// Tests one property of a material, either as a texture name or as a number. An object may
    /// stand for its material if OnlyMaterial finds exactly one.
    /// </summary>
    private static void Prop(ResolvedTarget t, string property, string expected)
    {
        var material = t.Subject switch
        {
            Material m => m,
            SceneObject o => OnlyMaterial(o),
            var other => throw new ScriptFailure($"'{t.Text}' is {Describe(other)}, not a material"),
        };

        // The texture path is taken if the material has a texture entry of that name, or if the
        // expected word is "none" or not a number. So with no such entry, 0.5 is compared as a
        // float, while "none" passes; with an entry, even 0.5 is compared with the texture's name.
        if (material.Textures.TryGetValue(property, out var texture) || expected == "none" || !TryDouble(expected, out _))
        {
            var name = texture?.Name ?? "none";
            Expect(name == expected, () => $"{material.Name}.{property} holds {(texture is null ? "no texture" : $"texture {texture.Name}")}");
            return;
        }

        var value = material.GetFloat(property);
        // The branch above has taken all words that are not numbers, so this parse succeeds and
        // its result need not be tested.
        TryDouble(expected, out var number);
        // An unset float reads 0 and so meets an expected 0; the message tells an unset property
        // from one that holds a value.
        Expect(Near(value, number), () => $"{material.Name}.{property} is {(material.Floats.ContainsKey(property) ? Number(value) : "not set (reads 0)")}");
    }

    /// <summary>
    /// The position is the local one, relative to the parent, so moving a parent does not alter the
    /// result.
    /// </summary>
    private void Pos(ScriptLine line)
    {
        var o = query.Object(line.Word("path"));
        var (x, y, z) = (line.Float("x"), line.Float("y"), line.Float("z"));
        var p = o.LocalPosition;
        Expect(Near(p.X, x) && Near(p.Y, y) && Near(p.Z, z), () => $"'{o.Path}' is at {Number(p.X)} {Number(p.Y)} {Number(p.Z)}");
    }

    /// <summary>
    /// For an object, the first of Image, SpriteRenderer and TextLabel that is present gives the
    /// colour; name the component to reach another. Alpha is compared as well as red, green and
    /// blue.
    /// </summary>
    private void Colour(ScriptLine line)
    {
        var t = query.Target(line.Word("target"));
        var expected = new Rgba(line.Float("red"), line.Float("green"), line.Float("blue"), line.Float("alpha"));
        var subject = t.Subject;
        var colour = subject switch
        {
            SceneObject o => (o.GetComponent<Image>()?.Color ?? o.GetComponent<SpriteRenderer>()?.Color ?? o.GetComponent<TextLabel>()?.Color)
                ?? throw new ScriptFailure($"'{o.Path}' has no Image, SpriteRenderer or TextLabel"),
            Image i => i.Color,
            SpriteRenderer r => r.Color,
            TextLabel l => l.Color,
            Rgba c => c,
            var other => throw new ScriptFailure($"'{t.Text}' is {Describe(other)}, not something with a colour"),
        };
        Expect(
            Near(colour.R, expected.R) && Near(colour.G, expected.G) && Near(colour.B, expected.B) && Near(colour.A, expected.A),
            () => $"'{t.Text}' is coloured {Describe(colour)}");
    }

    /// <summary>
    /// Expected is a number or "none". A missing key passes both "none" and 0, while a stored 0
    /// passes 0 but fails "none", so only "none" shows that a key was not written. Integers must
    /// match exactly and floats within the tolerance; a stored value of another type matches 0
    /// alone.
    /// </summary>
    private void Pref(string key, string expected)
    {
        var prefs = session.App.World.Prefs;
        var snapshot = prefs.Snapshot();
        var found = snapshot.GetValueOrDefault(key);
        bool ok;
        if (expected == "none")
        {
            ok = found is null;
        }
        else if (!TryDouble(expected, out var number))
        {
            throw NotA("number or none", expected);
        }
        else
        {
            // A missing key reads 0, as the app reads it.
            ok = found switch
            {
                int i => i == number,
                float f => Near(f, number),
                _ => number == 0,
            };
        }

        Expect(ok, () => found is null ? $"'{key}' is not set" : $"'{key}' is {Describe(found)}");
    }

    /// <summary>
    /// Looks through the toasts sent since the run began, matching the whole text. One still
    /// waiting its turn, or not queued because its text was already up, counts as shown, and
    /// notoast fails however long ago the toast was sent.
    /// </summary>
    private void Toast(string text, bool shown)
    {
        var history = session.Platform.Toasts.History;
        var was = history.Any(t => t.Text == text);
        Expect(was == shown, () => shown
            ? $"no toast \"{text}\" was shown; toasts so far: {(history.Count == 0 ? "none" : string.Join(", ", history.Select(h => Describe(h.Text))))}"
            : $"the toast \"{text}\" was shown at {Number(history.First(t => t.Text == text).SentAt)} s");
    }

    private void File(string pattern)
    {
        var root = session.Platform.PicturesDir;
        // One match is enough. The second search, which lists up to eight files that are there,
        // runs only after a failure.
        Expect(FileGlob.Matches(root, pattern).Count > 0, () =>
        {
            var present = FileGlob.Matches(root, "**");
            return $"no file under {root} matches '{pattern}'; there {(present.Count == 0 ? "are none" : $"are {string.Join(", ", present.Take(8))}")}";
        });
    }

    /// <summary>
    /// Gathers the materials held in public properties and fields of the object's components, by
    /// reflection. Members must be declared as exactly Material, and indexers are left out since
    /// they cannot be read without an index. Nulls are dropped and repeats merged, so one material
    /// exposed by two members counts once; two different ones are refused as ambiguous.
    /// </summary>
    private static Material OnlyMaterial(SceneObject o)
    {
        var materials = o.Components
            .SelectMany(c => c.GetType().GetProperties().Where(p => p.PropertyType == typeof(Material) && p.GetIndexParameters().Length == 0).Select(p => p.GetValue(c))
                .Concat(c.GetType().GetFields().Where(f => f.FieldType == typeof(Material)).Select(f => f.GetValue(c))))
            .OfType<Material>()
            .Distinct()
            .ToList();
        return materials.Count == 1
            ? materials[0]
            : throw new ScriptFailure(materials.Count == 0
                ? $"'{o.Path}' holds no material; name one as PATH:Component.Field"
                : $"'{o.Path}' holds {materials.Count} materials; name one as PATH:Component.Field");
    }

    // Plain member values: numbers within the tolerance, booleans, texts, and names of textures, materials and objects.
    private static bool Same(object? value, string expected) => value switch
    {
        null => expected == "none",
        string s => s == expected,
        bool b => TryBool(expected, out var e) && b == e,
        float or double or int or long or short or byte => TryDouble(expected, out var n) && Near(System.Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture), n),
        Enum e => string.Equals(e.ToString(), expected, StringComparison.Ordinal),
        Texture t => t.Name == expected,
        Material m => m.Name == expected,
        SceneObject o => o.Name == expected || o.Path == expected,
        _ => throw new ScriptFailure($"cannot compare {value.GetType().Name} with '{expected}'"),
    };

    /// <summary>
    /// Used in the failure message alone: the last five log lines, oldest first.
    /// </summary>
    private string LastLog()
    {
        var lines = session.App.World.Log.Lines;
        return lines.Count == 0 ? "none" : string.Join(" | ", lines.TakeLast(5).Select(l => l.Text));
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it in a throw expression
    /// inside a conditional.
    /// </summary>
    private static ScriptFailure NotA(string what, string text) => new($"expected a {what}, not '{text}'");

    /// <summary>
    /// The message comes as a function because it may be valid only on failure: for a notoast that
    /// passes, Toast's message would call First on a history without a match, and that throws.
    /// </summary>
    private static void Expect(bool ok, Func<string> found)
    {
        if (!ok)
        {
            throw new ScriptFailure(found());
        }
    }
}
