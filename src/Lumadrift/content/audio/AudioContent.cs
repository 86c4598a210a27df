using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>
/// Every sound of the application by name: the two music tracks, synthesised from the song texts embedded
/// next to this file as they play (streamed clips), and the interface sounds, held whole. Makers are lazy; a
/// clip is made on its first load.
/// </summary>
public static class AudioContent
{
    public const int SampleRate = 44100;

    /// <summary>The start page's music: slow and dreamy, a loop of about 44 seconds.</summary>
    public const string StartTrack = "StartTrack";

    /// <summary>The music from the selection page on: bouncy, with drums, a loop of 32 seconds.</summary>
    public const string MainTrack = "MainTrack";

    public const string KeyA = "KeyA";
    public const string KeyB = "KeyB";
    public const string KeyC = "KeyC";
    public const string KeyD = "KeyD";
    public const string TabClick = "TabClick";
    public const string ItemClick = "ItemClick";
    public const string TagSE = "TagSE";
    public const string Shutter = "shutter";

    /// <summary>The selection page's confirm sound.</summary>
    public const string Enter = "Enter";

    // Music peaks near full scale; the mixer's volume steps bring it down to where the user wants it.
    private const double TrackPeakDbfs = -1;

    private static readonly Dictionary<string, Func<AudioClip>> Makers = new(StringComparer.Ordinal)
    {
        [StartTrack] = () => Track(StartTrack, "start.txt"),
        [MainTrack] = () => Track(MainTrack, "main.txt"),
        [KeyA] = () => InterfaceSounds.Key(KeyA, "G5"),
        [KeyB] = () => InterfaceSounds.Key(KeyB, "A5"),
        [KeyC] = () => InterfaceSounds.Key(KeyC, "C6"),
        [KeyD] = () => InterfaceSounds.Key(KeyD, "D6"),
        [TabClick] = () => InterfaceSounds.TabClick(TabClick),
        [ItemClick] = () => InterfaceSounds.ItemClick(ItemClick),
        [TagSE] = () => InterfaceSounds.TagSE(TagSE),
        [Shutter] = () => InterfaceSounds.Shutter(Shutter),
        [Enter] = () => InterfaceSounds.Enter(Enter),
    };

    public static IReadOnlyList<string> TrackNames { get; } = [StartTrack, MainTrack];

    public static IReadOnlyList<string> EffectNames { get; } =
        [KeyA, KeyB, KeyC, KeyD, TabClick, ItemClick, TagSE, Shutter, Enter];

    /// <summary>Tracks first, then effects.</summary>
    public static IEnumerable<string> AllNames => TrackNames.Concat(EffectNames);

    /// <summary>Registers a lazy maker for every track and effect under its name.</summary>
    public static void Register(ResourceLibrary library)
    {
        foreach (var (name, maker) in Makers)
        {
            library.RegisterClip(name, maker);
        }
    }

    /// <summary>
    /// Starts making both tracks on the thread pool, so that a scene which loads them later (on the main thread)
    /// waits only for what is left. Safe to call once the makers are registered; loading is thread-safe.
    /// </summary>
    public static Task WarmUp(ResourceLibrary library) =>
        Task.WhenAll(TrackNames.Select(name => Task.Run(() => library.LoadClip(name))));

    /// <summary>Makes one sound afresh (no caching); an unknown name throws.</summary>
    public static AudioClip Make(string name) =>
        Makers.TryGetValue(name, out var maker) ? maker() : throw new KeyNotFoundException($"no sound named '{name}'");

    /// <summary>The parsed song of a track.</summary>
    public static Song LoadSong(string fileName) => SongParser.Parse(ReadSongText(fileName));

    private static AudioClip Track(string name, string fileName) =>
        SongRenderer.Render(LoadSong(fileName), name, SampleRate, TrackPeakDbfs);

    private static string ReadSongText(string fileName) => EmbeddedText.Text("audio/" + fileName);
}
