namespace Lumadrift.Editor;

/// <summary>
/// Part positioning of type A: the eyes, brows, mouth and second face accessory move up and down in steps of
/// 0.01, and the hand items in all four directions in steps of 5.
/// </summary>
public sealed partial class A_Shifter
{
    /// <summary>Moves a hand item left; only "LHand" and "RHand".</summary>
    public void PosLeft(string obj) => MoveSideways(obj, right: false);

    /// <summary>Moves a hand item right; only "LHand" and "RHand".</summary>
    public void PosRight(string obj) => MoveSideways(obj, right: true);

    private protected override IReadOnlyDictionary<string, PartMove> Moves() => new Dictionary<string, PartMove>
    {
        ["Eye"] = new(EyePos, 0.06f, -0.1f, 0.01f),
        ["Brow"] = new(BrowPos, 0.06f, -0.1f, 0.01f),
        ["Mouth"] = new(MouthPos, 0.04f, -0.05f, 0.01f),
        ["Acc2"] = new(Acc2Pos, 0.25f, -0.17f, 0.01f),
        ["LHand"] = PartMove.Hand(LHandPos, 0f, -70f, -100f, 100f),
        ["RHand"] = PartMove.Hand(RHandPos, 0f, -70f, -100f, 100f),
    };
}
