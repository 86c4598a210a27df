namespace Lumadrift.Engine.Audio;

/// <summary>
/// Reads a clip's interleaved samples in order from its start, coming back to the start after its end, so a
/// player can ask for a little at a time and never hold the whole sound. One reader serves one player.
/// </summary>
public interface ISampleReader
{
    /// <summary>Fills <paramref name="interleaved"/> (whole frames) with the samples that come next.</summary>
    void Read(Span<float> interleaved);
}
