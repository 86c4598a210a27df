using System.Runtime.InteropServices;
using Lumadrift.Content.Effects;
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.Drawing;

namespace Lumadrift.Deco.Layers;

/// <summary>
/// An animated effect drawn while its object is shown, at the point of its loop that the object's animator
/// has reached (its normalised time), so the picture follows the animation state: the normal one live, the
/// recording one while a GIF is recorded.
/// </summary>
public sealed class AnimatedEffectLayer(SceneObject owner, Animator animator, EffectDrawing draw, int seed = 0) : ICardLayer
{
    public void Draw(Texture card)
    {
        if (owner.ActiveInHierarchy)
        {
            draw(card, EffectPhase.Time(animator), seed, EffectLoop.Default);
        }
    }
}

/// <summary>The coating's gloss sweep, at its material's "_Speed" (30 live, 12 while recording).</summary>
public sealed class CoatingLayer(SceneObject owner, Animator animator, Material material) : ICardLayer
{
    public void Draw(Texture card)
    {
        if (owner.ActiveInHierarchy)
        {
            EffectArt.DrawCoating(card, EffectPhase.Time(animator), material.GetFloat("_Speed"), EffectLoop.Default);
        }
    }
}

/// <summary>The colour filter, with its material's "_Hue" (turns) and "_Lum" (-1 to 1).</summary>
public sealed class FilterLayer(SceneObject owner, Material material) : ICardLayer
{
    public void Draw(Texture card)
    {
        if (owner.ActiveInHierarchy)
        {
            EffectArt.ApplyFilter(card, material.GetFloat("_Hue"), material.GetFloat("_Lum"));
        }
    }
}

/// <summary>A still pass over the card while its object is shown (vignette, blur).</summary>
public sealed class PassLayer(SceneObject owner, Action<Texture> pass) : ICardLayer
{
    public void Draw(Texture card)
    {
        if (owner.ActiveInHierarchy)
        {
            pass(card);
        }
    }
}

/// <summary>The bloom post pass, at the post-processing volume's weight (nothing at 0).</summary>
public sealed class BloomLayer(PPVolume volume) : ICardLayer
{
    public void Draw(Texture card)
    {
        var w = volume.weight;
        if (w > 0f && volume.Owner.ActiveInHierarchy)
        {
            EffectArt.ApplyBloom(card, w);
        }
    }
}

/// <summary>Where in its loop an effect's animation is.</summary>
public static class EffectPhase
{
    /// <summary>The animator's normalised time as seconds into a loop of <see cref="EffectLoop.Default"/> (0 when it plays nothing).</summary>
    public static double Time(Animator animator)
    {
        var n = animator.NormalizedTime();
        return double.IsFinite(n) ? n * EffectLoop.Default : 0;
    }
}

/// <summary>
/// A still pass over what lies under it (the blur over the background), kept between frames: while the card
/// under the pass is the same as on the last frame, the kept result is copied back instead of worked out again.
/// </summary>
public sealed class CachedPassLayer(SceneObject owner, Action<Texture> pass) : ICardLayer
{
    private Rgba32[] input = [];
    private Rgba32[] output = [];

    public void Draw(Texture card)
    {
        if (!owner.ActiveInHierarchy)
        {
            return;
        }

        var px = card.Pixels;
        if (input.Length == px.Length && MemoryMarshal.Cast<Rgba32, uint>(px.AsSpan()).SequenceEqual(MemoryMarshal.Cast<Rgba32, uint>(input.AsSpan())))
        {
            output.AsSpan().CopyTo(px);
            return;
        }

        if (input.Length != px.Length)
        {
            input = new Rgba32[px.Length];
            output = new Rgba32[px.Length];
        }

        px.AsSpan().CopyTo(input);
        pass(card);
        px.AsSpan().CopyTo(output);
    }
}
