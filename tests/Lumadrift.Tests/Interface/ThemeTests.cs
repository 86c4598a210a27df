/*
 * Checks the themed interface of a running application: that label text contrasts with what is
 * painted beneath it, that controls and Themed objects wear their type's theme, and that themes
 * follow the user in and out of a canvas. Tests get their app from ThemeKit.Open. The two theories
 * walk ThemeKit.ObjectsOf, collect mismatches by path and assert only after the walk, so one
 * failure lists them together. The two facts tap through the app and compare its state before and
 * after.
 */
using System.Numerics;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Deco;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Deco;

namespace Lumadrift.Tests.Interface;

public sealed class ThemeTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const double MinimumContrast = 4.5;

    [Theory]
    [MemberData(nameof(ThemeKit.Screens), MemberType = typeof(ThemeKit))]
    public void EveryLabelReadsOnWhatIsUnderIt(string screen)
    {
        using var app = ThemeKit.Open(screen);
        var poor = new List<string>();
        var checkedLabels = 0;
        var (lowest, lowestAt) = (double.MaxValue, "");
        foreach (var o in ThemeKit.ObjectsOf(app, screen))
        {
            // A label its button has switched off (the reset button's, beside the card's history buttons) is not drawn.
            if (o.GetComponent<TextLabel>() is not { } label || label.Color.A == 0 || (!o.ActiveSelf && o.Parent?.GetComponent<Button>() is not null))
            {
                continue;
            }

            // Where the text is: the middle of its first line, and a little to either side of it.
            var r = UiLayout.RectOf(o);
            // A wrapped label is probed 6 units below its top, within the first line, and any
            // other at half its height: top 100 and height 40 give 120.
            var y = label.Wrap ? r.Y + 6 : r.Y + (r.Height / 2);
            var worst = double.MaxValue;
            foreach (var x in new[] { r.X + (r.Width * 0.3f), r.X + (r.Width * 0.5f), r.X + (r.Width * 0.7f) })
            {
                var layers = ThemeKit.LayersUnder(o, new Vector2(x, y));
                // Two grounds stand in for whatever lies behind the layers. An opaque layer hides
                // the ground and both give the same ratio. With no layer at all, the ratios
                // against white and black multiply to 21, so the lower is at most about 4.58 and
                // nearly any text colour fails.
                foreach (var ground in new[] { Rgba.White, new Rgba(0, 0, 0, 1) })
                {
                    worst = Math.Min(worst, ThemeKit.Contrast(label.Color, ThemeKit.Composite(ground, layers)));
                }
            }

            checkedLabels++;
            if (worst < lowest)
            {
                (lowest, lowestAt) = (worst, Path(o));
            }

            if (worst < MinimumContrast)
            {
                poor.Add($"{Path(o)} \"{label.Text}\" {worst:0.00}:1");
            }
        }

        output.WriteLine($"{screen}: {checkedLabels} labels, lowest {lowest:0.00}:1 at {lowestAt}");
        // Without this floor, a walk that found no labels would leave the list empty and pass.
        Assert.True(checkedLabels > 20, $"only {checkedLabels} labels were found");
        Assert.True(poor.Count == 0, "labels under 4.5:1:\n" + string.Join("\n", poor));
    }

    [Theory]
    [MemberData(nameof(ThemeKit.Types), MemberType = typeof(ThemeKit))]
    public void EveryControlIsDrawnWithItsTypesTheme(string type)
    {
        using var app = ThemeKit.Open(type);
        var theme = UiThemes.For(type);
        // Accents of the two other types, compared by value, so an exact match on an image means a
        // colour from the wrong theme.
        var others = "ABC".Where(t => t.ToString() != type).Select(t => UiThemes.For(t).Accent).ToHashSet();
        var wrong = new List<string>();
        var controls = 0;
        foreach (var o in ThemeKit.ObjectsOf(app, type))
        {
            var isControl = o.GetComponent<Button>() is not null || o.GetComponent<Slider>() is not null
                || o.GetComponent<Toggle>() is not null || o.GetComponent<InputField>() is not null;
            if (isControl)
            {
                controls++;
                if (!ReferenceEquals(UiTheme.Of(o), theme))
                {
                    wrong.Add($"{Path(o)} is drawn with theme {UiTheme.Of(o).Name}");
                }
            }

            if (o.GetComponent<Themed>() is { } themed)
            {
                // Alpha is set to 1 on both sides, so a faded image still passes if its red, green
                // and blue match. The text check below compares alpha too.
                if (themed.ImageRole is { } ir && o.GetComponent<Image>() is { } image && image.Color with { A = 1 } != theme[ir] with { A = 1 })
                {
                    wrong.Add($"{Path(o)}'s image is not the theme's {ir}");
                }

                if (themed.TextRole is { } tr && o.GetComponent<TextLabel>() is { } label && label.Color != theme[tr])
                {
                    wrong.Add($"{Path(o)}'s text is not the theme's {tr}");
                }

                // A theme for which Picture returns null is not checked. If it returns a picture,
                // an object without an Image is reported as well.
                if (themed.Picture?.Invoke(theme) is { } picture && o.GetComponent<Image>()?.Sprite != picture)
                {
                    wrong.Add($"{Path(o)} does not show its picture in the theme");
                }
            }

            // No stray colour of another type anywhere on the screen.
            if (o.GetComponent<Image>() is { } any && others.Contains(any.Color))
            {
                wrong.Add($"{Path(o)} wears another type's accent");
            }
        }

        Assert.True(controls > 50, $"only {controls} controls were found");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.Equal($"Help3{type}", app.Find("HelpPage3Picture").Require<Image>().Sprite?.Name);
    }

    [Fact]
    public void TheStartAndSelectionPagesKeepTheAppsThemeAndLeavingTheCanvasRestoresIt()
    {
        using var app = ThemeKit.Open("B");
        Assert.Same(UiThemes.B, UiTheme.Of(app.Find("DeleteMassage")));
        // With canvas B open, the shared overlay wears B's theme while the selection page's button
        // stays with the application's.
        Assert.Same(UiThemes.App, UiTheme.Of(app.Find("SelectOK")));

        app.Tap("BackToSelect");
        app.Advance(1.0);

        Assert.Same(UiThemes.App, UiTheme.Of(app.Find("DeleteMassage")));
        // Type A's panel keeps its own theme although B was the canvas just left.
        Assert.Same(UiThemes.A, UiTheme.Of(app.Find("APanel/SkinH")));
    }

    [Fact]
    public void TheCategoryOfThePageInFrontIsMarkedChosen()
    {
        using var app = ThemeKit.Open("C");
        Assert.Equal("C_SkinCat", app.Get<CategoryBar>("C_Categories").Chosen?.Name);

        app.Tap("C_HairCat");
        app.Frame();

        Assert.Equal("C_HairCat", app.Get<CategoryBar>("C_Categories").Chosen?.Name);
        Assert.Equal(UiThemes.C.Selected, app.ColourOf("C_HairCat"));
        Assert.Equal(UiThemes.C.Accent, app.ColourOf("C_SkinCat"));
    }

    /// <summary>
    /// Builds the path from the root down, in the slash-separated form that AppFixture.Find
    /// accepts.
    /// </summary>
    private static string Path(Lumadrift.Engine.Scene.SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
