namespace Lumadrift.Editor;

/// <summary>
/// One arrow-moved part of a type: its handle, how far up and down it may go and its step, in the type's own
/// units. A face part moves only vertically and lands at x 0; a hand keeps its other coordinate and also moves
/// sideways, between <see cref="Left"/> and <see cref="Right"/> in steps of <see cref="SideStep"/>.
/// </summary>
internal sealed record PartMove(SceneObject? Handle, float Top, float Bottom, float Step)
{
    public const float SideStep = 5f;

    public bool IsHand { get; init; }

    public float Left { get; init; }

    public float Right { get; init; }

    public static PartMove Hand(SceneObject? handle, float top, float bottom, float left, float right) =>
        new(handle, top, bottom, SideStep) { IsHand = true, Left = left, Right = right };

    public void Up() => Vertical(Top, Step);

    public void Down() => Vertical(Bottom, -Step);

    public void Sideways(bool right)
    {
        if (IsHand)
        {
            PartStep.HandHorizontal(Handle, right ? Right : Left, right ? SideStep : -SideStep);
        }
    }

    private void Vertical(float limit, float step)
    {
        if (IsHand)
        {
            PartStep.HandVertical(Handle, limit, step);
        }
        else
        {
            PartStep.Face(Handle, limit, step);
        }
    }
}
