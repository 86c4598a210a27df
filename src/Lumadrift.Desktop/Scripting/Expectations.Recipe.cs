using System.Text.Json;
using Lumadrift.Card;
using Lumadrift.Shell;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// <c>expect recipe FILE</c>: the card on the canvas, as a recipe, equals the recipe in FILE (a PNG or GIF card,
/// or a recipe's JSON). Every field the file states is compared (a saved card states them all; a recipe written
/// by hand may leave out what it does not care about, which a card would take from the reset). Numbers compare
/// within 1e-5; the first difference is reported by its place in the recipe.
/// </summary>
public sealed partial class Expectations
{
    private const double RecipeTolerance = 1e-5;

    private void Recipe(string file)
    {
        var expected = CardFileRecipe.ReadFile(Path.GetFullPath(file));
        if (expected.Recipe is null || expected.Text is null)
        {
            throw new ScriptFailure($"'{file}' holds no usable recipe ({expected.Problem}: {expected.Detail})");
        }

        var world = session.App.World;
        var card = world.FindComponent<CardHistory>()?.Card;
        var type = world.FindComponent<Master>()?.Type ?? "";
        if (card is null || !card.Canvas.Owner.ActiveInHierarchy || card.Editor(type) is null)
        {
            throw new ScriptFailure("there is no card on the canvas");
        }

        using var want = JsonDocument.Parse(expected.Text);
        using var have = JsonDocument.Parse(RecipeJson.Write(card.Capture(type)));
        if (FirstDifference(want.RootElement, have.RootElement, "") is { } where)
        {
            throw new ScriptFailure($"the card differs from '{file}' at {where}");
        }
    }

    private static string? FirstDifference(JsonElement want, JsonElement have, string where)
    {
        if (want.ValueKind != have.ValueKind)
        {
            return $"{Place(where)}: expected {want.GetRawText()}, found {have.GetRawText()}";
        }

        switch (want.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var (name, w) in want.EnumerateObject().Select(p => (p.Name, p.Value)))
                {
                    if (where.Length == 0 && name == "version")
                    {
                        continue;
                    }

                    if (!have.TryGetProperty(name, out var h))
                    {
                        return $"{Place(where + "." + name)}: missing on the card";
                    }

                    if (FirstDifference(w, h, where + "." + name) is { } d)
                    {
                        return d;
                    }
                }

                return null;
            case JsonValueKind.Number:
                return Math.Abs(want.GetDouble() - have.GetDouble()) <= RecipeTolerance
                    ? null
                    : $"{Place(where)}: expected {want.GetRawText()}, found {have.GetRawText()}";
            default:
                return want.GetRawText() == have.GetRawText() ? null : $"{Place(where)}: expected {want.GetRawText()}, found {have.GetRawText()}";
        }
    }

    private static string Place(string where) => where.Length == 0 ? "the top" : where.TrimStart('.');
}
