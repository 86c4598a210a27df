namespace Lumadrift.Scene;

/// <summary>The interface colours: one accent family per type (pink A, purple B, navy C) and the shared neutrals.</summary>
public static class UiPalette
{
    public static readonly Rgba Ink = Hex("3b2a40");
    public static readonly Rgba Paper = Hex("fff6f0");
    public static readonly Rgba Shade = Hex("000000b0");
    public static readonly Rgba LockShade = Hex("2a1f3a8c");
    public static readonly Rgba Clear = Rgba.Clear;
    public static readonly Rgba White = Rgba.White;

    public static readonly Rgba PinkLight = Hex("ffe3ee");
    public static readonly Rgba Pink = Hex("f59abb");
    public static readonly Rgba PinkDeep = Hex("d9668f");

    public static readonly Rgba PurpleLight = Hex("ece0ff");
    public static readonly Rgba Purple = Hex("a985e0");
    public static readonly Rgba PurpleDeep = Hex("6f4ba8");

    public static readonly Rgba NavyLight = Hex("dde6ff");
    public static readonly Rgba Navy = Hex("5d6fb8");
    public static readonly Rgba NavyDeep = Hex("28336b");

    /// <summary>Light, mid and deep accent of a type letter.</summary>
    public static (Rgba Light, Rgba Mid, Rgba Deep) Of(char type) => type switch
    {
        'B' => (PurpleLight, Purple, PurpleDeep),
        'C' => (NavyLight, Navy, NavyDeep),
        _ => (PinkLight, Pink, PinkDeep),
    };

    public static Rgba Hex(string hex) => Rgba.From(Rgba32.Hex(hex));
}
