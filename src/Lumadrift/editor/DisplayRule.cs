namespace Lumadrift.Editor;

/// <summary>
/// Which of a piece's display objects (static, or pinned to the head) an item shows: an object marked
/// <c>true</c> is shown for the listed codes and hidden for any other, one marked <c>false</c> the other way
/// round. The objects switch in the order given.
/// </summary>
internal sealed record DisplayRule(string[] Codes, params (SceneObject? Object, bool WhenListed)[] Objects)
{
    public void Apply(string code)
    {
        var listed = PartCode.IsOneOf(code, Codes);
        foreach (var (o, whenListed) in Objects)
        {
            o?.SetActive(listed == whenListed);
        }
    }

    /// <summary>The common case: of two alternatives, the first is shown for the listed codes and the second otherwise.</summary>
    public static DisplayRule OneOf(SceneObject? listed, SceneObject? other, params string[] codes) =>
        new(codes, (listed, true), (other, false));
}
