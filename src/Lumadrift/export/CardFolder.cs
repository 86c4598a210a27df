namespace Lumadrift.Export;

/// <summary>
/// The gallery path both savers compose: the storage root, "/DCIM/", the sub-folder name, "/". The repeated
/// separators are part of the string; file systems read them as one.
/// </summary>
public static class CardFolder
{
    public const string GalleryPattern = "/DCIM/{0}/";

    /// <summary>
    /// The gallery path for a sub-folder name below the storage root the platform names (the user's Pictures
    /// folder on the desktop, or the folder given for it). The root is taken as it is, never worked out from
    /// the text of another path such as the application's data folder.
    /// </summary>
    public static string GalleryPath(string externalStorageRoot, string? directoryPath) =>
        WithTrailingSeparator(externalStorageRoot) + string.Format(System.Globalization.CultureInfo.InvariantCulture, GalleryPattern, directoryPath ?? "");

    private static string WithTrailingSeparator(string root)
    {
        if (string.IsNullOrEmpty(root) || root.EndsWith('/') || root.EndsWith(Path.DirectorySeparatorChar))
        {
            return root ?? "";
        }

        return root + Path.DirectorySeparatorChar;
    }
}
