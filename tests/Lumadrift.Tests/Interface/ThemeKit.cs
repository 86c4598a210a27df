using System.Numerics;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.Storage;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Deco;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Interface;

/// <summary>
/// The interface as each theme shows it ("app" for the start and selection pages, "A", "B", "C" for the canvas
/// of a type) and what lies under a point of it, for the contrast and theme checks.
/// </summary>
internal static class ThemeKit
{
    public static readonly TheoryData<string> Screens = new() { "app", "A", "B", "C" };

    public static readonly TheoryData<string> Types = new() { "A", "B", "C" };

    /// <summary>The app on the screens of <paramref name="screen"/>, every type unlocked.</summary>
    public static AppFixture Open(string screen)
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("B_ad", 1);
        prefs.SetInt("C_ad", 1);
        var app = EntryKit.AtSelection(prefs);
        if (screen != "app")
        {
            app.EnterCanvas(screen);
            app.Frame();
        }

        return app;
    }

    /// <summary>
    /// The objects the screens of <paramref name="screen"/> draw, shown or not: every overlay, and either the
    /// start and selection pages ("app") or the canvas with that type's panel only.
    /// </summary>
    public static IEnumerable<SceneObject> ObjectsOf(AppFixture app, string screen)
    {
        var ui = app.Find("UI");
        var skipped = screen == "app"
            ? new[] { app.Find("DecoCan") }
            : new[] { app.Find("StartPage"), app.Find("SelectPage") }
                .Concat("ABC".Where(t => t.ToString() != screen).Select(t => app.Find(t + "Panel")))
                .ToArray();
        return Walk(ui, skipped);
    }

    private static IEnumerable<SceneObject> Walk(SceneObject o, SceneObject[] skipped)
    {
        if (skipped.Contains(o))
        {
            yield break;
        }

        yield return o;
        foreach (var child in o.Children)
        {
            foreach (var d in Walk(child, skipped))
            {
                yield return d;
            }
        }
    }

    /// <summary>
    /// The colours under a point of <paramref name="target"/>, bottom first, as the painter draws them: each
    /// ancestor's image, the shown subtrees of earlier siblings along the way, and the faces the painter gives
    /// controls without an image. Hidden ancestors count as shown, so a closed overlay is checked as it opens.
    /// </summary>
    public static List<Rgba> LayersUnder(SceneObject target, Vector2 point)
    {
        var chain = new List<SceneObject>();
        for (var o = target; o is not null; o = o.Parent)
        {
            chain.Insert(0, o);
        }

        var layers = new List<Rgba>();
        for (var i = 0; i < chain.Count; i++)
        {
            Own(chain[i], point, layers);
            if (i + 1 < chain.Count)
            {
                // A sibling with the very same rectangle is an alternative to it (another page, another item
                // box) that is hidden whenever it is shown.
                var next = UiLayout.RectOf(chain[i + 1]);
                foreach (var sibling in chain[i].Children.TakeWhile(c => c != chain[i + 1]).Where(c => UiLayout.RectOf(c) != next))
                {
                    Subtree(sibling, point, layers);
                }
            }
        }

        return layers;
    }

    private static void Subtree(SceneObject o, Vector2 point, List<Rgba> layers)
    {
        if (!o.ActiveSelf)
        {
            return;
        }

        Own(o, point, layers);
        foreach (var child in o.Children)
        {
            Subtree(child, point, layers);
        }
    }

    private static void Own(SceneObject o, Vector2 point, List<Rgba> layers)
    {
        var rect = UiLayout.RectOf(o);
        if (!Contains(rect, point))
        {
            return;
        }

        if (o.GetComponent<Image>() is { Enabled: true } image)
        {
            layers.Add(image.Sprite is { } sprite ? Tint(Sample(sprite, rect, point, image.SliceBorder), image.Color) : image.Color);
        }
        else if (o.GetComponent<Button>() is not null || o.GetComponent<InputField>() is not null
            || (o.GetComponent<Toggle>() is not null && o.GetComponent<TextLabel>() is not null))
        {
            layers.Add(UiTheme.Of(o).Panel);
        }
    }

    private static Rgba Tint(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static bool Contains(UiRect r, Vector2 p) => p.X >= r.X && p.Y >= r.Y && p.X < r.Right && p.Y < r.Bottom;

    // A nine-sliced sprite is sampled in its middle (the stretched face); a whole one where the point falls.
    private static Rgba Sample(Texture sprite, UiRect rect, Vector2 point, int border)
    {
        int x, y;
        if (border > 0)
        {
            (x, y) = (sprite.Width / 2, sprite.Height / 2);
        }
        else
        {
            x = Math.Clamp((int)((point.X - rect.X) / rect.Width * sprite.Width), 0, sprite.Width - 1);
            y = Math.Clamp((int)((point.Y - rect.Y) / rect.Height * sprite.Height), 0, sprite.Height - 1);
        }

        return Rgba.From(sprite[x, y]);
    }

    /// <summary>The layers blended over a ground colour.</summary>
    public static Rgba Composite(Rgba ground, IEnumerable<Rgba> layers)
    {
        var c = ground;
        foreach (var l in layers)
        {
            c = new Rgba(Mix(c.R, l.R, l.A), Mix(c.G, l.G, l.A), Mix(c.B, l.B, l.A), 1f);
        }

        return c;
    }

    private static float Mix(float under, float over, float alpha) => under + ((over - under) * alpha);

    /// <summary>The contrast ratio of two colours (1 to 21), from their relative luminance.</summary>
    public static double Contrast(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Rgba c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
