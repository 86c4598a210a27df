namespace Lumadrift.Benchmarks.Gif;

/// <summary>The synthetic animations the GIF benchmarks encode.</summary>
public enum CardScene
{
    /// <summary>Gradient sky with grain, sun glow, drifting clouds, a bobbing character, falling rain: thousands of colours, a static backdrop.</summary>
    Busy,

    /// <summary>As <see cref="Busy"/>, but the sky's colours and grain change every frame, so every pixel changes.</summary>
    BusyShimmer,

    /// <summary>Banded sky, solid sprites and rain: at most 256 colours per frame.</summary>
    Palette256,
}
