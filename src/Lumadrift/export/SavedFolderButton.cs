namespace Lumadrift.Export;

/// <summary>
/// The small button beside the save toast that opens the card folder: shown for as long as the toast
/// "카드 저장 완료" is, then hidden again, so the toast itself stays a plain toast.
/// </summary>
public sealed class SavedFolderButton : Component
{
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
    }
}
