namespace Lumadrift.Engine.Audio;

/// <summary>An audio mixer group with exposed parameters; "Volume" is in decibels (-80 is silence).</summary>
public sealed class AudioMixer(string name)
{
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal) { ["Volume"] = 0f };

    public string Name { get; } = name;

    public event Action<AudioMixer>? Changed;

    /// <summary>Sets an exposed parameter; an unknown name changes nothing and returns false.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!parameters.ContainsKey(parameter))
        {
            return false;
        }

        parameters[parameter] = value;
        Changed?.Invoke(this);
        return true;
    }

    public bool GetFloat(string parameter, out float value) => parameters.TryGetValue(parameter, out value);

    /// <summary>The gain factor of the "Volume" parameter.</summary>
    public float Gain => DecibelsToGain(parameters["Volume"]);

    public static float DecibelsToGain(float db) =>
        !float.IsFinite(db) || db <= -80f ? 0f : MathF.Pow(10f, Math.Min(db, 20f) / 20f);
}
