namespace Lumadrift.Content.Audio;

/// <summary>What one exported sound measured.</summary>
public sealed record ExportedSound(string Name, string Path, double Seconds, double PeakDbfs, double RmsDbfs);

/// <summary>Writes every track and effect as a WAV file, for listening to the content outside the application.</summary>
public static class AudioExport
{
    /// <summary>Writes <c>NAME.wav</c> for every sound into <paramref name="directory"/> (created if missing).</summary>
    public static IReadOnlyList<ExportedSound> WriteAll(string directory)
    {
        Directory.CreateDirectory(directory);
        var written = new List<ExportedSound>();
        foreach (var name in AudioContent.AllNames)
        {
            var clip = AudioContent.Make(name);
            var path = Path.Combine(directory, name + ".wav");
            WavWriter.WriteFile(path, clip);
            written.Add(new ExportedSound(name, path, clip.LengthSeconds, Levels.PeakDbfs(clip), Levels.RmsDbfs(clip)));
        }

        return written;
    }
}
