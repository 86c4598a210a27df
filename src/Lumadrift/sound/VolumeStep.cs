using Lumadrift.Engine.Storage;

namespace Lumadrift.Sound;

/// <summary>
/// A six-step volume (0 to 5) kept under a float preference of its own: the music's under "BGM", the effects'
/// under "SE". A missing key takes the default step.
/// </summary>
internal sealed record VolumeStep(string Key, float DefaultStep)
{
    /// <summary>Writes the default step under the key when the key is missing (the first run).</summary>
    public void KeepDefault(Preferences prefs)
    {
        if (!prefs.HasKey(Key))
        {
            prefs.SetFloat(Key, DefaultStep);
        }
    }

    /// <summary>The kept step, shown on the slider.</summary>
    public float Show(Preferences prefs, Slider? slider)
    {
        var step = prefs.GetFloat(Key);
        if (slider is not null)
        {
            slider.Value = step;
        }

        return step;
    }

    public void Keep(Preferences prefs, float step) => prefs.SetFloat(Key, step);
}
