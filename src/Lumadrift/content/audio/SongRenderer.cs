using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>The sequencer: plays a song's order once into a looping stereo mix.</summary>
public static class SongRenderer
{
    // The song is cut into this many runs of whole slots, rendered side by side and then summed in order.
    // A fixed count (not the machine's core count) keeps the result the same bit for bit on every machine.
    private const int Parts = 4;

    /// <summary>
    /// The song as a stereo clip exactly one loop long, normalised to <paramref name="peakDbfs"/>; played on
    /// repeat it runs on without a seam.
    /// </summary>
    public static AudioClip Render(Song song, string name, int sampleRate, double peakDbfs)
    {
        var stepSeconds = song.StepSeconds;
        long FrameOf(long step) => (long)Math.Round(step * stepSeconds * sampleRate);

        var slotStarts = new long[song.Order.Count + 1];
        for (var slot = 0; slot < song.Order.Count; slot++)
        {
            slotStarts[slot + 1] = slotStarts[slot] + song.SlotSteps(slot);
        }

        var notes = Enumerable.Range(0, song.Order.Count)
            .Select(slot => NotesOf(song, slot, slotStarts[slot], stepSeconds, FrameOf))
            .ToArray();
        var parts = Split(song.Order.Count, Parts);
        var rendered = new (long Start, MixBuffer? Mix)[parts.Length];
        // Half the cores at most: the song is made while the app starts, and the main thread and the ad
        // network's loads need the thread pool too.
        var share = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, parts.Length, share, p =>
        {
            var (first, end) = parts[p];
            var begin = FrameOf(slotStarts[first]);
            var run = notes[first..end].SelectMany(n => n).ToArray();
            if (run.Length == 0)
            {
                return;
            }

            var length = run.Max(n => n.Frame + (long)Math.Ceiling(n.Instrument.Envelope.Length(n.Gate) * sampleRate)) - begin;
            var part = new MixBuffer(sampleRate, (int)Math.Max(1, length), loops: false);
            foreach (var n in run)
            {
                Voice.Render(part, n.Instrument, n.Frame - begin, n.Midi, n.Gate);
            }

            rendered[p] = (begin, part);
        });

        // Each part is let go once it is in the mix: together the parts are as large as the mix.
        var mix = new MixBuffer(sampleRate, (int)FrameOf(slotStarts[^1]), loops: true);
        for (var p = 0; p < rendered.Length; p++)
        {
            if (rendered[p] is (var start, { } part))
            {
                rendered[p] = default;
                mix.Add(start, part);
            }
        }

        mix.ApplyEcho((int)FrameOf(song.EchoSteps), song.EchoFeedback);
        var clip = mix.ToClip(name, channels: 2);
        Levels.NormalizePeak(clip.Samples, peakDbfs);
        return clip;
    }

    private static IEnumerable<Note> NotesOf(Song song, int slot, long slotStep, double stepSeconds, Func<long, long> frameOf)
    {
        foreach (var patternName in song.Order[slot])
        {
            foreach (var line in song.Patterns[patternName].Lines)
            {
                var instrument = song.Instruments[line.Instrument];
                foreach (var note in line.Notes)
                {
                    foreach (var midi in note.Midi)
                    {
                        yield return new Note(instrument, frameOf(slotStep + note.Step), midi, note.Length * stepSeconds);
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

    private readonly record struct Note(Instrument Instrument, long Frame, int Midi, double Gate);
}
