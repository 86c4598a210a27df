namespace Lumadrift.Editor;

/// <summary>
/// Part positioning of type A: the arrow buttons move the eyes, brows, mouth and second face accessory up and
/// down in steps of 0.01, and the hand items in all four directions in steps of 5. A selector the operation
/// does not know does nothing.
/// </summary>
public sealed partial class A_Shifter
{
    public override void PosUp(string obj)
    {
        switch (obj)
        {
            case "Eye":
                PartStep.Face(EyePos, 0.06f, 0.01f);
                break;
            case "Brow":
                PartStep.Face(BrowPos, 0.06f, 0.01f);
                break;
            case "Mouth":
                PartStep.Face(MouthPos, 0.04f, 0.01f);
                break;
            case "Acc2":
                PartStep.Face(Acc2Pos, 0.25f, 0.01f);
                break;
            case "LHand":
                PartStep.HandVertical(LHandPos, 0f, 5f);
                break;
            case "RHand":
                PartStep.HandVertical(RHandPos, 0f, 5f);
                break;
        }
    }

    public override void PosDown(string obj)
    {
        switch (obj)
        {
            case "Eye":
                PartStep.Face(EyePos, -0.1f, -0.01f);
                break;
            case "Brow":
                PartStep.Face(BrowPos, -0.1f, -0.01f);
                break;
            case "Mouth":
                PartStep.Face(MouthPos, -0.05f, -0.01f);
                break;
            case "Acc2":
                PartStep.Face(Acc2Pos, -0.17f, -0.01f);
                break;
            case "LHand":
                PartStep.HandVertical(LHandPos, -70f, -5f);
                break;
            case "RHand":
                PartStep.HandVertical(RHandPos, -70f, -5f);
                break;
        }
    }

    /// <summary>Moves a hand item left; only "LHand" and "RHand".</summary>
    public void PosLeft(string obj)
    {
        switch (obj)
        {
            case "LHand":
                PartStep.HandHorizontal(LHandPos, -100f, -5f);
                break;
            case "RHand":
                PartStep.HandHorizontal(RHandPos, -100f, -5f);
                break;
        }
    }

    /// <summary>Moves a hand item right; only "LHand" and "RHand".</summary>
    public void PosRight(string obj)
    {
        switch (obj)
        {
            case "LHand":
                PartStep.HandHorizontal(LHandPos, 100f, 5f);
                break;
            case "RHand":
                PartStep.HandHorizontal(RHandPos, 100f, 5f);
                break;
        }
    }
}
