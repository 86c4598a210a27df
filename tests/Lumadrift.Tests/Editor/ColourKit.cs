using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Editor;

/// <summary>
/// The three editors side by side: the same operation names on three classes, so tables of cases can run on
/// each type. <see cref="Shifter"/> hands the editor out as <c>dynamic</c> for calls; the other helpers read its
/// fields by name.
/// </summary>
internal static class ColourKit
{
    public static dynamic Shifter(AppFixture app, char type) =>
        app.Find(type + "_Type").Components.Single(c => c.GetType().Name == type + "_Shifter");

    /// <summary>The materials the master hair setters write, per type.</summary>
    public static string[] AllHair(char type) => type == 'C'
        ? ["FHair", "FHair2", "BHair", "SHair1", "SHair2", "PBHair", "PLHair", "PRHair"]
        : ["FHair", "BHair", "SHair1", "SHair2", "PBHair", "PLHair", "PRHair", "EXHair"];

    public static readonly string[] HairHueSliders = ["FHairH", "BHairH", "SHairH", "PHairH"];

    /// <summary>A fur hat of each type and the materials it colours.</summary>
    public static (string Code, string[] Hat) FurHat(char type) => type switch
    {
        'A' => ("AO11", ["HeadAcc"]),
        'B' => ("BO16b", ["HeadAcc", "HeadAcc2"]),
        _ => ("CO13b", ["HeadAcc", "HeadAcc2"]),
    };

    public static Slider Slider(object editor, string field) =>
        (Slider)(editor.GetType().GetField(field)?.GetValue(editor) ?? throw new ArgumentException($"no slider '{field}'"));

    public static Toggle Toggle(object editor, string field) =>
        (Toggle)(editor.GetType().GetField(field)?.GetValue(editor) ?? throw new ArgumentException($"no toggle '{field}'"));

    public static float Hue(object editor, string material) => EditorKit.Float(editor, material, "_Hue");

    /// <summary>Every material of the editor whose property differs from the snapshot.</summary>
    public static string[] Changed(object editor, Dictionary<string, float> before, string property) =>
        Snapshot(editor, property).Where(p => !p.Value.Equals(before[p.Key])).Select(p => p.Key).ToArray();

    public static Dictionary<string, float> Snapshot(object editor, string property) =>
        editor.GetType().GetFields()
            .Where(f => f.FieldType == typeof(Lumadrift.Engine.Graphics.Material))
            .ToDictionary(f => f.Name, f => EditorKit.Float(editor, f.Name, property));

    /// <summary>Shows the canvas with the type's panel, as the canvas's entry leaves it, so its tabs can be tapped.</summary>
    public static void ShowCanvas(AppFixture app, char type)
    {
        app.Find("DecoCan").Show();
        foreach (var panel in "ABC")
        {
            app.Find(panel + "Panel").SetActive(panel == type);
        }
    }

    public static SceneObject Object(object editor, string field) => EditorKit.Object(editor, field);
}
