namespace Lumadrift.Platform;

/// <summary>The system's file manager, for showing the user where the cards are.</summary>
public interface IFileManager
{
    /// <summary>
    /// Opens the folder in the file manager. Returns false when no file manager could be started; never throws.
    /// The path is the application's own composed card folder, passed as one argument, never through a shell.
    /// </summary>
    bool OpenFolder(string path);
}
