namespace Lumadrift.Platform;

/// <summary>Free space of the storage that holds the card folder.</summary>
public interface IDiskSpace
{
    /// <summary>Free space in whole megabytes.</summary>
    long FreeMegabytes();
}
