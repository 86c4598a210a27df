using Lumadrift.Platform;

namespace Lumadrift.Tests.Fixtures;

/// <summary>Free space as the test sets it.</summary>
public sealed class FakeDisk : IDiskSpace
{
    public long Free { get; set; } = 10_000;

    public long FreeMegabytes() => Free;
}
