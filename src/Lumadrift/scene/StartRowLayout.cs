using System.Numerics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Scene;

/// <summary>
/// On the start page's "이어서 꾸미기" button: while it is shown the start button stands beside it on the left;
/// otherwise the start button is centred alone, where it has always been.
/// </summary>
public sealed class StartRowLayout : Component
{
    public SceneObject? StartButton;

    protected override void OnEnable() => Place(18, 114);

    protected override void OnDisable() => Place(75, 120);

    private void Place(int x, int width)
    {
        if (StartButton is not null)
        {
            StartButton.LocalPosition = new Vector3(x, StartButton.LocalPosition.Y, 0);
            StartButton.Size = new Vector2(width, StartButton.Size.Y);
        }
    }
}
