using System.Numerics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Platform;

/// <summary>
/// Keeps a root overlay of the desktop's own (the permission dialog) over the whole interface screen of the
/// layout now shown, with its box centred, so it covers and dims every part of the app in both layouts.
/// </summary>
public sealed class ScreenCover : Component
{
    public SceneObject? Box { get; set; }

    public void Fit()
    {
        var screen = UiLayout.ScreenOf(World);
        var size = new Vector2(screen.Width, screen.Height);
        if (Owner.Size == size)
        {
            return;
        }

        Owner.Size = size;
        if (Box is { } box)
        {
            box.LocalPosition = new Vector3(MathF.Floor((size.X - box.Size.X) / 2), MathF.Floor((size.Y - box.Size.Y) / 2), 0);
        }
    }

    protected override void Update() => Fit();
}
