using Lumadrift.Engine.Drawing;

namespace Lumadrift.Scene;

/// <summary>
/// The character greeting the user on the start page: a type-A character drawn through its own material
/// layers into its object's image, with a small idle bob of the head (one pixel, up and down).
/// It draws only while the start page is shown, and only when the pose changes.
/// </summary>
public sealed class StartPageMascot : Component
{
    private readonly List<MaterialLayer> layers = [];
    private Texture? frame;
    private int drawnPose = -1;
    private int pose;

    /// <summary>Seconds of one bob, up and back down.</summary>
    public double BobSeconds { get; set; } = 1.2;

    /// <summary>The drawn picture (character canvas size, transparent around the character).</summary>
    public Texture? Frame => frame;

    /// <summary>Adds a layer in front of the others; a bobbing layer moves with the head.</summary>
    public void AddLayer(Material material, bool bobs) =>
        layers.Add(new MaterialLayer(material, () => true) { Origin = bobs ? () => (0, pose) : () => (0, 0) });

    /// <summary>Sets up the picture the layers draw into.</summary>
    public void SetCanvas(int width, int height)
    {
        frame = new Texture("StartMascot", width, height);
        drawnPose = -1;
    }

    protected override void Start() => Draw();

    protected override void Update()
    {
        pose = (World.Clock.Time % BobSeconds) < (BobSeconds / 2) ? 0 : 1;
        if (pose != drawnPose)
        {
            Draw();
        }
    }

    private void Draw()
    {
        if (frame is null)
        {
            return;
        }

        Blit.Fill(frame, Rgba32.Transparent);
        foreach (var layer in layers)
        {
            layer.Draw(frame);
        }

        frame.MarkChanged();
        drawnPose = pose;
        if (GetComponent<Image>() is { } image)
        {
            image.Sprite = frame;
        }
    }
}
