using System.Globalization;

namespace Lumadrift.Export;

/// <summary>How saved cards are named: by the local date and time of the save, to the second.</summary>
public static class CardNames
{
    /// <summary>Two-digit year, month, day, hour (00-23), minute, second: 12 digits.</summary>
    public const string StampFormat = "yyMMddHHmmss";

    /// <summary>The folder below the gallery path that holds every saved card.</summary>
    public const string CardSubfolder = "/Lumadrift/";

    // Always the Gregorian digits, whatever calendar the user's culture uses.
    public static string Stamp(DateTime localTime) => localTime.ToString(StampFormat, CultureInfo.InvariantCulture);

    /// <summary>A still card's file name without extension, and the media store's title: "_" and the stamp.</summary>
    public static string StillName(DateTime localTime) => "_" + Stamp(localTime);
}
