/*
 * Runs the app through a fixture and compares composed cards, to show that toggles, sliders,
 * materials and the clock reach the drawing as intended. Most tests show a character type, change
 * one control, and compare snapshots from Compose; time moves only through Advance or Frame, which
 * makes exact comparison possible. EffectsAlone draws chosen layers without the background, and
 * EverythingOn sets up the same busy card in two separate apps.
 */
using Lumadrift.Content.Effects;
using Lumadrift.Content.Scenery;
using Lumadrift.Deco;
using Lumadrift.Deco.Layers;
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Deco;

/// <summary>What the effects and backgrounds draw on the card: only while on, the same every run, unharmed by broken numbers.</summary>
public sealed class EffectsOnTheCardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts its own
    /// app and no toggle or clock carries over.
    /// </summary>
    private readonly AppFixture app = new AppFixture().Start();

    public void Dispose() => app.Dispose();

    private Decocan Canvas => app.Get<Decocan>("DecoCan");

    [Theory]
    [InlineData("A", "A_heartpop")]
    [InlineData("A", "A_dust")]
    [InlineData("A", "A_bling")]
    [InlineData("A", "A_coating")]
    [InlineData("A", "A_vignette")]
    [InlineData("A", "A_night")]
    [InlineData("B", "B_bloom")]
    [InlineData("B", "B_blur")]
    [InlineData("B", "B_ghosts")]
    [InlineData("C", "C_rain")]
    [InlineData("C", "C_coating")]
    public void AnEffectChangesTheCardOnlyWhileItIsOn(string type, string toggle)
    {
        app.Find(type + "_Type").Show();
        app.Get<Toggle>(toggle).IsOn = true;
        // This moves the animations off their first moment. The clock then stands still for the
        // three compositions, so only the toggle can change the card, and switching it back on
        // must restore the same picture.
        app.Advance(0.3);
        var on = Compose();

        app.Get<Toggle>(toggle).IsOn = false;
        var off = Compose();
        Assert.NotEqual(on, off);

        app.Get<Toggle>(toggle).IsOn = true;
        Assert.Equal(on, Compose());
    }

    [Fact]
    public void TheFilterTurnsTheCardByItsMaterialAndAtRestLeavesItAlone()
    {
        app.Find("C_Type").Show();
        var plain = Compose();
        // Turning the filter on with its sliders untouched must not change a pixel; only the hue
        // set below does.
        Canvas.Filter(true);
        Assert.Equal(plain, Compose());

        Canvas.FilterHSlider(0.5f);
        Assert.NotEqual(plain, Compose());
    }

    [Fact]
    public void NumbersThatAreNotNumbersDrawAsIfTheEffectWereAtRest()
    {
        app.Find("B_Type").Show();
        var plain = Compose();

        Canvas.Filter(true);
        Canvas.FilterHSlider(float.NaN);
        // The material and the volume are written directly, so the bad values reach drawing
        // without passing through a slider method.
        Canvas.FilterMat!.SetFloat("_Lum", float.NaN);
        Canvas.PPVolume!.weight = float.NaN;
        var coating = app.Find("CoatingEF").Require<EffectMaterial>().Mat!;
        coating.SetFloat("_Speed", float.PositiveInfinity);
        Canvas.Coating(true);

        Assert.Equal(plain, Compose());
    }

    [Fact]
    public void TwoRunsWithEveryEffectOnDrawTheSameCard()
    {
        // A second app started from scratch shows that the result does not depend on anything
        // random or left over in one instance.
        using var other = new AppFixture().Start();
        var first = EverythingOn(app, "B");
        var second = EverythingOn(other, "B");

        Assert.Equal(first, second);
    }

    [Fact]
    public void EffectsKeepThePaceOfTheShownTypesRecordingLoop()
    {
        var heartpop = app.Get<Animator>("HeartpopEF");
        var ghosts = app.Get<Animator>("GhostsEF");
        app.Find("B_Type").Show();
        app.Frame();
        // Type B records over a longer loop, so heart pop must slow down to fill it: with the
        // loops listed further down, 1.78 / 2.67 is about 0.667. The ghosts already run at that
        // pace and keep speed 1.
        Assert.Equal((float)(EffectLoop.Default / EffectLoop.Slow), heartpop.Speed, 4);
        Assert.Equal(1f, ghosts.Speed, 4);

        app.Find("B_Type").Hide();
        app.Find("C_Type").Show();
        app.Frame();
        Assert.Equal(1f, heartpop.Speed, 4);
    }

    [Theory]
    [InlineData("A", SceneryNames.BeachDay)]
    [InlineData("B", SceneryNames.Shop)]
    [InlineData("C", SceneryNames.City)]
    public void EachTypesBackgroundIsDrawnOnlyWhileItsCharacterIsShown(string type, string picture)
    {
        var background = app.World.Resources.LoadTexture(picture)!;
        // Pixels are stored row by row on a card 270 wide, so (2, 2) is at index 2 + 2 * 270 =
        // 542. That corner pixel tells whether the backdrop is drawn.
        Assert.NotEqual(background[2, 2], Compose()[2 + (2 * 270)]);

        app.Find(type + "_Type").Show();

        Assert.Equal(background[2, 2], Compose()[2 + (2 * 270)]);
    }

    [Fact]
    public void TheHeartCloudsDriftAndOnlySwayInPlaceWhileTheCharacterRecords()
    {
        app.Find("A_Type").Show();
        var cloud = app.Find("cloud1");
        var start = cloud.LocalPosition.X;
        app.Advance(2.0);
        Assert.NotEqual(start, cloud.LocalPosition.X);

        app.Get<Animator>("A_Type").Play("A_Type_Rec");
        // The place is read right after recording starts and before time moves, as the sway is
        // measured from there.
        var held = cloud.LocalPosition.X;
        app.Advance(Lumadrift.Export.RecordingStates.LoopSeconds("A") / 4);
        // After a quarter of the loop the cloud is a full sway to the right, and the remaining
        // three quarters bring it back exactly.
        Assert.Equal(held + (float)CloudDrift.RecordingSwayPixels, cloud.LocalPosition.X);
        app.Advance(Lumadrift.Export.RecordingStates.LoopSeconds("A") * 3 / 4);
        Assert.Equal(held, cloud.LocalPosition.X);
    }

    [Theory]
    [InlineData("A", 1.78)]
    [InlineData("B", 2.67)]
    [InlineData("C", 1.78)]
    public void AfterOneLoopOfTheTypesRecordingEveryAnimatedEffectIsBackWhereItBegan(string type, double loop)
    {
        app.Find(type + "_Type").Show();
        // The effect objects are shown directly, not through toggles, so all six run whichever
        // type is on the card.
        foreach (var effect in new[] { "HeartpopEF", "DustEF", "BlingEF", "RainEF", "GhostsEF", "CoatingEF" })
        {
            app.Find(effect).Show();
        }

        app.Advance(0.4);
        var layers = app.App.Card.Layers.Where(l => l is AnimatedEffectLayer or CoatingLayer).ToList();
        Assert.Equal(6, layers.Count);
        // The reference is taken after 0.4 seconds, so the loop must also close from a moment
        // other than its start.
        var begin = EffectsAlone(layers);

        // 89 steps divide the loops evenly: 1.78 / 89 = 0.02 and 2.67 / 89 = 0.03 seconds. The
        // first 88 frames must each differ from the start and the last must match it, which rules
        // out a shorter shared period at these steps.
        const int steps = 89;
        for (var i = 0; i < steps - 1; i++)
        {
            app.Host.Frame(loop / steps);
            Assert.NotEqual(begin, EffectsAlone(layers));
        }

        app.Host.Frame(loop / steps);
        Assert.Equal(begin, EffectsAlone(layers));
    }

    private static Rgba32[] EffectsAlone(IEnumerable<Lumadrift.Engine.Drawing.ICardLayer> layers)
    {
        var t = new Texture("effects", 270, 150);
        foreach (var layer in layers)
        {
            layer.Draw(t);
        }

        return t.Pixels;
    }

    /// <summary>
    /// The copy keeps each snapshot independent of later compositions.
    /// </summary>
    private Rgba32[] Compose() => (Rgba32[])app.App.Card.Compose().Pixels.Clone();

    private static Rgba32[] EverythingOn(AppFixture app, string type)
    {
        app.Find(type + "_Type").Show();
        var canvas = app.Get<Decocan>("DecoCan");
        // Toggles are found by reflection from public fields with the type's prefix, so a new one
        // that follows the naming is switched on without a change here.
        foreach (var f in typeof(Decocan).GetFields().Where(f => f.FieldType == typeof(Toggle) && f.Name.StartsWith(type + "_", StringComparison.Ordinal)))
        {
            ((Toggle)f.GetValue(canvas)!).IsOn = true;
        }

        canvas.FilterHSlider(0.2f);
        app.Advance(0.75);
        return (Rgba32[])app.App.Card.Compose().Pixels.Clone();
    }
}
