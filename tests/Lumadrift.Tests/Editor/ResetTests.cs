/*
 * Checks what resetMaterial restores, what it draws at random and what it leaves alone. The main
 * test uses Mess to push an editor away from its defaults, resets it, and compares textures, hair
 * objects, handles, crop switches, couplings and colours with the rows in Types. Hair and eye hues
 * are left out there, because a reset draws them afresh; two other tests cover them, one by
 * replaying the same random sequence. The remaining tests cover a fur hat's colour, which must go,
 * and hair gradients, which must stay.
 */
using System.Numerics;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Tests.Fixtures;
using static Lumadrift.Tests.Editor.ColourKit;

namespace Lumadrift.Tests.Editor;

public sealed class ResetTests : IDisposable
{
    private readonly AppFixture app = new AppFixture(seed: 11).Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Each row holds the type, the default textures as material=field pairs, the objects a reset
    /// hides, and those it must not touch. In Cloth=DefCloth the right side is an editor field
    /// holding the texture, not a texture name. Materials without a pair, such as FHair, are
    /// expected to show the transparent field.
    /// </summary>
    public static TheoryData<char, string, string, string> Types => new()
    {
        {
            'A',
            "Body=TBody Ear=TEar LHand=TLHand RHand=TRHand Head=THead EyeL=TeyeL EyeR=TeyeR Cloth=TCloth",
            "StaticPLHair PLHairPin StaticPRHair PRHairPin StaticEXHair EXHairPin",
            ""
        },
        {
            'B',
            "Body=TBody Arm1=TArm1 Arm2=TArm2 Ear=TEar Hand=THand Head=THead EyeL=TeyeL EyeR=TeyeR Bag=TBag Cloth=DefCloth Cloth2=DefCloth2",
            "BHairStatic BHairPin StaticSHair1 StaticSHair2 SHair1Pin SHair2Pin StaticPR StaticPL PRPin PLPin PRPinBack PLPinBack EXHairPin StaticEXHair",
            "GloveB1 GloveB2"
        },
        {
            'C',
            "Body=TBody Ear=TEar Head=THead EyeL=TeyeL EyeR=TeyeR Cloth=DefCloth",
            "StaticPL StaticPR PRPin PLPin BackPL BHairPin PBHairPin StaticBHair StaticPBHair StaticSHair1 StaticSHair2 SHair1Pin SHair2Pin",
            "HandAccStatic HandAccPin"
        },
    };

    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    [InlineData('C')]
    public void AResetDrawsTheHairHueThenTheEyeHueAndSharesEachOut(char type)
    {
        var editor = Shifter(app, type);
        app.World.Random.Reseed(2024);
        var replay = new RandomSource(2024);
        // Tuple elements are evaluated left to right, so the first draw is the hair hue and the
        // second the eye hue. The match holds only while a reset draws in that order, with no
        // other draw before or between them, straight after the reseed.
        var (hair, eyes) = (replay.Range(0f, 1f), replay.Range(0f, 1f));

        editor.resetMaterial();

        Assert.All(AllHair(type), m => Assert.Equal(hair, Hue(editor, m)));
        Assert.All(HairHueSliders, s => Assert.Equal(hair, Slider(editor, s).Value));
        Assert.Equal((eyes, eyes), (Hue(editor, "EyeL"), Hue(editor, "EyeR")));
        Assert.Equal((eyes, eyes), (Slider(editor, "EyeLH").Value, Slider(editor, "EyeRH").Value));
    }

