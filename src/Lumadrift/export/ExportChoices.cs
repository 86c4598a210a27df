using Lumadrift.Engine.Storage;

namespace Lumadrift.Export;

/// <summary>What part of the card a saved file shows.</summary>
public enum CardFraming
{
    /// <summary>The whole card, 270 x 150 at 1x.</summary>
    WholeCard = 0,

    /// <summary>A square sized to the character (hand items included).</summary>
    Sticker = 1,

    /// <summary>A square around the head and shoulders.</summary>
    Profile = 2,
}

/// <summary>
/// The export choices, kept in the preferences so they last across runs and a script's <c>pref</c> sets them:
/// "ExportScale" (still card, 1 to 8, default 4), "GifScale" (1, 2 or 4, default 2), "ExportBackground" (0 the
/// scene, 1 transparent), "GifLoops" (1 or 3 loops in one file, default 1) and "ExportFraming" (see
/// <see cref="CardFraming"/>). A missing or out-of-range value reads as the default, so a damaged or hand-edited
/// store never makes a card of a size the panel cannot show. Main thread only.
/// </summary>
public sealed class ExportChoices(Preferences prefs)
{
    public const string StillScaleKey = "ExportScale";
    public const string GifScaleKey = "GifScale";
    public const string BackgroundKey = "ExportBackground";
    public const string LoopsKey = "GifLoops";
    public const string FramingKey = "ExportFraming";

    public const int DefaultStillScale = 4;
    public const int MaxStillScale = 8;
    public const int DefaultGifScale = 2;
    public const int DefaultLoops = 1;

    public static readonly int[] GifScales = [1, 2, 4];
    public static readonly int[] LoopChoices = [1, 3];

    public int StillScale
    {
        get => prefs.GetInt(StillScaleKey) is var v && v is >= 1 and <= MaxStillScale ? v : DefaultStillScale;
        set => prefs.SetInt(StillScaleKey, Math.Clamp(value, 1, MaxStillScale));
    }

    public int GifScale
    {
        get => prefs.GetInt(GifScaleKey) is var v && GifScales.Contains(v) ? v : DefaultGifScale;
        set => prefs.SetInt(GifScaleKey, GifScales.Contains(value) ? value : DefaultGifScale);
    }

    public bool Transparent
    {
        get => prefs.GetInt(BackgroundKey) == 1;
        set => prefs.SetInt(BackgroundKey, value ? 1 : 0);
    }

    public int Loops
    {
        get => prefs.GetInt(LoopsKey) is var v && LoopChoices.Contains(v) ? v : DefaultLoops;
        set => prefs.SetInt(LoopsKey, LoopChoices.Contains(value) ? value : DefaultLoops);
    }

    public CardFraming Framing
    {
        get => prefs.GetInt(FramingKey) is var v && Enum.IsDefined((CardFraming)v) ? (CardFraming)v : CardFraming.WholeCard;
        set => prefs.SetInt(FramingKey, Enum.IsDefined(value) ? (int)value : 0);
    }
}
