using System.Numerics;

namespace Lumadrift.Engine.Scene;

/// <summary>
/// A rectangle centred on its object's world position. When two shown areas start or stop
/// overlapping, every component of both objects gets OnTriggerEnter2D / OnTriggerExit2D.
/// </summary>
public sealed class TriggerArea2D : Component
{
    public Vector2 Extent { get; set; } = new(1, 1);

    internal bool Overlaps(TriggerArea2D other)
    {
        var a = Owner.WorldPosition;
        var b = other.Owner.WorldPosition;
        return MathF.Abs(a.X - b.X) * 2 < Extent.X + other.Extent.X
            && MathF.Abs(a.Y - b.Y) * 2 < Extent.Y + other.Extent.Y;
    }
}
