namespace Lumadrift.Deco;

/// <summary>
/// Shows which page of a panel is in front: that page's category button wears the theme's selected colour with
/// plain text, the others the accent. The front page is the last of the pages among the panel's children, so
/// the state follows every way a page comes forward (a tap, the canvas's reset at entry).
/// </summary>
public sealed class CategoryBar : Component
{
    public List<SceneObject> Pages { get; } = [];

    public List<SceneObject> Buttons { get; } = [];

    private SceneObject? shownFront;

    /// <summary>The category button of the page in front, or null when there is none.</summary>
    public SceneObject? Chosen => FrontIndex() is var i and >= 0 && i < Buttons.Count ? Buttons[i] : null;

    protected override void Update() => Refresh();

    /// <summary>Marks the front page's button now (each frame; nothing is repainted while the front stays).</summary>
    public void Refresh()
    {
        var i = FrontIndex();
        var front = i >= 0 ? Pages[i] : null;
        if (front == shownFront)
        {
            return;
        }

        shownFront = front;
        for (var k = 0; k < Buttons.Count; k++)
        {
            if (Buttons[k].GetComponent<Themed>() is not { } themed)
            {
                continue;
            }

            var chosen = k == i;
            themed.ImageRole = chosen ? UiRole.Selected : UiRole.Accent;
            themed.TextRole = chosen ? UiRole.Text : UiRole.OnAccent;
            themed.PaintNow();
        }
    }

    private int FrontIndex()
    {
        var best = -1;
        var bestSibling = -1;
        for (var k = 0; k < Pages.Count; k++)
        {
            var sibling = Pages[k].GetSiblingIndex();
            if (sibling > bestSibling)
            {
                (best, bestSibling) = (k, sibling);
            }
        }

        return best;
    }
}