    [Fact]
    public void TwoResetsInARowGiveFreshHues()
    {
        var b = Shifter(app, 'B');

        b.resetMaterial();
        var first = (Hue(b, "FHair"), Hue(b, "EyeL"));
        b.resetMaterial();
        var second = (Hue(b, "FHair"), Hue(b, "EyeL"));

        Assert.NotEqual(first.Item1, second.Item1);
        Assert.NotEqual(first.Item2, second.Item2);
        Assert.All(AllHair('B'), m => Assert.Equal(second.Item1, Hue(b, m)));
        Assert.Equal(second.Item2, Hue(b, "EyeR"));
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void AResetPutsTheCharacterBackToItsDefaultLook(char type, string defaults, string hairObjects, string untouched)
    {
        // One editor held in two ways: as object, helper calls bind at compile time and keep their
        // return types; as dynamic, the editor's own members can be called by name.
        object editor = Shifter(app, type);
        dynamic shifter = editor;
        Mess(editor, type, hairObjects, untouched);
        // Taken after Mess, which flips these objects, so the later comparison shows that the
        // reset kept the flipped state and did not restore the scene's start.
        var untouchedBefore = Split(untouched).ToDictionary(o => o, o => Object(editor, o).ActiveSelf);

        shifter.resetMaterial();

        var expected = Split(defaults).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        foreach (var material in Materials(editor))
        {
            var field = expected.GetValueOrDefault(material, "transparent");
            // Compares references, so the material must hold the very texture instance in the
            // editor's field; another texture of the same name would fail.
            Assert.True(
                ReferenceEquals(Field<Texture>(editor, field), EditorKit.Material(editor, material).GetTexture("_Tex")),
                $"{material} should show {field}");
        }

        Assert.All(Split(hairObjects), o => Assert.False(Object(editor, o).ActiveSelf, $"{o} should be hidden"));
        Assert.All(untouchedBefore, p => Assert.Equal(p.Value, Object(editor, p.Key).ActiveSelf));
        Assert.All(Handles(editor), h => Assert.Equal(Vector3.Zero, h.LocalPosition));
        Assert.All(Cropped(type).Materials, m => Assert.Equal(0f, EditorKit.Float(editor, m, Cropped(type).Property)));
        Assert.False(shifter.furacc);
        Assert.True(shifter.MasterHair && shifter.UnifyEye);
        Assert.True(Toggle(editor, "HairToggle").IsOn && Toggle(editor, "LeyeToggle").IsOn && Toggle(editor, "ReyeToggle").IsOn);

        foreach (var region in new[] { "Skin", "Mouth" })
        {
            Assert.Equal((1f, 1f, 1f), Sliders(editor, region));
        }

        // The brow's default saturation is 0, unlike the 1 of skin and mouth. Mess set it to 1.5,
        // so a reset that skipped it would show.
        Assert.Equal((1f, 0f, 1f), Sliders(editor, "Brow"));
        Assert.Equal((1f, 0f, 1f), Colour(editor, "Brow"));
        foreach (var body in new[] { "Body", "Head", "Ear", "Mouth" })
        {
            Assert.Equal((1f, 1f, 1f), Colour(editor, body));
        }
    }

    [Theory]
    [InlineData('A', "HeadAcc")]
    [InlineData('C', "HeadAcc HeadAcc2")]
    public void AResetTakesAFurHatsColourOff(char type, string hats)
    {
        var editor = Shifter(app, type);
        // Uncoupled, the front hue setter should tint just the front hair and the worn hat. The
        // hat then starts the reset with a hue of 0.4 and must come back to 1.
        editor.MasterHairBool(false);
        editor.ChangeParts(FurHat(type).Code);
        editor.FHairHue(0.4f);

        editor.resetMaterial();

        Assert.All(Split(hats), h => Assert.Equal((1f, 1f, 1f), Colour(editor, h)));
    }

    [Fact]
    public void HairGradientsSurviveAReset()
    {
        var a = Shifter(app, 'A');
        a.samplecardA();

        // Applied before the reset, while the gradient textures and hues are read only after it,
        // so a reset that cleared them would fail here.
        a.resetMaterial();

        Assert.Equal("GraT", a.FHair.GetTexture("_GraTex")?.Name);
        Assert.Equal("GraT2", a.PRHair.GetTexture("_GraTex")?.Name);
        Assert.Equal(131.2632f, EditorKit.Float(a, "SHair2", "_GraHue"));
        Assert.Equal(360f, EditorKit.Float(a, "PLHair", "_GraHue"));
    }

    /// <summary>Moves every handle, shows every hair object, turns the couplings off and crops the hair under a fur hat.</summary>
    private static void Mess(dynamic editor, char type, string hairObjects, string untouched)
    {
        editor.MasterHairBool(false);
        editor.UnifyEyeBool(false);
        editor.ChangeParts(FurHat(type).Code);
        editor.SkinHue(0.3f);
        editor.BrowSat(1.5f);
        editor.MouthLum(3f);
        // Runs after ChangeParts so that the materials the hat has just set are overwritten too.
        // Each gets a new Texture, which can never be the same reference as a default, so one the
        // reset missed fails the comparison.
        foreach (string m in Materials(editor))
        {
            EditorKit.Material(editor, m).SetTexture("_Tex", new Texture("stale", 1, 1));
        }

        foreach (var m in Cropped(type).Materials)
        {
            EditorKit.Material(editor, m).SetFloat(Cropped(type).Property, 1f);
        }

        foreach (SceneObject handle in Handles(editor))
        {
            handle.LocalPosition = new Vector3(1f, 2f, 3f);
        }

        foreach (var o in Split(hairObjects))
        {
            Object(editor, o).Show();
        }

        // The alternatives a reset leaves alone: one shown, one hidden, the other way round from the scene's start.
        var pair = Split(untouched);
        if (pair.Length == 2)
        {
            Object(editor, pair[0]).SetActive(!Object(editor, pair[0]).ActiveSelf);
            Object(editor, pair[1]).SetActive(!Object(editor, pair[1]).ActiveSelf);
        }

        // Confirms that the fur hat registered; otherwise the check that a reset clears furacc
        // would pass without proving anything.
        Assert.True(editor.furacc);
    }

    /// <summary>The hair a hat may crop, and the switch that does it.</summary>
    private static (string Property, string[] Materials) Cropped(char type) => type == 'C'
        ? ("_CropFloat2", ["FHair", "FHair2", "SHair1", "SHair2", "BHair"])
        : ("_CropFloat", ["FHair", "SHair1", "SHair2", "EXHair"]);

    private static string[] Materials(object editor) =>
        editor.GetType().GetFields().Where(f => f.FieldType == typeof(Material)).Select(f => f.Name).ToArray();

    /// <summary>
    /// Returns the live objects, so Mess can move them through this array and the test can read
    /// their positions after the reset.
    /// </summary>
    private static SceneObject[] Handles(object editor) =>
        editor.GetType().GetFields()
            .Where(f => f.FieldType == typeof(SceneObject) && f.Name.EndsWith("Pos", StringComparison.OrdinalIgnoreCase))
            .Select(f => (SceneObject)f.GetValue(editor)!)
            .ToArray();

    /// <summary>
    /// Gives null, without throwing, when the field is missing, empty or of another type.
    /// </summary>
    private static T? Field<T>(object editor, string name)
        where T : class => editor.GetType().GetField(name)?.GetValue(editor) as T;

    private static (float, float, float) Sliders(object editor, string region) =>
        (Slider(editor, region + "H").Value, Slider(editor, region + "S").Value, Slider(editor, region + "L").Value);

    /// <summary>
    /// Reads the materials where Sliders reads the controls. Both are checked because a reset could
    /// restore one and leave the other behind.
    /// </summary>
    private static (float, float, float) Colour(object editor, string material) =>
        (EditorKit.Float(editor, material, "_Hue"), EditorKit.Float(editor, material, "_Sat"), EditorKit.Float(editor, material, "_Lum"));

    private static string[] Split(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
