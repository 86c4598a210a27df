namespace Lumadrift.Content.Audio;

/// <summary>
/// One side of a track's feedback echo, run frame by frame round the loop: each frame's echo is what was sent
/// one delay earlier plus the feedback of the echo then. The first delay of frames reach back past the loop's
/// start to its end, so their echoes are given (<paramref name="start"/>); only one delay of each is kept.
/// </summary>
internal sealed class EchoLine(int delay, float feedback, float[] start)
{
    private readonly float[] sent = new float[delay];
    private readonly float[] echoed = new float[delay];

    /// <summary>The echo at <paramref name="frame"/> of the loop, whose own send is <paramref name="send"/>; frames come in order from 0.</summary>
    public float Next(long frame, float send)
    {
        var slot = (int)(frame % delay);
        var echo = frame < delay ? start[frame] : sent[slot] + (feedback * echoed[slot]);
        sent[slot] = send;
        echoed[slot] = echo;
        return echo;
    }

    /// <summary>The echo at <paramref name="frame"/>, one of the last delay of frames given.</summary>
    public float EchoAt(long frame) => echoed[(int)(frame % delay)];
}
