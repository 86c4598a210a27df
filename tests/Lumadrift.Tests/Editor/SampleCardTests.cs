/*
 * Applies the three sample cards and reads back what they leave on each character's editor:
 * material textures and properties, slider values, positions and visibility. Each test takes its
 * shifter by object name from a running app and calls the editor directly, without tapping a
 * button. Sliders and materials are read separately because the two can hold different values for
 * the same part. The last theory compares whole composed pictures instead of single values.
 */
using System.Numerics;
using Lumadrift.Content.Art;
using Lumadrift.Editor;
using Lumadrift.Tests.Fixtures;
using static Lumadrift.Tests.Editor.ColourKit;

namespace Lumadrift.Tests.Editor;

public sealed class SampleCardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts its own app
    /// here and Dispose ends it; no changed slider, material or preference carries over.
    /// </summary>
    private readonly AppFixture app = new AppFixture().Start();

    public void Dispose() => app.Dispose();

    [Fact]
    public void SampleCardADressesTheCharacterAndPaintsGradients()
    {
        var a = app.Get<A_Shifter>("A_Type");

        a.samplecardA();

        EditorKit.AssertOnly(a, [], "Skin=AY03 Brow=AB02 EyeR=AD13 EyeL=AC13 Mouth=AE05 FHair=AF02 SHair1=AG01a SHair2=AG01b " +
            "PLHair=AI04a PRHair=AI04b EXHair=AS04 FaceAcc1=AL28 Cloth=AJ04 " +
            "FHair._GraTex=GraT SHair1._GraTex=GraT SHair2._GraTex=GraT PLHair._GraTex=GraT2 PRHair._GraTex=GraT2 " +
            "Body=A_TBody Ear=AZ01 LHand=AN01h RHand=AR01h Head=AA01 BHair=transparent PBHair=transparent " +
            "FaceAcc2=transparent HeadAcc=transparent RHandAcc=transparent LHandAcc=transparent Mask=transparent");
        // Floats are compared without tolerance, so these numbers must match exactly. The
        // saturation 1.618121 is read here from the slider and next from the ear's material, so
        // the two have to agree.
        Assert.Equal((0.9450154f, 1.618121f, 1f), (a.SkinH!.Value, a.SkinS!.Value, a.SkinL!.Value));
        Assert.Equal(1.618121f, a.Ear.GetFloat("_Sat"));
        Assert.All(AllHair('A'), m => Assert.Equal(0.9251416f, Hue(a, m)));
        Assert.Equal((0.9251416f, 1.494577f, 2f), (a.PHairH!.Value, a.PHairS!.Value, a.PHairL!.Value));
        Assert.Equal(131.2632f, a.FHair.GetFloat("_GraHue"));
        Assert.Equal(360f, a.PRHair.GetFloat("_GraHue"));
        EditorKit.AssertShown(a, "PLHairPin PRHairPin EXHairPin HP BL", "StaticPLHair StaticPRHair StaticEXHair");
        Assert.Equal(new Vector3(0f, -0.05f, 0f), a.BrowPos!.LocalPosition);
    }

    [Fact]
    public void SampleCardBsEyeHueDiffersFromItsSlidersUntilTheUserMovesOne()
    {
        var b = app.Get<B_Shifter>("B_Type");

        b.samplecardB();

        // Read before any slider moves: both eye sliders hold this value while both materials
        // already hold 0.7741064.
        var resetHue = b.EyeLH!.Value;
        Assert.NotEqual(0.7741064f, resetHue);
        Assert.Equal(resetHue, b.EyeRH!.Value);
        Assert.Equal((0.7741064f, 0.7741064f), (b.EyeL.GetFloat("_Hue"), b.EyeR.GetFloat("_Hue")));
        Assert.Equal((0.2020304f, 0.1128032f, 2.484703f), (b.FHairH!.Value, b.SHairS!.Value, b.BHairL!.Value));
        Assert.Equal(1f, b.Arm1.GetFloat("_Hue"));
        Assert.Equal(new Vector3(0f, -0.5f, 0f), b.EyePos!.LocalPosition);
        Assert.Equal(new Vector3(0f, -0.05f, 0f), b.BrowPos!.LocalPosition);
        EditorKit.AssertShown(b, "EXHairPin BHairStatic vignette Ghosts", "BHairPin StaticEXHair");
        Assert.Equal(
            ["BJ06a", "BJ06b", "BJ06c", "BN03", "BH02a"],
            new[] { b.Cloth, b.Cloth2, b.Cloth3, b.Bag, b.BHair }.Select(m => m.GetTexture("_Tex")?.Name));

        // Only the left slider is moved, yet both eye materials must leave 0.7741064 for 0.25.
        b.EyeLH.Value = 0.25f;

        Assert.Equal((0.25f, 0.25f), (b.EyeL.GetFloat("_Hue"), b.EyeR.GetFloat("_Hue")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SampleCardCHidesTheStaticHandItemAndLeavesThePinnedOneAsItWas(bool pinShown)
    {
        var c = app.Get<C_Shifter>("C_Type");
        // The static item is shown first so that finding it hidden proves samplecardC hid it. The
        // pinned item starts once shown and once hidden, because code that forced either state
        // would still pass one of the two cases.
        c.HandAccStatic!.Show();
        c.HandAccPin!.SetActive(pinShown);

        c.samplecardC();

        Assert.False(c.HandAccStatic.ActiveSelf);
        Assert.Equal(pinShown, c.HandAccPin.ActiveSelf);
        Assert.Equal(["CN14h", "CN14", "CF14", "CF14", "CT12"], new[] { c.Hand, c.HandAcc, c.FHair, c.FHair2, c.Mask }.Select(m => m.GetTexture("_Tex")?.Name));
        Assert.Equal((1f, 0.8214954f, 0.8900307f), (c.SkinH!.Value, c.SkinS!.Value, c.SkinL!.Value));
        Assert.Equal(4.429674f, c.FHair2.GetFloat("_Lum"));
        Assert.Equal((0.7741064f, 0.7741064f), (c.EyeL.GetFloat("_Hue"), c.EyeR.GetFloat("_Hue")));
        Assert.Equal(new Vector3(0f, -2f, 0f), c.EyePos!.LocalPosition);
        Assert.Equal(new Vector3(0f, -15f, 0f), c.BrowPos!.LocalPosition);
        EditorKit.AssertShown(c, "vignette rain", "");
    }

    [Fact]
    public void TheRecordingStepGoesIntoThePreferencesAndNowhereElse()
    {
        var a = app.Get<A_Shifter>("A_Type");
        // The snapshot is the baseline for AssertOnly below: with an empty list of expected
        // changes, a texture that differs from it fails the test.
        var before = EditorKit.Textures(a);

        a.QnumSet(3);

        Assert.Equal(3, app.Prefs.GetInt("Qn"));
        EditorKit.AssertOnly(a, before, "");
    }

    /// <summary>
    /// Each type's sample card composed on the card: the character covers a good part of the picture. Set
    /// LUMADRIFT_SAMPLE_CARDS to a folder to also get the three cards there as PNG files at 4x, for review.
    /// </summary>
    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    [InlineData('C')]
    public void ASampleCardDrawsItsCharacterOnTheCard(char type)
    {
        // Composed before the character is shown, and copied with ToArray so that the second
        // composition cannot overwrite the picture it is compared with.
        var empty = app.App.Card.Compose().Pixels.ToArray();
        app.Find(type + "_Type").Show();
        var editor = Shifter(app, type);

        switch (type)
        {
            case 'A':
                editor.samplecardA();
                break;
            case 'B':
                editor.samplecardB();
                break;
            default:
                editor.samplecardC();
                break;
        }

        app.Frame();
        var card = app.App.Card.Compose();
        var changed = card.Pixels.ToArray().Zip(empty).Count(p => p.First != p.Second);
        // More than a twentieth of the card must differ: on a 270 by 150 card that is 40500 / 20 =
        // 2025, so 2026 changed pixels are the least that passes.
        Assert.True(changed > card.Width * card.Height / 20, $"only {changed} pixels show the character");

        if (Environment.GetEnvironmentVariable("LUMADRIFT_SAMPLE_CARDS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            PngWriter.Write(Path.Combine(folder, $"samplecard{type}.png"), app.App.Card.Scaled(4));
        }
    }
}
