namespace Lumadrift.Editor;

/// <summary>Part positioning of type B: the eyes, brows, mouth and second face accessory move up and down in steps of 0.5.</summary>
public sealed partial class B_Shifter
{
    private protected override IReadOnlyDictionary<string, PartMove> Moves() => new Dictionary<string, PartMove>
    {
        ["Eye"] = new(EyePos, 3f, -3f, 0.5f),
        ["Brow"] = new(BrowPos, 5f, -6f, 0.5f),
        ["Mouth"] = new(MouthPos, 2f, -3f, 0.5f),
        ["Acc2"] = new(Acc2Pos, 3f, -7f, 0.5f),
    };
}
