using System.Text.Json;
using Lumadrift.Card;
using Lumadrift.Shell;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// <c>expect recipe FILE</c>: the card on the canvas, as a recipe, equals the recipe in FILE (a PNG or GIF card,
/// or a recipe's JSON). Numbers compare within 1e-5; the first difference is reported by its place in the recipe.
/// </summary>
public sealed partial class Expectations
{
    private const double RecipeTolerance = 1e-5;

    private void Recipe(string file)
    {
        var expected = CardFileRecipe.ReadFile(Path.GetFullPath(file));
        if (expected.Recipe is not { } wanted)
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

        using var want = JsonDocument.Parse(RecipeJson.Write(wanted));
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
                var names = want.EnumerateObject().Select(p => p.Name).Union(have.EnumerateObject().Select(p => p.Name));
                foreach (var name in names)
                {
                    var inWant = want.TryGetProperty(name, out var w);
                    var inHave = have.TryGetProperty(name, out var h);
                    if (!inWant || !inHave)
                    {
                        return $"{Place(where + "." + name)}: {(inWant ? "missing on the card" : "not in the file")}";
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
