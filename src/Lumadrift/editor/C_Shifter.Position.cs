namespace Lumadrift.Editor;

/// <summary>
/// Part positioning of type C: the arrow buttons move the eyes, mouth and second face accessory up and down in
/// steps of 2, the brows in steps of 3, and the hand item in all four directions in steps of 5. A selector the
/// operation does not know does nothing.
/// </summary>
public sealed partial class C_Shifter
{
    public override void PosUp(string obj)
    {
        switch (obj)
        {
            case "Eye":
                PartStep.Face(EyePos, 10f, 2f);
                break;
            case "Brow":
                PartStep.Face(BrowPos, 12f, 3f);
                break;
            case "Mouth":
                PartStep.Face(MouthPos, 10f, 2f);
                break;
            case "Acc2":
                PartStep.Face(Acc2pos, 40f, 2f);
                break;
            case "Hand":
                PartStep.HandVertical(HandPos, 0f, 5f);
                break;
        }
    }

    public override void PosDown(string obj)
    {
        switch (obj)
        {
            case "Eye":
                PartStep.Face(EyePos, -12f, -2f);
                break;
            case "Brow":
                PartStep.Face(BrowPos, -36f, -3f);
                break;
            case "Mouth":
                PartStep.Face(MouthPos, -12f, -2f);
                break;
            case "Acc2":
                PartStep.Face(Acc2pos, -30f, -2f);
                break;
            case "Hand":
                PartStep.HandVertical(HandPos, -120f, -5f);
                break;
        }
    }

    /// <summary>Moves the hand item left; only "Hand".</summary>
    public void PosLeft(string obj)
    {
        if (obj == "Hand")
        {
            PartStep.HandHorizontal(HandPos, -150f, -5f);
        }
    }

    /// <summary>Moves the hand item right; only "Hand".</summary>
    public void PosRight(string obj)
    {
        if (obj == "Hand")
        {
            PartStep.HandHorizontal(HandPos, 250f, 5f);
        }
    }
}
