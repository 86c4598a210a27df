namespace Lumadrift.Export;

/// <summary>
/// Passes the steps of a character's recording animation on to <see cref="Announce"/> (the editor's
/// <c>QnumSet</c>) in order and never two ahead of the recorder: step n is announced only once the recorder
/// has taken a frame for each of the steps before it. A slow frame, in which the animation passes several
/// steps, so delays the later steps instead of skipping them, which would stop the recording for good; the
/// recorder takes the delayed steps at once, one after the other (<see cref="Release"/>). The loop's restart
/// (step 0) waits behind the steps still held, so a slow frame at the end of the loop cannot throw away its
/// last steps either. Sits on the character object beside its animator.
/// </summary>
public sealed class RecordingStepAnnouncer : Component
{
    private int announced = -1;
    private int reached = -1;

    // The animation began its loop again while steps of the last loop were still held.
    private bool wrapPending;
    private int reachedAfterWrap = -1;

    /// <summary>Receives each step, 0, 1, 2, … .</summary>
    public Action<int>? Announce { get; set; }

    /// <summary>How many frames the recorder has taken this session; without it steps are passed on as they come.</summary>
    public Func<int>? FramesTaken { get; set; }

    /// <summary>The animation reached a step (called from the recording state's events).</summary>
    public void Reached(int step)
    {
        if (step == 0)
        {
            if (announced < reached)
            {
                wrapPending = true;
                reachedAfterWrap = 0;
            }
            else
            {
                announced = -1;
                reached = 0;
                wrapPending = false;
            }
        }
        else if (wrapPending)
        {
            reachedAfterWrap = Math.Max(reachedAfterWrap, step);
        }
        else
        {
            reached = Math.Max(reached, step);
        }

        Release();
    }

    /// <summary>Forgets the steps of an earlier recording (a new session starts counting from none).</summary>
    public void Reset()
    {
        announced = -1;
        reached = -1;
        wrapPending = false;
        reachedAfterWrap = -1;
    }

    /// <summary>Announces every step held so far that the recorder is ready for (called again after each frame it takes).</summary>
    public void Release()
    {
        while (true)
        {
            if (announced >= reached)
            {
                if (!wrapPending)
                {
                    return;
                }

                wrapPending = false;
                announced = -1;
                reached = reachedAfterWrap;
                continue;
            }

            var next = announced + 1;
            if (next > 0 && FramesTaken is { } taken && taken() < next)
            {
                return;
            }

            announced = next;
            Announce?.Invoke(next);
        }
    }

    protected override void Update() => Release();
}
