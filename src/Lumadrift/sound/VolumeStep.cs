using Lumadrift.Engine.Storage;

namespace Lumadrift.Sound;

/// <summary>The six-step volume of the music and of the effects, each kept under a float preference of its own.</summary>
internal static class VolumeStep
{
    /// <summary>Writes the default step under the key when the key is missing (the first run).</summary>
    public static void KeepDefault(Preferences prefs, string key, float step)
    {
        if (!prefs.HasKey(key))
        {
            prefs.SetFloat(key, step);
        }
    }

    /// <summary>The kept step, shown on the slider.</summary>
    public static float Show(Preferences prefs, string key, Slider? slider)
    {
        var step = prefs.GetFloat(key);
        if (slider is not null)
        {
            slider.Value = step;
        }

        return step;
    }
}
