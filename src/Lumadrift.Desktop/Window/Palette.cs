using Lumadrift.Engine.Graphics;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>The colours of the window's own drawing: default control skins, toasts, the bars around the interface.</summary>
public static class Palette
{
    public static readonly Color Ink = new(49, 34, 61, 255);
    public static readonly Color Paper = new(255, 248, 238, 255);
    public static readonly Color Track = new(222, 208, 226, 255);
    public static readonly Color Accent = new(255, 150, 186, 255);
    public static readonly Color Knob = new(255, 255, 255, 255);
    public static readonly Color Muted = new(150, 136, 160, 255);
    public static readonly Color Bars = new(24, 18, 30, 255);
    public static readonly Color ToastBack = new(36, 26, 44, 230);
    public static readonly Color ToastText = new(255, 248, 238, 255);

    public static Color From(Rgba c)
    {
        var p = c.ToRgba32();
        return new Color(p.R, p.G, p.B, p.A);
    }

    /// <summary>The colour with its red, green and blue scaled by <paramref name="light"/> and its alpha by <paramref name="alpha"/>.</summary>
    public static Color Shade(Color c, float light, float alpha = 1f) =>
        new((byte)(c.R * light), (byte)(c.G * light), (byte)(c.B * light), (byte)(c.A * alpha));
}
