namespace Lumadrift.Editor;

/// <summary>
/// Part positioning of type B: the arrow buttons move the eyes, brows, mouth and second face accessory up and
/// down in steps of 0.5. Type B's hands do not move. A selector the operation does not know does nothing.
/// </summary>
public sealed partial class B_Shifter
{
    public override void PosUp(string obj)
    {
        switch (obj)
        {
            case "Eye":
                PartStep.Face(EyePos, 3f, 0.5f);
                break;
            case "Brow":
                PartStep.Face(BrowPos, 5f, 0.5f);
                break;
            case "Mouth":
                PartStep.Face(MouthPos, 2f, 0.5f);
                break;
            case "Acc2":
                PartStep.Face(Acc2Pos, 3f, 0.5f);
                break;
        }
    }

    public override void PosDown(string obj)
    {
        switch (obj)
        {
            case "Eye":
                PartStep.Face(EyePos, -3f, -0.5f);
                break;
            case "Brow":
                PartStep.Face(BrowPos, -6f, -0.5f);
                break;
            case "Mouth":
                PartStep.Face(MouthPos, -3f, -0.5f);
                break;
            case "Acc2":
                PartStep.Face(Acc2Pos, -7f, -0.5f);
                break;
        }
    }
}
