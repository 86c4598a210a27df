using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;
using Lumadrift.Engine.Animation;

namespace Lumadrift.Export;

/// <summary>
/// The animation states a recording plays. A recording state is one loop of <see cref="Steps"/> steps, evenly
/// spaced, reporting step n (0, 1, 2, …) as it is reached; the recorder keeps one frame per announced step,
/// so the 89 frames cover the loop exactly once and the GIF loops without a seam. The loop lasts as long as the
/// effects' loop for the type (<see cref="EffectLoop.ForType"/>: 1.78 s for A and C, 2.67 s for B), which is
/// also how long the GIF plays, so the card animates at the same speed live, while recording and in the GIF.
/// A normal state runs the same loop without reporting anything; drawing that follows an animator reads its
/// normalised time, which runs 0 to 1 once per loop in both states.
/// </summary>
public static class RecordingStates
{
    public const int Steps = EffectLoop.RecordedFrames;

    /// <summary>One loop of a type's animation in seconds.</summary>
    public static double LoopSeconds(string? type) => EffectLoop.ForType(type);

    /// <summary>Seconds between two steps of a type's recording animation (0.02 for A and C, 0.03 for B).</summary>
    public static double StepSeconds(string? type) => LoopSeconds(type) / Steps;

    /// <summary>The character states of a type letter: (normal, recording).</summary>
    public static (string Normal, string Recording) Character(char type) =>
        CharacterType.Find(type) is { } t ? (t.NormalState, t.RecordingState) : throw new ArgumentException($"no character type '{type}'", nameof(type));

    /// <summary>The effect states by the recorder's field name: (normal, recording).</summary>
    public static readonly IReadOnlyDictionary<string, (string Normal, string Recording)> Effects =
        CardEffects.Recorded.ToDictionary(e => e.RecorderField!, e => (e.NormalState!, e.RecordingState!), StringComparer.Ordinal);

    /// <summary>
    /// Adds a normal and a recording state of one loop of <paramref name="loopSeconds"/> to the animator, each
    /// unless it already has one of that name. <paramref name="reached"/> (null for none) is called with each
    /// step of the recording state as the animation reaches it.
    /// </summary>
    public static void AddTo(Animator animator, string normal, string recording, double loopSeconds, Action<int>? reached)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (!animator.States.ContainsKey(normal))
        {
            animator.AddState(new AnimState(normal, loopSeconds));
        }

        if (animator.States.ContainsKey(recording))
        {
            return;
        }

        var state = animator.AddState(new AnimState(recording, loopSeconds));
        if (reached is null)
        {
            return;
        }

        var step = loopSeconds / Steps;
        for (var i = 0; i < Steps; i++)
        {
            var n = i;
            state.On(n * step, () => reached(n));
        }
    }
}
