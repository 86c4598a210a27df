using System.Numerics;

namespace Lumadrift.Shell;

// The scene's controls and the script driver name this component in lower case.
#pragma warning disable CS8981

/// <summary>On the view port of a scrolling list: each showing brings the list's content (its first child) back to the origin.</summary>
public sealed class viewport : Component
{
    protected override void OnEnable()
    {
        if (Owner.Children.Count > 0)
        {
            Owner.Children[0].LocalPosition = Vector3.Zero;
        }
    }
}
