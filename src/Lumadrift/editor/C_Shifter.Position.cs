namespace Lumadrift.Editor;

/// <summary>
/// Part positioning of type C: the eyes and mouth move up and down in steps of 2, the brows in steps of 3, the
/// second face accessory in steps of 2, and the hand item in all four directions in steps of 5.
/// </summary>
public sealed partial class C_Shifter
{
    /// <summary>Moves the hand item left; only "Hand".</summary>
    public void PosLeft(string obj) => MoveSideways(obj, right: false);

    /// <summary>Moves the hand item right; only "Hand".</summary>
    public void PosRight(string obj) => MoveSideways(obj, right: true);

    private protected override IReadOnlyDictionary<string, PartMove> Moves() => new Dictionary<string, PartMove>
    {
        ["Eye"] = new(EyePos, 10f, -12f, 2f),
        ["Brow"] = new(BrowPos, 12f, -36f, 3f),
        ["Mouth"] = new(MouthPos, 10f, -12f, 2f),
        ["Acc2"] = new(Acc2pos, 40f, -30f, 2f),
        ["Hand"] = PartMove.Hand(HandPos, 0f, -120f, -150f, 250f),
    };
}
