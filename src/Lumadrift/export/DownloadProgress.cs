using System.Globalization;
using System.Numerics;
using Lumadrift.Engine.Animation;

namespace Lumadrift.Export;

/// <summary>
/// The progress overlay's display: the bar follows the percentage the recorder writes into <see cref="Percent"/>
/// ("0%" … "100%"), and the completion mark shows while the overlay's animator plays "DownComp". Each showing of
/// the overlay starts from an empty bar without the mark.
/// </summary>
public sealed class DownloadProgress : Component
{
    public const string IdleState = "Idle";
    public const string CompleteState = "DownComp";

    public TextLabel? Percent;

    /// <summary>The bar's filled part; its width runs from 0 to <see cref="FullWidth"/>.</summary>
    public SceneObject? Fill;

    /// <summary>Shown once the recording is complete, in the title's place.</summary>
    public SceneObject? Done;

    /// <summary>The "in progress" title; hidden with the percentage once the card is saved, so the box says one thing.</summary>
    public SceneObject? Title;

    public float FullWidth { get; set; } = 100f;

    private float shownPercent;

    protected override void OnEnable()
    {
        GetComponent<Animator>()?.Play(IdleState);
        shownPercent = 0f;
        Apply(complete: false);
    }

    protected override void Update() => Refresh();

    /// <summary>Shows the recorder's latest state now (it also runs every frame), so no frame shows half of a change.</summary>
    public void Refresh()
    {
        var complete = GetComponent<Animator>()?.CurrentState() == CompleteState;
        var text = Percent?.Text.Trim().TrimEnd('%') ?? "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var percent))
        {
            shownPercent = Math.Clamp(percent, 0, 100);
        }
        else if (text.Length == 0 && shownPercent > 0)
        {
            // The percentage is cleared at the moment of completion; the mark shows from that very frame.
            complete = true;
        }

        Apply(complete);
    }

    private void Apply(bool complete)
    {
        if (complete)
        {
            shownPercent = 100f;
        }

        if (Fill is not null)
        {
            Fill.Size = new Vector2(FullWidth * shownPercent / 100f, Fill.Size.Y);
        }

        Done?.SetActive(complete);
        Title?.SetActive(!complete);
        Percent?.Owner.SetActive(!complete);
    }
}
