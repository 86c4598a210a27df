namespace Lumadrift.Export;

/// <summary>
/// The small button beside the save toast that opens the card folder: shown for as long as the toast
/// "카드 저장 완료" is, then hidden again, so the toast itself stays a plain toast.
/// </summary>
public sealed class SavedFolderButton : ToastFollower
{
    private double hideAt = double.NegativeInfinity;

    /// <summary>True when the card folder can be shown (not on the media-store road, which has no folder of ours).</summary>
    public Func<bool> HasFolder { get; set; } = () => true;

    protected override void Update()
    {
        if (World.Clock.Time >= hideAt)
        {
            Owner.Hide();
        }
    }

    protected override void OnToast(string message)
    {
        if (message != PNGSave.SavedMessage || !HasFolder())
        {
            return;
        }

        hideAt = World.Clock.Time + ToastSeconds;
        Owner.Show();
    }
}
