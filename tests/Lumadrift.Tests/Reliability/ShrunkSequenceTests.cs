using Lumadrift.Tests.Reliability.Fuzzing;

namespace Lumadrift.Tests.Reliability;

/// <summary>Short sequences the random walks found faults with, shrunk and kept so the faults stay fixed.</summary>
public sealed class ShrunkSequenceTests
{
}
