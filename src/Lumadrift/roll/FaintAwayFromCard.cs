using Lumadrift.Engine.Graphics;

namespace Lumadrift.Roll;

/// <summary>
/// A small button laid over the card (the dice and its strip button, in portrait, where the panel leaves them no
/// other room) turns faint while a hovering pointer is away from the card, so the card's own art under it shows:
/// a frame's badge, a ticket's number. It comes back whole as the pointer reaches the card, before it reaches the
/// button. Where no pointer hovers (a touch screen, a script) and where the button lies off the card (the wide
/// screen's shelf) it stays whole.
/// </summary>
public sealed class FaintAwayFromCard : Component
{
    /// <summary>How much of the button shows while the pointer is away.</summary>
    public const float FaintAlpha = 0.3f;

    /// <summary>How long the change from whole to faint (or back) takes.</summary>
    public const double FadeSeconds = 0.15;

    private float alpha = 1f;

    /// <summary>The card the button lies over.</summary>
    public SceneObject? Card { get; set; }

    protected override void Update()
    {
        var wanted = Card is { } card && World.Input.PointerAt is { } pointer
            && !UiLayout.RectOf(card).Intersect(UiLayout.RectOf(Owner)).IsEmpty && !UiLayout.RectOf(card).Contains(pointer)
            ? FaintAlpha
            : 1f;
        var step = (float)(World.Clock.DeltaTime / FadeSeconds) * (1f - FaintAlpha);
        alpha = wanted < alpha ? Math.Max(wanted, alpha - step) : Math.Min(wanted, alpha + step);
        Show(Owner.GetComponent<Image>());
        Show(Owner.Find("Icon")?.GetComponent<Image>());
    }

    // The theme paints the button's face whole when it changes; the alpha is laid on its colour every frame.
    private void Show(Image? image)
    {
        if (image is not null && image.Color.A != alpha)
        {
            image.Color = image.Color with { A = alpha };
        }
    }
}
