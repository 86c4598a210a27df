namespace Lumadrift.Content.Effects;

/// <summary>The effect pictures as textures: the sample cards' overlays, the layers' still frames and the sprites.</summary>
public static class EffectTextures
{
    /// <summary>Frames of the "fx/rain_n" loop.</summary>
    public const int RainFrames = 8;

    /// <summary>The rain layer at one of <see cref="RainFrames"/> evenly spaced moments of a loop, on transparent ground.</summary>
    public static Texture Rain(string name, int w, int h, int frame)
    {
        var t = new Texture(name, w, h);
        RainEffect.Draw(t, frame * EffectLoop.Default / RainFrames, 0, EffectLoop.Default);
        return t;
    }

    /// <summary>The ghosts as they float at the start of their loop, on transparent ground.</summary>
    public static Texture Ghosts(string name, int w, int h)
    {
        var t = new Texture(name, w, h);
        GhostEffect.Draw(t, 0, 0, EffectLoop.Slow);
        return t;
    }

    public static Texture Named(EffectSprite sprite, string name) => sprite.Source.Clone(name);
}
