using System.Numerics;

namespace Lumadrift.Editor;

/// <summary>
/// One arrow step of a position handle, in the character's own units and in single precision. The limit is
/// tested before the step: a move up or right needs the coordinate strictly below the limit, a move down or
/// left strictly above it; a failed test moves nothing. So the last step may pass the limit when the start
/// is off the step grid, and steps of 0.01 add up with single-precision rounding.
/// </summary>
internal static class PartStep
{
    /// <summary>Moves a face part (eyes, brows, mouth, second face accessory) vertically; it lands at (0, y', 0).</summary>
    public static void Face(SceneObject? handle, float limit, float step) => Vertical(handle, limit, step, keepX: false);

    /// <summary>Moves a hand vertically; it lands at (x, y', 0).</summary>
    public static void HandVertical(SceneObject? handle, float limit, float step) => Vertical(handle, limit, step, keepX: true);

    /// <summary>Moves a hand horizontally; it lands at (x', y, 0).</summary>
    public static void HandHorizontal(SceneObject? handle, float limit, float step)
    {
        if (handle is null)
        {
            return;
        }

        var p = handle.LocalPosition;
        if (!MayMove(p.X, limit, step))
        {
            return;
        }

        float x = p.X + step;
        handle.LocalPosition = new Vector3(x, p.Y, 0f);
    }

    private static void Vertical(SceneObject? handle, float limit, float step, bool keepX)
    {
        if (handle is null)
        {
            return;
        }

        var p = handle.LocalPosition;
        if (!MayMove(p.Y, limit, step))
        {
            return;
        }

        float y = p.Y + step;
        handle.LocalPosition = new Vector3(keepX ? p.X : 0f, y, 0f);
    }

    private static bool MayMove(float coordinate, float limit, float step) =>
        step > 0f ? coordinate < limit : coordinate > limit;
}
