namespace Lumadrift.Export;

/// <summary>
/// The gallery path both savers compose: the storage root, "/DCIM/", the sub-folder name, "/". The repeated
/// separators are part of the string; file systems read them as one.
/// </summary>
public static class CardFolder
{
    /// <summary>The segment of the application's data path where the storage root ends.</summary>
    public const string AppDataMarker = "Android";

    public const string GalleryPattern = "/DCIM/{0}/";

    /// <summary>
    /// The gallery path for a sub-folder name. The storage root is the part of the data path before its first
    /// "Android" (with its trailing separator); a data path without that segment, as on the desktop, falls back to
    /// <paramref name="externalStorageRoot"/>.
    /// </summary>
    public static string GalleryPath(string persistentDataPath, string externalStorageRoot, string? directoryPath)
    {
        var marker = (persistentDataPath ?? "").IndexOf(AppDataMarker, StringComparison.Ordinal);
        var root = marker >= 0 ? persistentDataPath![..marker] : WithTrailingSeparator(externalStorageRoot);
        return root + string.Format(System.Globalization.CultureInfo.InvariantCulture, GalleryPattern, directoryPath ?? "");
    }

    private static string WithTrailingSeparator(string root)
    {
        if (string.IsNullOrEmpty(root) || root.EndsWith('/') || root.EndsWith(Path.DirectorySeparatorChar))
        {
            return root ?? "";
        }

        return root + Path.DirectorySeparatorChar;
    }
}
