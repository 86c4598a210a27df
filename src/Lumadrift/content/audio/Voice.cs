namespace Lumadrift.Content.Audio;

/// <summary>Renders single notes of an instrument into a mix (an interface sound's; a track's notes play in <see cref="TrackStream"/>).</summary>
public static class Voice
{
    /// <summary>
    /// Plays one note: MIDI pitch <paramref name="midi"/> (fractions allowed) from <paramref name="startFrame"/>,
    /// with the key held for <paramref name="gateSeconds"/>; the release tail follows.
    /// </summary>
    public static void Render(MixBuffer mix, Instrument instrument, long startFrame, double midi, double gateSeconds)
    {
        var voice = new NoteVoice(instrument, mix.SampleRate, midi, gateSeconds);
        if (voice.Frames <= 0)
        {
            return;
        }

        var note = Scratch(voice.Frames);
        voice.Render(note);
        var (panLeft, panRight) = PanGains(instrument.Pan);
        mix.Add(startFrame, note, panLeft, panRight);
    }

    /// <summary>Equal-power panning, scaled so the centre passes at unit gain on both sides.</summary>
    public static (float Left, float Right) PanGains(double pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return ((float)(Math.Cos(angle) * Math.Sqrt(2)), (float)(Math.Sin(angle) * Math.Sqrt(2)));
    }

    // One scratch run per thread: sounds may be made on several threads at once.
    [ThreadStatic]
    private static float[]? scratch;

    private static Span<float> Scratch(int frames)
    {
        if (scratch is null || scratch.Length < frames)
        {
            scratch = new float[Math.Max(frames, 4096)];
        }

        return scratch.AsSpan(0, frames);
    }
}
