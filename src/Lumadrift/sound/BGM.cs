using System.Collections;
using Lumadrift.Engine.Audio;

namespace Lumadrift.Sound;

/// <summary>
/// The background music: the start-page track from the first frame, cross-faded into the main track by
/// <see cref="changeBGM"/>, at the six-step volume the user sets on <see cref="BGMSlider"/> and that is kept
/// under the float preference "BGM". The scene binds the slider to the handler:
/// <c>BGMSlider.ValueChanged += bgm.changevol</c>.
/// </summary>
public sealed class BGM : Component
{
    /// <summary>The music volume step's preference (a float, 0 to 5) and its first-run value.</summary>
    private static readonly VolumeStep Volume = new("BGM", 3f);

    /// <summary>The mixer's exposed parameter the steps drive, in decibels.</summary>
    public const string VolumeParameter = "Volume";

    // Mixer decibels for steps 0..5; -80 is silence.
    private static readonly float[] StepDecibels = [-80f, -30f, -20f, -15f, -10f, 0f];

    private float BGMvol;

    /// <summary>The music volume slider; whole values 0 to 5.</summary>
    public Slider? BGMSlider;

    /// <summary>The start-page track; playing from the first frame until the cross-fade ends.</summary>
    public AudioSource? BGMAudio;

    /// <summary>The main track; started by the cross-fade.</summary>
    public AudioSource? BGMAudio2;

    /// <summary>The mixer both music sources play through.</summary>
    public AudioMixer? BGMMaster;

    protected override void Awake() => Volume.KeepDefault(World.Prefs);

    protected override void Start()
    {
        volsetting();
        BGMAudio?.Play();
    }

    /// <summary>Shows the stored step on the slider and applies it to the mixer.</summary>
    public void volsetting()
    {
        BGMvol = Volume.Show(World.Prefs, BGMSlider);

        ApplyStep(BGMvol);
    }

    /// <summary>The music slider's change handler: stores the step (whatever it is) and applies it.</summary>
    public void changevol(float vol)
    {
        Volume.Keep(World.Prefs, vol);
        ApplyStep(vol);
    }

    /// <summary>Cross-fades from the start-page track into the main track over 20 steps of 0.1 seconds.</summary>
    public void changeBGM() => StartRoutine(mixbgm());

    private IEnumerator mixbgm()
    {
        SetVolume(BGMAudio, 1f);
        SetVolume(BGMAudio2, 0f);
        BGMAudio2?.Play();

        // Counted in whole steps rather than by summing 0.05 twenty times, so the count never depends on how
        // the rounding of a running sum falls and step k gives exactly 1 - 0.05k and 0.05k.
        const int steps = 20;
        const float stepSize = 0.05f;
        for (var k = 0; k < steps; k++)
        {
            SetVolume(BGMAudio, 1f - (stepSize * k));
            SetVolume(BGMAudio2, stepSize * k);
            yield return Wait.For(0.1);
        }

        BGMAudio?.Stop();
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }

    // Exact comparison with the six steps: anything between or beyond them leaves the mixer as it is.
    private void ApplyStep(float step)
    {
        for (var i = 0; i < StepDecibels.Length; i++)
        {
            if (step == i)
            {
                BGMMaster?.SetFloat(VolumeParameter, StepDecibels[i]);
                return;
            }
        }
    }
}
