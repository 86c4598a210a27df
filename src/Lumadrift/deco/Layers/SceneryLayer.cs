using Lumadrift.Engine.Drawing;

namespace Lumadrift.Deco.Layers;

/// <summary>
/// A piece of a type's background (the picture, a plant, a cloud): its sprite renderer's sprite, tinted by its
/// colour, at its object's position in card pixels, drawn only while <c>visible</c> says so (its character is
/// shown). A tinted sprite is made once per sprite and colour, and a full-card opaque picture is copied row by
/// row, so a frame costs no more than the copy.
/// </summary>
public sealed class SceneryLayer(SpriteRenderer renderer, Func<bool> visible) : ICardLayer
{
    private Texture? source;
    private Rgba tint;
    private Texture? tinted;
    private bool opaque;

    public void Draw(Texture card)
    {
        if (!visible() || !renderer.Owner.ActiveInHierarchy || renderer.Sprite is not { } sprite)
        {
            return;
        }

        var image = Prepared(sprite, renderer.Color);
        if (image is null)
        {
            return;
        }

        var p = renderer.Owner.WorldPosition;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
        {
            return;
        }

        var x = (int)MathF.Round(p.X);
        var y = (int)MathF.Round(p.Y);
        if (opaque && x == 0 && y == 0 && image.Width == card.Width && image.Height == card.Height)
        {
            image.Pixels.AsSpan().CopyTo(card.Pixels);
            return;
        }

        Blit.Over(card, image, x, y);
    }

    /// <summary>The sprite as drawn: itself when untinted, else its tinted copy (null when the tint hides it).</summary>
    private Texture? Prepared(Texture sprite, Rgba colour)
    {
        if (ReferenceEquals(sprite, source) && colour == tint)
        {
            return tinted;
        }

        source = sprite;
        tint = colour;
        tinted = colour == Rgba.White ? sprite : Tinted(sprite, colour);
        opaque = tinted is not null && Array.TrueForAll(tinted.Pixels, q => q.A == 255);
        return tinted;
    }

    private static Texture? Tinted(Texture sprite, Rgba c)
    {
        if (c.A <= 0f)
        {
            return null;
        }

        var t = new Texture(sprite.Name + "#tinted", sprite.Width, sprite.Height);
        var s = sprite.Pixels;
        var d = t.Pixels;
        float r = Clamp(c.R), g = Clamp(c.G), b = Clamp(c.B), a = Clamp(c.A);
        for (var i = 0; i < s.Length; i++)
        {
            var p = s[i];
            d[i] = new Rgba32((byte)(p.R * r), (byte)(p.G * g), (byte)(p.B * b), (byte)(p.A * a));
        }

        return t;
    }

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
