namespace Lumadrift.Content.Audio;

/// <summary>The chip channels the synthesiser knows.</summary>
public enum Waveform
{
    /// <summary>A pulse wave of a given duty (0.5 is a square); bright leads and chords.</summary>
    Pulse,

    /// <summary>A triangle wave; soft basses, flutes and blips.</summary>
    Triangle,

    /// <summary>A 15-bit shift-register noise clocked at a pitch-dependent rate; drums and shutters.</summary>
    Noise,
}
