using System.Numerics;
using System.Reflection;

namespace Lumadrift.Editor;

/// <summary>One colour region of an editor: where its value is read, its three sliders and the setters they call.</summary>
public sealed record ColourRegion(
    string Name, Material Source, Slider? HueSlider, Slider? SatSlider, Slider? LumSlider,
    Action<float> SetHue, Action<float> SetSat, Action<float> SetLum);

/// <summary>
/// A position handle and the box its arrow buttons keep it in: a move is allowed while the coordinate is short
/// of the limit, so the farthest a handle gets is one step past it.
/// </summary>
public sealed record PositionHandle(string Name, SceneObject? Handle, Vector2 Min, Vector2 Max, bool MovesSideways)
{
    /// <summary>Puts the handle where the arrows could have put it: clamped into the box, a face part kept at x 0.</summary>
    public void Place(float x, float y)
    {
        if (Handle is null)
        {
            return;
        }

        var placedX = MovesSideways ? Math.Clamp(x, Min.X, Max.X) : 0f;
        Handle.LocalPosition = new Vector3(placedX, Math.Clamp(y, Min.Y, Max.Y), 0f);
    }
}

/// <summary>
/// One type's editor as seen by the card recipe: its part materials, colour regions, position handles and the
/// two couplings, reached through the same public setters the controls are bound to. The three editors share
/// their member names, so one view serves them all; it is made once per editor.
/// </summary>
public sealed class CardEditor
{
    private static readonly (string Region, string Material, string Sliders, string Setters)[] RegionTable =
    [
        ("skin", "Body", "Skin", "Skin"),
        ("eyeL", "EyeL", "EyeL", "EyeL"),
        ("eyeR", "EyeR", "EyeR", "EyeR"),
        ("brow", "Brow", "Brow", "Brow"),
        ("mouth", "Mouth", "Mouth", "Mouth"),
        ("hairF", "FHair", "FHair", "FHair"),
        ("hairS", "SHair1", "SHair", "SHair"),
        ("hairB", "BHair", "BHair", "BHair"),
        ("hairP", "PLHair", "PHair", "PHair"),
    ];

    // Per type: handle name, field, and the limits and steps of its arrows (up limit, up step, down limit,
    // down step; then the sideways pair for hands).
    private static readonly Dictionary<string, (string Name, string Field, float[] Vertical, float[]? Sideways)[]> HandleTable = new()
    {
        ["A"] =
        [
            ("eye", "EyePos", [0.06f, 0.01f, -0.1f, -0.01f], null),
            ("brow", "BrowPos", [0.06f, 0.01f, -0.1f, -0.01f], null),
            ("mouth", "MouthPos", [0.04f, 0.01f, -0.05f, -0.01f], null),
            ("acc2", "Acc2Pos", [0.25f, 0.01f, -0.17f, -0.01f], null),
            ("lhand", "LHandPos", [0f, 5f, -70f, -5f], [100f, 5f, -100f, -5f]),
            ("rhand", "RHandPos", [0f, 5f, -70f, -5f], [100f, 5f, -100f, -5f]),
        ],
        ["B"] =
        [
            ("eye", "EyePos", [3f, 0.5f, -3f, -0.5f], null),
            ("brow", "BrowPos", [5f, 0.5f, -6f, -0.5f], null),
            ("mouth", "MouthPos", [2f, 0.5f, -3f, -0.5f], null),
            ("acc2", "Acc2Pos", [3f, 0.5f, -7f, -0.5f], null),
        ],
        ["C"] =
        [
            ("eye", "EyePos", [10f, 2f, -12f, -2f], null),
            ("brow", "BrowPos", [12f, 3f, -36f, -3f], null),
            ("mouth", "MouthPos", [10f, 2f, -12f, -2f], null),
            ("acc2", "Acc2pos", [40f, 2f, -30f, -2f], null),
            ("hand", "HandPos", [0f, 5f, -120f, -5f], [250f, 5f, -150f, -5f]),
        ],
    };

