namespace Lumadrift.Engine.UI;

/// <summary>The picture in a slider's groove.</summary>
public enum SliderTrack
{
    /// <summary>The groove filled in the accent colour up to the knob.</summary>
    Fill,

    /// <summary>The hues the value turns a colour through, left to right.</summary>
    Hue,

    /// <summary>From grey to full colour.</summary>
    Saturation,

    /// <summary>From dark to light.</summary>
    Lightness,
}
