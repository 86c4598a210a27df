namespace Lumadrift.Content.Effects;

/// <summary>The bat-winged ghosts of the wizards' shop: three wing beats from the hand-drawn sheet.</summary>
public static class GhostSprites
{
    private static readonly Dictionary<char, Rgba32> Palette = new()
    {
        ['o'] = Rgba32.Hex("7a68b0"),
        ['w'] = Rgba32.Hex("f6f2ff"),
        ['s'] = Rgba32.Hex("d4caf2"),
        ['h'] = Rgba32.White,
        ['e'] = Rgba32.Hex("3a2a5e"),
        ['p'] = Rgba32.Hex("ffb4d4"),
        ['d'] = Rgba32.Hex("6a52a0"),
        ['m'] = Rgba32.Hex("9a80d0"),
    };

    private static readonly Lazy<EffectSprite[]> FrameSet = new(Load);

    /// <summary>Wing beats: up, level, down, level (four frames, the flap's cycle).</summary>
    public static EffectSprite[] Frames => FrameSet.Value;

    private static EffectSprite[] Load()
    {
        var sheet = EmbeddedText.Blocks("effects/ghost.txt");
        EffectSprite Make(string key)
        {
            var rows = sheet[key];
            var c = new PixelCanvas(rows[0].Length, rows.Length);
            c.Map(0, 0, rows, Palette);
            return new EffectSprite(c);
        }

        var level = Make("level");
        return [Make("up"), level, Make("down"), level];
    }
}