    private readonly CharacterEditor editor;

    private CardEditor(CharacterEditor editor)
    {
        var type = editor.Kind.Name;
        Type = type;
        this.editor = editor;
        var t = editor.GetType();
        Materials = t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Material))
            .Select(f => (Material)f.GetValue(editor)!)
            .ToArray();
        Regions = RegionTable.Select(r => new ColourRegion(
            r.Region,
            (Material)t.GetField(r.Material)!.GetValue(editor)!,
            Field<Slider>(r.Sliders + "H"),
            Field<Slider>(r.Sliders + "S"),
            Field<Slider>(r.Sliders + "L"),
            Setter(r.Setters, "Hue", "hue"),
            Setter(r.Setters, "Sat", "sat"),
            Setter(r.Setters, "Lum", "lum"))).ToArray();
        Handles = HandleTable[type].Select(h => new PositionHandle(
            h.Name,
            Field<SceneObject>(h.Field),
            new Vector2(h.Sideways is { } s ? s[2] + s[3] : 0f, h.Vertical[2] + h.Vertical[3]),
            new Vector2(h.Sideways is { } s2 ? s2[0] + s2[1] : 0f, h.Vertical[0] + h.Vertical[1]),
            h.Sideways is not null)).ToArray();
        DefaultTextures = t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Texture) && f.Name is not ("transparent" or "GraT" or "GraT2"))
            .Select(f => (f.GetValue(editor) as Texture)?.Name)
            .OfType<string>()
            .ToHashSet(StringComparer.Ordinal);
        Owner = editor.Owner;
    }

    /// <summary>The type letter.</summary>
    public string Type { get; }

    /// <summary>Every material of the character, in field order.</summary>
    public IReadOnlyList<Material> Materials { get; }

    /// <summary>The names of the textures the reset puts on (the default eyes, body, clothes...).</summary>
    public IReadOnlySet<string> DefaultTextures { get; }

    /// <summary>The character's object.</summary>
    public SceneObject Owner { get; }

    public IReadOnlyList<ColourRegion> Regions { get; }

    public IReadOnlyList<PositionHandle> Handles { get; }

    public bool MasterHair => editor.MasterHair;

    public bool UnifyEye => editor.UnifyEye;

    /// <summary>The view of an editor of type A, B or C.</summary>
    public static CardEditor Of(CharacterEditor e) => new(e);

    public void ChangeParts(string code) => editor.ChangeParts(code);

    /// <summary>The editor's reset (which also clears the canvas's frame, highlights and effects).</summary>
    public void Reset() => editor.resetMaterial();

    /// <summary>
    /// Sets the all-hair switch and its toggle without the colour copy that switching it on does: a recipe
    /// states every group's colour itself.
    /// </summary>
    public void SetMasterHairQuietly(bool on)
    {
        editor.MasterHair = on;
        editor.HairToggle?.SetIsOnWithoutNotify(on);
    }

    /// <summary>Sets the both-eyes switch and its two toggles without copying one eye to the other.</summary>
    public void SetUnifyEyeQuietly(bool on)
    {
        editor.UnifyEye = on;
        editor.LeyeToggle?.SetIsOnWithoutNotify(on);
        editor.ReyeToggle?.SetIsOnWithoutNotify(on);
    }

    private T? Field<T>(string name)
        where T : class => editor.GetType().GetField(name)?.GetValue(editor) as T;

    // The eye setters are spelt "EyeLhue"; every other region's "SkinHue".
    private Action<float> Setter(string region, string component, string lowerComponent)
    {
        var t = editor.GetType();
        var method = t.GetMethod(region + component, [typeof(float)]) ?? t.GetMethod(region + lowerComponent, [typeof(float)])!;
        return method.CreateDelegate<Action<float>>(editor);
    }
}
