using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;
using Lumadrift.Engine.Animation;

namespace Lumadrift.Deco.Layers;

/// <summary>
/// Keeps every effect's animation at the pace of the character on the card: one loop of an effect state takes
/// as long as one loop of the shown type's recording (1.78 s for types A and C, 2.67 s for type B), so the 89
/// frames of a recording hold whole loops of every effect and the GIF repeats without a seam.
/// </summary>
public sealed class EffectTempo : Component
{
    /// <summary>The effect animators to pace.</summary>
    public List<Animator> Effects { get; } = [];

    /// <summary>The character objects of types A, B and C; the first one shown sets the pace (type A's when none is).</summary>
    public SceneObject?[] Characters { get; set; } = [];

    /// <summary>The loop length of the type whose character is shown.</summary>
    public double TypeLoop()
    {
        for (var i = 0; i < Characters.Length; i++)
        {
            if (Characters[i] is { ActiveInHierarchy: true })
            {
                return i < CharacterType.All.Count ? CharacterType.All[i].LoopSeconds : EffectLoop.Default;
            }
        }

        return EffectLoop.Default;
    }

    protected override void Update()
    {
        var loop = TypeLoop();
        foreach (var animator in Effects)
        {
            if (animator.CurrentState() is { } state && animator.States.TryGetValue(state, out var s))
            {
                animator.Speed = (float)(s.Length / loop);
            }
        }
    }
}
