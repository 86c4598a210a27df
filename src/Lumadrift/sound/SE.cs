using System.Collections;
using Lumadrift.Engine.Audio;

namespace Lumadrift.Sound;

/// <summary>
/// The interface sound effects, all through one source, at the six-step volume the user sets on
/// <see cref="SESlider"/> and that is kept under the float preference "SE". The source is muted from creation
/// until half a second after the first frame, so effects asked for while the scene settles are never heard.
/// The scene binds the slider and the controls: <c>SESlider.ValueChanged += se.changevol</c>, the arrow keys'
/// clicks to <see cref="PosKey"/> and the tab controls' clicks to <see cref="Tab"/>.
/// </summary>
public sealed class SE : Component
{
    /// <summary>The effect volume step's preference (a float, 0 to 5) and its first-run value.</summary>
    private static readonly VolumeStep Volume = new("SE", 5f);

    /// <summary>Source volume per step: step 5 is full volume.</summary>
    public const float VolumePerStep = 0.2f;

    /// <summary>How long after the first frame the source stays muted, in seconds.</summary>
    public const double MutedAfterStart = 0.5;

    private float SEvol;

    /// <summary>The effect volume slider; whole values 0 to 5.</summary>
    public Slider? SESlider;

    /// <summary>Plays every effect.</summary>
    public AudioSource? SEAudio;

    /// <summary>The four variants of the arrow-key click.</summary>
    public AudioClip? KeyA;

    public AudioClip? KeyB;

    public AudioClip? KeyC;

    public AudioClip? KeyD;

    /// <summary>Tab button click.</summary>
    public AudioClip? TabClick;

    /// <summary>An item (part, frame) chosen.</summary>
    public AudioClip? ItemClick;

    /// <summary>Category tag button.</summary>
    public AudioClip? TagSE;

    /// <summary>Camera shutter on saving a still card.</summary>
    public AudioClip? shutter;

    protected override void Awake()
    {
        if (SEAudio is not null)
        {
            SEAudio.Mute = true;
        }

        Volume.KeepDefault(World.Prefs);
    }

    protected override void Start() => StartRoutine(volsetting());

    /// <summary>The effect slider's change handler: stores the step and sets the source's volume.</summary>
    public void changevol(float vol)
    {
        Volume.Keep(World.Prefs, vol);
        SetVolume(vol);
    }

    /// <summary>One of the four arrow-key clicks, drawn at random with equal odds.</summary>
    public void PosKey()
    {
        var clip = World.Random.Range(1, 5) switch
        {
            1 => KeyA,
            2 => KeyB,
            3 => KeyC,
            _ => KeyD,
        };
        PlayOnce(clip);
    }

    public void Tab() => PlayOnce(TabClick);

    public void Item() => PlayOnce(ItemClick);

    public void tagbutton() => PlayOnce(TagSE);

    public void ShutterSE() => PlayOnce(shutter);

    private IEnumerator volsetting()
    {
        SEvol = Volume.Show(World.Prefs, SESlider);

        SetVolume(SEvol);
        yield return Wait.For(MutedAfterStart);
        if (SEAudio is not null)
        {
            SEAudio.Mute = false;
        }
    }

    private void SetVolume(float step)
    {
        if (SEAudio is not null)
        {
            SEAudio.Volume = step * VolumePerStep;
        }
    }

    // One shot each, so a quick run of clicks overlaps instead of cutting the previous one off.
    private void PlayOnce(AudioClip? clip) => SEAudio?.PlayOneShot(clip);
}
