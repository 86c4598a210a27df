using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Drawing;

/// <summary>
/// A character material drawn on the card: its "_Tex" shaded by <see cref="CharacterShading"/>, placed at the
/// character's origin plus the position handle's local position. The shaded pixels are cached and made again
/// only when the material changes.
/// </summary>
public sealed class MaterialLayer : ICardLayer
{
    private Texture? shaded;
    private Texture? shadedFrom;
    private int shadedVersion = -1;
    private bool shadedCrop;

    public MaterialLayer(Material material, Func<bool> visible)
    {
        Material = material;
        Visible = visible;
    }

    public Material Material { get; }

    public Func<bool> Visible { get; }

    /// <summary>Top-left corner of the character canvas on the card, in card pixels.</summary>
    public Func<(int X, int Y)> Origin { get; init; } = () => (0, 0);

    /// <summary>The position handle whose local position moves this layer (y up), if any.</summary>
    public SceneObject? Handle { get; init; }

    /// <summary>Card pixels per unit of the handle's local position, for x and y.</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>The float property that switches the crop on ("_CropFloat" or "_CropFloat2"), or null.</summary>
    public string? CropProperty { get; init; }

    /// <summary>The crop mask; null takes the material's own "_CropTex".</summary>
    public Texture? CropMask { get; init; }

    public void Draw(Texture card)
    {
        if (!Visible())
        {
            return;
        }

        var tex = Material.GetTexture("_Tex");
        if (tex is null)
        {
            return;
        }

        var image = ShadedImage(tex);
        var (ox, oy) = Origin();
        var (hx, hy) = HandleOffset();
        Blit.Over(card, image, ox + hx, oy + hy);
    }

    /// <summary>The handle's displacement in whole card pixels (y grows downward on the card).</summary>
    public (int X, int Y) HandleOffset()
    {
        if (Handle is null)
        {
            return (0, 0);
        }

        var p = Handle.LocalPosition;
        return (ToPixels(p.X * PixelsPerUnit), ToPixels(-p.Y * PixelsPerUnit));
    }

    private static int ToPixels(float v) =>
        float.IsFinite(v) ? (int)Math.Clamp(MathF.Round(v), -10_000, 10_000) : 0;

    private Texture ShadedImage(Texture tex)
    {
        var cropOn = CropProperty is not null && Material.GetFloat(CropProperty) >= 0.5f;
        var mask = CropMask ?? Material.GetTexture("_CropTex");
        var settings = CharacterShading.Settings.From(Material, cropOn, mask);
        if (CharacterShading.IsNeutral(settings))
        {
            return tex;
        }

        if (shaded is not null && ReferenceEquals(shadedFrom, tex) && shadedVersion == Material.Version && shadedCrop == cropOn)
        {
            return shaded;
        }

        if (shaded is null || shaded.Width != tex.Width || shaded.Height != tex.Height)
        {
            shaded = new Texture(Material.Name + "#shaded", tex.Width, tex.Height);
        }

        CharacterShading.Shade(tex, settings, shaded);
        shadedFrom = tex;
        shadedVersion = Material.Version;
        shadedCrop = cropOn;
        return shaded;
    }
}
