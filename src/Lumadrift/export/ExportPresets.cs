namespace Lumadrift.Export;

/// <summary>A named set of export choices for one way of sharing a card.</summary>
/// <param name="Key">The selector the panel's buttons and scripts pass ("sticker", "profile", "original").</param>
public sealed record ExportPreset(string Key, string Name, bool Transparent, CardFraming Framing, int StillScale, int GifScale, int Loops)
{
    public void ApplyTo(ExportChoices choices)
    {
        ArgumentNullException.ThrowIfNull(choices);
        choices.Transparent = Transparent;
        choices.Framing = Framing;
        choices.StillScale = StillScale;
        choices.GifScale = GifScale;
        choices.Loops = Loops;
    }

    public bool Matches(ExportChoices choices) =>
        choices.Transparent == Transparent && choices.Framing == Framing && choices.StillScale == StillScale
        && choices.GifScale == GifScale && choices.Loops == Loops;
}

/// <summary>
/// The presets of the export panel: a messenger sticker (transparent, a square sized to the character, a GIF kept
/// to 500 KB where the content allows), a profile picture (a square around the head and shoulders at 4x) and the
/// original card (the defaults: a still card 1080 x 600, a GIF 540 x 300 of one loop).
/// </summary>
public static class ExportPresets
{
    public static readonly ExportPreset Sticker = new("sticker", "메신저 스티커", Transparent: true, CardFraming.Sticker, StillScale: 3, GifScale: 2, Loops: 1);

    public static readonly ExportPreset Profile = new("profile", "프로필", Transparent: false, CardFraming.Profile, StillScale: 4, GifScale: 4, Loops: 1);

    public static readonly ExportPreset Original = new(
        "original", "원본", Transparent: false, CardFraming.WholeCard, ExportChoices.DefaultStillScale, ExportChoices.DefaultGifScale, ExportChoices.DefaultLoops);

    public static readonly ExportPreset[] All = [Sticker, Profile, Original];

    /// <summary>The preset with that key, or null.</summary>
    public static ExportPreset? Find(string key) => All.FirstOrDefault(p => p.Key == key);
}
