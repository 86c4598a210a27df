
namespace Lumadrift.Desktop.Hosting;

/// <summary>The user's own folders, as the desktop names them.</summary>
public static class UserFolders
{
    /// <summary>$XDG_CONFIG_HOME/lumadrift, else ~/.config/lumadrift (the roaming application data folder on Windows).</summary>
    public static string DefaultDataDir()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Lumadrift");
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var config = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(Home, ".config") : xdg;
        return Path.Combine(config, "lumadrift");
    }

    /// <summary>The Pictures folder: what xdg-user-dir names, else ~/Pictures.</summary>
    public static string DefaultPicturesDir()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            return pictures.Length > 0 ? pictures : Path.Combine(Home, "Pictures");
        }

        var named = AskXdgUserDir("PICTURES");

        // xdg-user-dir answers with the home folder itself when no Pictures folder is configured;
        // cards strewn over the home folder would be a poor default.
        if (named is not null && Path.IsPathRooted(named) && !SamePath(named, Home))
        {
            return named;
        }

        return Path.Combine(Home, "Pictures");
    }

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)), StringComparison.Ordinal);

    private static string? AskXdgUserDir(string which) =>
        SystemTool.Output("xdg-user-dir", [which], 2000)?.Trim() is { Length: > 0 } output ? output : null;
}
