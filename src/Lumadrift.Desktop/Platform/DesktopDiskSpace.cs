using Lumadrift.Engine.Diagnostics;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform;

/// <summary>Free space of the drive that holds the card folder, or a fixed figure given on the command line.</summary>
public sealed class DesktopDiskSpace(string folder, long? overrideMegabytes, Log log) : IDiskSpace
{
    public long FreeMegabytes()
    {
        if (overrideMegabytes is { } fixedFigure)
        {
            return fixedFigure;
        }

        try
        {
            // The folder may not exist yet; the drive that will hold it is the one of its nearest existing ancestor.
            var probe = Path.GetFullPath(folder);
            while (!Directory.Exists(probe) && Path.GetDirectoryName(probe) is { } parent)
            {
                probe = parent;
            }

            return new DriveInfo(probe).AvailableFreeSpace / (1024 * 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Unknown space counts as none: refusing a save is better than writing to a drive that cannot be read.
            log.Warning($"free space of {folder} could not be read: {e.Message}");
            return 0;
        }
    }
}
