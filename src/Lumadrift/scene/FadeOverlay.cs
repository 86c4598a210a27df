using System.Collections;

namespace Lumadrift.Scene;

/// <summary>
/// Fades its object's image from opaque to clear each time the object is shown (the black cover over the
/// first selection page, the flash when the canvas opens). With <see cref="HideWhenDone"/> the object then
/// hides itself; without it the clear image stops catching the pointer, so a finished cover never blocks a
/// tap while it waits to be hidden.
/// </summary>
public sealed class FadeOverlay : Component
{
    /// <summary>Seconds from opaque to clear.</summary>
    public double Seconds { get; set; } = 0.5;

    public bool HideWhenDone { get; set; }

    protected override void OnEnable() => StartRoutine(Fade());

    private IEnumerator Fade()
    {
        if (GetComponent<Image>() is not { } image)
        {
            yield break;
        }

        image.Enabled = true;
        var start = World.Clock.Time;
        while (true)
        {
            var t = Seconds <= 0 ? 1 : Math.Clamp((World.Clock.Time - start) / Seconds, 0, 1);
            image.Color = image.Color with { A = (float)(1 - t) };
            if (t >= 1)
            {
                break;
            }

            yield return null;
        }

        if (HideWhenDone)
        {
            Owner.Hide();
        }
        else
        {
            image.Enabled = false;
        }
    }
}
