using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>
/// A track made while it plays, a block of frames at a time, round its loop for as long as it is read. Only
/// the notes sounding in a block are rendered, each carrying on from the block before, so a track costs a few
/// kilobytes however long it is. Every sample is the one the whole loop mixed at once would hold: the runs of
/// slots (<see cref="TrackScore.Parts"/>) are summed in the same order, note tails past the loop's end come in
/// again at its start, the echo runs on round the loop from the start given by <see cref="TrackTuning"/>, and
/// the whole is scaled to the loop's peak.
/// </summary>
internal sealed class TrackStream : ISampleReader
{
    private const int BlockFrames = 1024;

    private readonly TrackScore score;
    private readonly bool sendsOnly;
    private readonly EchoLine? echoLeft;
    private readonly EchoLine? echoRight;
    private readonly float? scale;
    private readonly NoteVoice?[][] voices;
    private readonly float[] dryLeft = new float[BlockFrames];
    private readonly float[] dryRight = new float[BlockFrames];
    private readonly float[] sendLeft = new float[BlockFrames];
    private readonly float[] sendRight = new float[BlockFrames];
    private readonly float[] partLeft = new float[BlockFrames];
    private readonly float[] partRight = new float[BlockFrames];
    private readonly float[] partSendLeft = new float[BlockFrames];
    private readonly float[] partSendRight = new float[BlockFrames];
    private readonly float[] note = new float[BlockFrames];
    private long position;

    public TrackStream(TrackScore score, TrackTuning tuning)
        : this(score, sendsOnly: false, tuning.EchoStartLeft, tuning.EchoStartRight, tuning.Scale)
    {
    }

    private TrackStream(TrackScore score, bool sendsOnly, float[]? echoStartLeft, float[]? echoStartRight, float? scale)
    {
        this.score = score;
        this.sendsOnly = sendsOnly;
        this.scale = scale;
        if (score.EchoDelay > 0 && echoStartLeft is not null && echoStartRight is not null)
        {
            echoLeft = new EchoLine(score.EchoDelay, score.EchoFeedback, echoStartLeft);
            echoRight = new EchoLine(score.EchoDelay, score.EchoFeedback, echoStartRight);
        }

        voices = [.. score.Parts.Select(p => new NoteVoice?[p.Notes.Length])];
    }

    public void Read(Span<float> interleaved)
    {
        while (interleaved.Length >= 2)
        {
            var n = (int)Math.Min(Math.Min(interleaved.Length / 2, BlockFrames), score.Frames - position);
            Mix(position, n);
            Finish(position, n, interleaved[..(2 * n)]);
            interleaved = interleaved[(2 * n)..];
            position = (position + n) % score.Frames;
        }
    }

    /// <summary>
    /// What the stream needs to know of the whole loop before its first sample: the echo that reaches the loop's
    /// start from its end, and the scale that brings the loop's peak to <paramref name="peakDbfs"/>. Found by
    /// running the loop through without keeping it: the sends (once and a bit), then the mix (once).
    /// </summary>
    public static TrackTuning Tune(TrackScore score, double peakDbfs)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(peakDbfs, 0.0);
        var (startLeft, startRight) = score.EchoDelay > 0 ? EchoStart(score) : (null, null);
        var unscaled = new TrackStream(score, sendsOnly: false, startLeft, startRight, scale: null);
        var block = new float[2 * BlockFrames];
        var peak = 0f;
        for (var left = (long)score.Frames; left > 0; left -= BlockFrames)
        {
            var run = block.AsSpan(0, 2 * (int)Math.Min(left, BlockFrames));
            unscaled.Read(run);
            foreach (var s in run)
            {
                peak = Math.Max(peak, Math.Abs(s));
            }
        }

