/*
 * Keeps each toast in a list instead of displaying it, so tests can assert on it.
 */
using Lumadrift.Platform;

namespace Lumadrift.Tests.Fixtures;

/// <summary>Records every toast, in order.</summary>
public sealed class FakeToasts : IToastService
{
    public List<(string Message, bool IsLong)> Shown { get; } = [];

    public void Show(string message, bool isLong) => Shown.Add((message, isLong));
}
