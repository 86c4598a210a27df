namespace Lumadrift.Content.Audio;

/// <summary>
/// A song laid out in frames for one loop: every note with where it starts, how long it sounds and its gains,
/// grouped into the runs of slots the mix is summed from, and the echo's settings. A few hundred notes:
/// small enough to keep for as long as the track may play.
/// </summary>
internal sealed class TrackScore
{
    // The song is summed as this many runs of whole slots, each on its own and then one after the other; a
    // sample's value depends on the order its parts are added in, so the runs are part of the sound.
    private const int PartCount = 4;

    private TrackScore(int sampleRate, int frames, int echoDelay, float echoFeedback, TrackPart[] parts)
    {
        SampleRate = sampleRate;
        Frames = frames;
        Parts = parts;
        var sends = parts.Any(p => p.Sends);
        EchoDelay = sends && echoDelay > 0 && echoDelay < frames ? echoDelay : 0;
        EchoFeedback = echoFeedback;
    }

    public int SampleRate { get; }

    /// <summary>Frames in one loop.</summary>
    public int Frames { get; }

    /// <summary>Frames between echoes; 0 when the song has no echo (no voice sends to it, or no delay).</summary>
    public int EchoDelay { get; }

    public float EchoFeedback { get; }

    /// <summary>The runs of slots in the order they are summed; a run without notes is left out.</summary>
    public IReadOnlyList<TrackPart> Parts { get; }

    public static TrackScore Of(Song song, int sampleRate)
    {
        var stepSeconds = song.StepSeconds;
        long FrameOf(long step) => (long)Math.Round(step * stepSeconds * sampleRate);

        var slotStarts = new long[song.Order.Count + 1];
        for (var slot = 0; slot < song.Order.Count; slot++)
        {
            slotStarts[slot + 1] = slotStarts[slot] + song.SlotSteps(slot);
        }

        var parts = new List<TrackPart>();
        foreach (var (first, end) in Split(song.Order.Count, PartCount))
        {
            var notes = Enumerable.Range(first, end - first)
                .SelectMany(slot => NotesOf(song, slot, slotStarts[slot], stepSeconds, sampleRate, FrameOf))
                .ToArray();
            if (notes.Length == 0)
            {
                continue;
            }

            var begin = FrameOf(slotStarts[first]);
            var length = Math.Max(1, notes.Max(n => n.Start + n.Frames) - begin);
            parts.Add(new TrackPart(begin, begin + length, [.. notes.Where(n => n.Frames > 0)], notes.Any(n => n.Frames > 0 && n.Sends)));
        }

        return new TrackScore(
            sampleRate,
            (int)FrameOf(slotStarts[^1]),
            (int)FrameOf(song.EchoSteps),
            (float)Math.Clamp(song.EchoFeedback, 0, 0.9),
            [.. parts]);
    }

    private static IEnumerable<ScoredNote> NotesOf(Song song, int slot, long slotStep, double stepSeconds, int sampleRate, Func<long, long> frameOf)
    {
        foreach (var patternName in song.Order[slot])
        {
            foreach (var line in song.Patterns[patternName].Lines)
            {
                var instrument = song.Instruments[line.Instrument];
                var (left, right) = Voice.PanGains(instrument.Pan);
                var send = (float)instrument.Echo;
                foreach (var note in line.Notes)
                {
                    foreach (var midi in note.Midi)
                    {
                        var gate = note.Length * stepSeconds;
                        yield return new ScoredNote(
                            instrument, frameOf(slotStep + note.Step), NoteVoice.FramesOf(instrument, sampleRate, gate), midi, gate,
                            left, right, send > 0 ? left * send : 0, send > 0 ? right * send : 0, send > 0);
                    }
                }
            }
        }
    }

    // Runs [first, end) of nearly equal numbers of slots.
    private static (int First, int End)[] Split(int slots, int parts)
    {
        parts = Math.Clamp(parts, 1, Math.Max(1, slots));
        return Enumerable.Range(0, parts).Select(p => (p * slots / parts, (p + 1) * slots / parts)).ToArray();
    }
}

/// <summary>
/// A run of slots: its notes in the order they are added, and the frames it covers, from the first slot's start
/// to the end of its last tail (which may reach past the loop's end and come back in at its start).
/// </summary>
internal sealed record TrackPart(long Begin, long End, ScoredNote[] Notes, bool Sends);

/// <summary>A note of a track: its first frame (counted from the loop's start), length, pitch and side gains.</summary>
internal sealed record ScoredNote(
    Instrument Instrument,
    long Start,
    int Frames,
    double Midi,
    double Gate,
    float Left,
    float Right,
    float SendLeft,
    float SendRight,
    bool Sends)
{
    public long End => Start + Frames;
}
