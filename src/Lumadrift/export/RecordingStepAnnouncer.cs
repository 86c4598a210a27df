using Lumadrift.Engine.Scene;

namespace Lumadrift.Export;

/// <summary>
/// Passes the steps of a character's recording animation on to <see cref="Announce"/> (the editor's
/// <c>QnumSet</c>) in order and never two ahead of the recorder: step n is announced only once the recorder
/// has taken a frame for each of the steps before it. A slow frame, in which the animation passes two steps,
/// so delays the second step by a frame instead of skipping it, which would stop the recording for good.
/// Step 0 starts the count again (the loop begins anew). Sits on the character object beside its animator.
/// </summary>
public sealed class RecordingStepAnnouncer : Component
{
    private int announced = -1;
    private int reached = -1;

    /// <summary>Receives each step, 0, 1, 2, … .</summary>
    public Action<int>? Announce { get; set; }

    /// <summary>How many frames the recorder has taken this session; without it steps are passed on as they come.</summary>
    public Func<int>? FramesTaken { get; set; }

    /// <summary>The animation reached a step (called from the recording state's events).</summary>
    public void Reached(int step)
    {
        if (step == 0)
        {
            announced = -1;
            reached = 0;
        }
        else
        {
            reached = Math.Max(reached, step);
        }

        Flush();
    }

    protected override void Update() => Flush();

    private void Flush()
    {
        while (announced < reached)
        {
            var next = announced + 1;
            if (next > 0 && FramesTaken is { } taken && taken() < next)
            {
                return;
            }

            announced = next;
            Announce?.Invoke(next);
        }
    }
}
