using System.Numerics;

namespace Lumadrift.Export;

/// <summary>
/// The small button beside the save toast that opens the card folder: shown for as long as the toast
/// "카드 저장 완료" is, then hidden again, so the toast itself stays a plain toast. It stands on the toast's
/// right, level with its foot, wherever the toast stands on the screen shown now (over the canvas or, once the
/// user has moved on, above the bottom of the screen), so the two never part.
/// </summary>
public sealed class SavedFolderButton : Component
{
    /// <summary>How far right of the toast's centre the button's left edge stands.</summary>
    public const int RightOfCentre = 61;

    private double hideAt = double.NegativeInfinity;

    /// <summary>The toasts it hears every message of, as it is sent; set by the scene builder.</summary>
    public Toast? Toast
    {
        get;
        set
        {
            if (field is not null)
            {
                field.Sent -= OnToast;
            }

            field = value;
            if (value is not null)
            {
                value.Sent += OnToast;
            }
        }
    }

    /// <summary>True when the card folder can be shown (not on the media-store road, which has no folder of ours).</summary>
    public Func<bool> HasFolder { get; set; } = () => true;

    protected override void Update()
    {
        if (World.Clock.Time >= hideAt)
        {
            Owner.Hide();
            return;
        }

        StandBesideToast();
    }

    private void StandBesideToast()
    {
        if (Toast is null)
        {
            return;
        }

        var place = Toast.StandingPlace(UiLayout.ScreenOf(World));
        var at = new Vector3(place.X + (place.Width / 2) + RightOfCentre, place.Bottom - Owner.Size.Y, Owner.LocalPosition.Z);
        if (Owner.LocalPosition != at)
        {
            Owner.LocalPosition = at;
        }
    }

    private void OnToast(string message)
    {
        if (message != PNGSave.SavedMessage || !HasFolder())
        {
            return;
        }

        hideAt = World.Clock.Time + (Toast?.Seconds ?? Export.Toast.ShortSeconds);
        Owner.Show();
        StandBesideToast();
    }
}
