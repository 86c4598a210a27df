using System.Numerics;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Platform;

/// <summary>
/// The system's permission dialog, as the desktop shows it: scene objects of their own, laid over the whole
/// interface (a dimmed backdrop that catches every tap) with an allow and a refuse button. Being ordinary
/// interface objects, they are drawn by the window like the rest and can be tapped by scripts
/// (<c>tap PermissionAllow</c>, <c>tap PermissionDeny</c>).
/// </summary>
public sealed class PermissionDialog
{
    public const string RootName = "PermissionDialog";
    public const string AllowName = "PermissionAllow";
    public const string DenyName = "PermissionDeny";

    private static readonly Rgba Ink = new(0.19f, 0.13f, 0.24f, 1f);
    private static readonly Rgba Paper = new(1f, 0.97f, 0.93f, 1f);

    private readonly SceneObject root;
    private readonly ScreenCover cover;

    public PermissionDialog(World world, Action<bool> answer)
    {
        root = world.CreateRoot(RootName);
        root.AddComponent<Image>().Color = new Rgba(0.06f, 0.04f, 0.1f, 0.6f);

        // Centred on the screen and a little larger than the app's own permission page box, which it hides whole.
        var frame = Box(root, "PermissionFrame", 21, 163, 228, 154, Ink);
        var panel = Box(frame, "PermissionPanel", 2, 2, 224, 150, Paper);
        Label(panel, "PermissionTitle", 8, 10, 208, 16, "저장 공간 접근 권한", wrap: false);
        Label(
            panel,
            "PermissionText",
            10,
            32,
            204,
            64,
            "만든 카드를 사진 폴더 안의 Lumadrift 폴더에 저장하려면 저장 공간에 접근할 수 있어야 해요.",
            wrap: true);
        Choice(panel, AllowName, 16, "허용", new Rgba(1f, 0.72f, 0.8f, 1f), () => answer(true));
        Choice(panel, DenyName, 116, "거부", new Rgba(0.86f, 0.84f, 0.9f, 1f), () => answer(false));
        cover = root.Attach(new ScreenCover { Box = frame });
        root.Hide();
    }

    public bool IsOpen => root.ActiveSelf;

    public void Open()
    {
        root.SetAsLastSibling();
        cover.Fit();
        root.Show();
    }

    public void Close() => root.Hide();

    private static SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h, Rgba colour)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(w, h);
        o.AddComponent<Image>().Color = colour;
        return o;
    }

    private static void Label(SceneObject parent, string name, float x, float y, float w, float h, string text, bool wrap)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(w, h);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.Color = Ink;
        label.Wrap = wrap;
    }

    private static void Choice(SceneObject panel, string name, float x, string text, Rgba fill, Action onTap)
    {
        var edge = Box(panel, name, x, 108, 92, 26, Ink);
        var face = Box(edge, name + "Face", 1, 1, 90, 24, fill);
        var caption = face.AddChild(name + "Text");
        caption.Size = face.Size;
        var label = caption.AddComponent<TextLabel>();
        label.Text = text;
        label.Color = Ink;
        edge.AddComponent<Button>().AddListener(onTap);
    }
}
