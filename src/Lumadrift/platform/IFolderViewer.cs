namespace Lumadrift.Platform;

/// <summary>Shows a folder to the user in the system's file manager.</summary>
public interface IFolderViewer
{
    /// <summary>Opens the folder in the file manager; returns false when it could not be shown.</summary>
    bool Show(string folder);
}
