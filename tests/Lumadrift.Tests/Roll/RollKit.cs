/*
 * Brings an application to the canvas of one type and supplies the expected values that RollTests
 * checks rolls against. The tables translate catalogue slots and colour regions into material
 * names and give each position handle its bounds, so a test can read the scene itself instead of
 * asking the dice what it did. RollTests indexes them by type, slot letter, region name and
 * handle, and a key that is missing there throws during the test.
 */
using Lumadrift.Engine.Graphics;
using Lumadrift.Roll;
using Lumadrift.Tests.Deco;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Roll;

/// <summary>The canvas of a type with its dice, and what each slot and colour group writes, from the editors' tables.</summary>
internal static class RollKit
{
    /// <summary>Slot letter to the materials its codes write, per type.</summary>
    public static readonly Dictionary<string, Dictionary<char, string[]>> SlotMaterials = new()
    {
        ["A"] = Table("A:Head Z:Ear B:Brow C:EyeL D:EyeR E:Mouth F:FHair G:SHair1,SHair2 H:BHair,PBHair I:PLHair,PRHair,EXHair J:Cloth L:FaceAcc1 M:FaceAcc2 N:LHandAcc,LHand R:RHandAcc,RHand O:HeadAcc Y:Skin S:EXHair T:Mask"),
        ["B"] = Table("A:Head Z:Ear B:Brow C:EyeL D:EyeR E:Mouth F:FHair G:SHair1,SHair2 H:BHair,PBHair I:PLHair,PRHair,EXHair J:Cloth,Cloth2,Cloth3 L:FaceAcc1 M:FaceAcc2 N:Bag O:HeadAcc,HeadAcc2 Y:Skin S:EXHair T:Mask R:Glove,GloveB"),
        ["C"] = Table("A:Head Z:Ear B:Brow C:EyeL D:EyeR E:Mouth F:FHair,FHair2 G:SHair1,SHair2 H:BHair,PBHair I:PLHair,PRHair J:Cloth L:FaceAcc1 M:FaceAcc2 N:HandAcc,Hand O:HeadAcc,HeadAcc2 Y:Skin T:Mask"),
    };

    /// <summary>Colour region to the materials its setters write, per type.</summary>
    public static readonly Dictionary<string, Dictionary<string, string[]>> RegionMaterials = new()
    {
        ["A"] = Regions("Body,Head,RHand,LHand,Ear", "FHair", "PLHair,PRHair,EXHair"),
        ["B"] = Regions("Body,Head,Arm1,Arm2,Hand,Ear", "FHair", "PLHair,PRHair,EXHair"),
        ["C"] = Regions("Body,Head,Hand,Ear", "FHair,FHair2", "PLHair,PRHair"),
    };

    /// <summary>Handle field to its reachable range (the arrow limits one step further), per type: (down, up, left, right).</summary>
    public static readonly Dictionary<string, Dictionary<string, (float Down, float Up, float Left, float Right)>> Reach = new()
    {
        ["A"] = new()
        {
            ["EyePos"] = (-0.11f, 0.07f, 0, 0),
            ["BrowPos"] = (-0.11f, 0.07f, 0, 0),
            ["MouthPos"] = (-0.06f, 0.05f, 0, 0),
            ["Acc2Pos"] = (-0.18f, 0.26f, 0, 0),
            ["LHandPos"] = (-75, 0, -105, 105),
            ["RHandPos"] = (-75, 0, -105, 105),
        },
        ["B"] = new()
        {
            ["EyePos"] = (-3.5f, 3.5f, 0, 0),
            ["BrowPos"] = (-6.5f, 5.5f, 0, 0),
            ["MouthPos"] = (-3.5f, 2.5f, 0, 0),
            ["Acc2Pos"] = (-7.5f, 3.5f, 0, 0),
        },
        ["C"] = new()
        {
            ["EyePos"] = (-14, 12, 0, 0),
            ["BrowPos"] = (-39, 15, 0, 0),
            ["MouthPos"] = (-14, 12, 0, 0),
            ["Acc2pos"] = (-32, 42, 0, 0),
            ["HandPos"] = (-125, 0, -155, 255),
        },
    };

    /// <summary>The canvas of the type, entered as a user enters it, and its dice.</summary>
    public static (AppFixture App, RollDice Dice, EditorSurface Editor) Canvas(string type, int seed = 1)
    {
        // The caller owns the returned app and has to dispose it. The seed reaches the app before
        // it starts, so two calls with equal seeds can be compared roll by roll.
        var app = new AppFixture(seed: seed).Start();
        app.Tap("StartButton");
        app.Frame();
        app.EnterCanvas(type);
        var dice = app.Get<RollDice>("RollControls");
        return (app, dice, new EditorSurface(Editors.Of(app.World, type), type));
    }

    /// <summary>
    /// The clone gives the caller its own pixel array, so a card held from before a roll cannot
    /// change when the card is composed again.
    /// </summary>
    public static Rgba32[] Card(this AppFixture app) => (Rgba32[])app.App.Card.Compose().Pixels.Clone();

    /// <summary>
    /// Captures the editor and the canvas together; a later Restore needs the same pair.
    /// </summary>
    public static CardState State(this AppFixture app, EditorSurface editor) => CardState.Capture(editor.Editor, app.Canvas());

    /// <summary>
    /// Splits on spaces, then takes the first character as the key and all after the colon as the
    /// list: "H:BHair,PBHair" becomes 'H' with BHair and PBHair. Keys must be one character, and a
    /// repeated letter makes ToDictionary throw.
    /// </summary>
    private static Dictionary<char, string[]> Table(string text) =>
        text.Split(' ').ToDictionary(e => e[0], e => e[2..].Split(','));

    /// <summary>
    /// Only skin, front hair and tails differ between the types and come in as comma lists; the
    /// other regions are the same for all three. The keys must equal the names of the colour
    /// regions, because RollTests looks them up by region.Name.
    /// </summary>
    private static Dictionary<string, string[]> Regions(string skin, string front, string tails) => new()
    {
        ["Skin"] = skin.Split(','),
        ["EyeL"] = ["EyeL"],
        ["EyeR"] = ["EyeR"],
        ["Brow"] = ["Brow"],
        ["Mouth"] = ["Mouth"],
        ["FHair"] = front.Split(','),
        ["SHair"] = ["SHair1", "SHair2"],
        ["BHair"] = ["BHair", "PBHair"],
        ["PHair"] = tails.Split(','),
    };
}
