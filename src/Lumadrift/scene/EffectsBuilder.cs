using Lumadrift.Content.Effects;

namespace Lumadrift.Scene;

/// <summary>
/// The root "Effects": one hidden object per card effect, an effect being on while its object is shown.
/// They live outside the canvas because the sample cards of the selection page show some of them too.
/// The effects' drawing and behaviour are added to these objects by the effects area
/// (<see cref="SceneBuilder"/>'s <c>AddEffects</c>).
/// </summary>
internal static class EffectsBuilder
{
    /// <summary>The effect objects, by name, in toggle order.</summary>
    public static readonly IReadOnlyList<string> Names =
        CardEffects.All.Where(e => e.ObjectName is not null).Select(e => e.ObjectName!).ToArray();

    public static void Build(SceneRefs refs)
    {
        var root = refs.Add(refs.World.CreateRoot("Effects"));
        foreach (var name in Names)
        {
            refs.Add(root.AddChild(name)).Hide();
        }
    }
}
