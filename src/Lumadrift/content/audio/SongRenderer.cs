using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>The sequencer: plays a song's order round and round as a looping stereo track.</summary>
public static class SongRenderer
{
    /// <summary>
    /// The song as a stereo clip exactly one loop long, normalised to <paramref name="peakDbfs"/>; played on
    /// repeat it runs on without a seam. The clip is made as it is read (<see cref="TrackStream"/>); what it
    /// needs of the whole loop beforehand is found here, which takes about as long as mixing the loop once.
    /// </summary>
    public static AudioClip Render(Song song, string name, int sampleRate, double peakDbfs)
    {
        var score = TrackScore.Of(song, sampleRate);
        var tuning = TrackStream.Tune(score, peakDbfs);
        return AudioClip.Streamed(name, sampleRate, 2, score.Frames, () => new TrackStream(score, tuning));
    }
}