        float? scale = peak > 0 ? (float)(Levels.FromDbfs(peakDbfs) / peak) : null;
        return new TrackTuning(startLeft, startRight, scale);
    }

    // The echo round a loop starts from the sends of its last delay; their own echoes come from the lap before,
    // which starts from those sends alone. The lap before that has faded by feedback^(loop / delay), far below
    // hearing, and is left out.
    private static (float[] Left, float[] Right) EchoStart(TrackScore score)
    {
        var delay = score.EchoDelay;
        var fb = score.EchoFeedback;
        var endLeft = new float[delay];
        var endRight = new float[delay];
        var tail = new TrackStream(score, sendsOnly: true, null, null, null) { position = score.Frames - delay };
        for (var done = 0; done < delay;)
        {
            var n = Math.Min(BlockFrames, delay - done);
            tail.Mix(tail.position, n);
            tail.sendLeft.AsSpan(0, n).CopyTo(endLeft.AsSpan(done));
            tail.sendRight.AsSpan(0, n).CopyTo(endRight.AsSpan(done));
            tail.position += n;
            done += n;
        }

        var fromNothingLeft = endLeft.Select(s => s + (fb * 0f)).ToArray();
        var fromNothingRight = endRight.Select(s => s + (fb * 0f)).ToArray();
        var lapBefore = new TrackStream(score, sendsOnly: true, fromNothingLeft, fromNothingRight, null);
        for (var at = 0L; at < score.Frames; at += BlockFrames)
        {
            var n = (int)Math.Min(BlockFrames, score.Frames - at);
            lapBefore.Mix(at, n);
            for (var x = 0; x < n; x++)
            {
                lapBefore.echoLeft!.Next(at + x, lapBefore.sendLeft[x]);
                lapBefore.echoRight!.Next(at + x, lapBefore.sendRight[x]);
            }
        }

        var last = score.Frames - delay;
        var startLeft = new float[delay];
        var startRight = new float[delay];
        for (var x = 0; x < delay; x++)
        {
            startLeft[x] = endLeft[x] + (fb * lapBefore.echoLeft!.EchoAt(last + x));
            startRight[x] = endRight[x] + (fb * lapBefore.echoRight!.EchoAt(last + x));
        }

        return (startLeft, startRight);
    }

    // The dry mix and the echo sends of frames [at, at + n) of the loop, n at most a block, inside the loop.
    private void Mix(long at, int n)
    {
        var echoes = score.EchoDelay > 0;
        if (!sendsOnly)
        {
            dryLeft.AsSpan(0, n).Clear();
            dryRight.AsSpan(0, n).Clear();
        }

        if (echoes)
        {
            sendLeft.AsSpan(0, n).Clear();
            sendRight.AsSpan(0, n).Clear();
        }

        for (var p = 0; p < score.Parts.Count; p++)
        {
            var part = score.Parts[p];
            if (sendsOnly && !part.Sends)
            {
                continue;
            }

            // A part's frames past the loop's end sound again from its start: lap k of the part lies over the loop
            // k loops later.
            for (var lap = at; lap < part.End; lap += score.Frames)
            {
                var lo = Math.Max(lap, part.Begin);
                var hi = Math.Min(lap + n, part.End);
                if (lo < hi)
                {
                    MixPart(p, lo, (int)(hi - lo), (int)(lo - lap), echoes);
                }
            }
        }
    }

    private void MixPart(int p, long from, int length, int into, bool echoes)
    {
        var part = score.Parts[p];
        var dry = !sendsOnly;
        var sends = part.Sends && echoes;
        if (dry)
        {
            partLeft.AsSpan(0, length).Clear();
            partRight.AsSpan(0, length).Clear();
        }

        if (sends)
        {
            partSendLeft.AsSpan(0, length).Clear();
            partSendRight.AsSpan(0, length).Clear();
        }

        var notes = part.Notes;
        for (var i = 0; i < notes.Length; i++)
        {
            var scored = notes[i];
            if (!dry && !scored.Sends)
            {
                continue;
            }

            var start = Math.Max(from, scored.Start);
            var end = Math.Min(from + length, scored.End);
            if (start >= end)
            {
                continue;
            }

            var run = Play(ref voices[p][i], scored, (int)(start - scored.Start), (int)(end - start));
            var offset = (int)(start - from);
            if (dry)
            {
                SampleRuns.AddScaled(partLeft.AsSpan(offset), run, scored.Left);
                SampleRuns.AddScaled(partRight.AsSpan(offset), run, scored.Right);
            }

            if (sends && scored.Sends)
            {
                SampleRuns.AddScaled(partSendLeft.AsSpan(offset), run, scored.SendLeft);
                SampleRuns.AddScaled(partSendRight.AsSpan(offset), run, scored.SendRight);
            }
        }

        if (dry)
        {
            SampleRuns.Add(dryLeft.AsSpan(into), partLeft.AsSpan(0, length));
            SampleRuns.Add(dryRight.AsSpan(into), partRight.AsSpan(0, length));
        }

        if (sends)
        {
            SampleRuns.Add(sendLeft.AsSpan(into), partSendLeft.AsSpan(0, length));
            SampleRuns.Add(sendRight.AsSpan(into), partSendRight.AsSpan(0, length));
        }
    }

    // The note's frames [from, from + count), on the voice that played it up to there (a new one when the stream
    // starts inside the note, played through to where it is).
    private ReadOnlySpan<float> Play(ref NoteVoice? voice, ScoredNote scored, int from, int count)
    {
        if (voice is null || voice.Position > from)
        {
            voice = new NoteVoice(scored.Instrument, score.SampleRate, scored.Midi, scored.Gate);
        }

        while (voice.Position < from)
        {
            voice.Render(note.AsSpan(0, Math.Min(BlockFrames, from - voice.Position)));
        }

        var run = note.AsSpan(0, count);
        voice.Render(run);
        if (voice.Position >= voice.Frames)
        {
            voice = null;
        }

        return run;
    }

    private void Finish(long at, int n, Span<float> interleaved)
    {
        for (var x = 0; x < n; x++)
        {
            var left = dryLeft[x];
            var right = dryRight[x];
            if (echoLeft is not null && echoRight is not null)
            {
                left += echoLeft.Next(at + x, sendLeft[x]);
                right += echoRight.Next(at + x, sendRight[x]);
            }

            if (scale is { } s)
            {
                left *= s;
                right *= s;
            }

            interleaved[2 * x] = left;
            interleaved[(2 * x) + 1] = right;
        }
    }
}

/// <summary>
/// What a track stream needs of its whole loop: the echo at the loop's first delay of frames (none when the
/// song has no echo) and the scale to its peak (none for a silent loop).
/// </summary>
internal sealed record TrackTuning(float[]? EchoStartLeft, float[]? EchoStartRight, float? Scale);
