using System.Numerics;
using Lumadrift.Content.Ui.Skin;

namespace Lumadrift.Scene;

/// <summary>
/// Makes interface objects. An interface object's local position is its top-left corner's offset from its
/// parent's top-left and its size is its width and height, both in reference pixels of the 270 x 480 portrait
/// interface, y down (see <c>UiLayout</c>). Children draw over their parent, siblings in sibling order; a shown
/// image catches taps, so a decorative image over a control carries <c>PointerPassThrough</c>.
/// </summary>
public static class Ui
{
    /// <summary>The interface's reference size.</summary>
    public const int Width = 270;

    public const int Height = 480;

    /// <summary>An empty rectangle that groups other objects.</summary>
    public static SceneObject Node(SceneObject parent, string name, int x, int y, int w, int h)
    {
        var o = parent.AddChild(name);
        Place(o, x, y, w, h);
        return o;
    }

    /// <summary>Makes <paramref name="image"/> the start page's paper plate, drawn in nine slices to any size.</summary>
    public static void PaperPlate(Image image, ResourceLibrary resources)
    {
        image.Sprite = resources.LoadTexture(UiSkin.Name(UiSkin.Start, UiSkin.Panel));
        image.Color = UiPalette.White;
        image.SliceBorder = UiSkin.PanelBorder;
    }

    /// <summary>A rectangle of colour (or a sprite tinted by the colour).</summary>
    public static SceneObject Panel(SceneObject parent, string name, int x, int y, int w, int h, Rgba colour, Texture? sprite = null)
    {
        var o = Node(parent, name, x, y, w, h);
        var image = o.AddComponent<Image>();
        image.Color = colour;
        image.Sprite = sprite;
        return o;
    }

    /// <summary>A rectangle in a colour role of the theme it is shown in (a sprite tinted by it).</summary>
    public static SceneObject Panel(SceneObject parent, string name, int x, int y, int w, int h, UiRole role, Texture? sprite = null) =>
        Role(Panel(parent, name, x, y, w, h, UiThemes.App[role], sprite), image: role);

    /// <summary>A text in a colour role of the theme it is shown in.</summary>
    public static SceneObject Label(
        SceneObject parent, string name, string text, int x, int y, int w, int h,
        UiRole colour, int fontSize = 12, TextAlign align = TextAlign.Center, bool wrap = false) =>
        Role(Label(parent, name, text, x, y, w, h, UiThemes.App[colour], fontSize, align, wrap), text: colour);

    /// <summary>A button whose face and text take colour roles of the theme it is shown in.</summary>
    public static SceneObject Button(
        SceneObject parent, string name, string text, int x, int y, int w, int h, Action? onClick,
        UiRole face, UiRole textColour = UiRole.OnAccent, int fontSize = 12) =>
        Role(Button(parent, name, text, x, y, w, h, onClick, UiThemes.App[face], UiThemes.App[textColour], fontSize), face, text.Length > 0 ? textColour : null);

    /// <summary>
    /// Gives the object's image and label colour roles: they are painted now in the theme the object is in and
    /// again whenever that theme changes.
    /// </summary>
    public static SceneObject Role(SceneObject o, UiRole? image = null, UiRole? text = null, float imageAlpha = 1f, UiRole? outline = null)
    {
        var themed = o.GetComponent<Themed>() ?? o.AddComponent<Themed>();
        themed.ImageRole = image ?? themed.ImageRole;
        themed.TextRole = text ?? themed.TextRole;
        themed.OutlineRole = outline ?? themed.OutlineRole;
        themed.ImageAlpha = imageAlpha;
        themed.PaintNow();
        return o;
    }

    /// <summary>A framed box in the theme's panel colour with an outline of its text colour (2 px), for dialogs and popups.</summary>
    public static SceneObject Box(SceneObject parent, string name, int x, int y, int w, int h)
    {
        var o = Panel(parent, name, x, y, w, h, UiRole.Panel);
        o.Require<Image>().OutlineWidth = 2;
        return Role(o, outline: UiRole.Accent);
    }

    /// <summary>A sprite shown at the rectangle's size, untinted.</summary>
    public static SceneObject Picture(SceneObject parent, string name, int x, int y, int w, int h, Texture? sprite) =>
        Panel(parent, name, x, y, w, h, Rgba.White, sprite);

    public static SceneObject Label(
        SceneObject parent, string name, string text, int x, int y, int w, int h,
        Rgba? colour = null, int fontSize = 12, TextAlign align = TextAlign.Center, bool wrap = false)
    {
        var o = Node(parent, name, x, y, w, h);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Align = align;
        label.Wrap = wrap;
        if (colour is { } c)
        {
            label.Color = c;
        }

        return o;
    }

    /// <summary>A button: a coloured face with a label (empty for none) and one click handler (none for null).</summary>
    public static SceneObject Button(
        SceneObject parent, string name, string text, int x, int y, int w, int h, Action? onClick,
        Rgba face, Rgba? textColour = null, int fontSize = 12)
    {
        var o = Panel(parent, name, x, y, w, h, face);
        if (text.Length > 0)
        {
            var label = o.AddComponent<TextLabel>();
            label.Text = text;
            label.FontSize = fontSize;
            if (textColour is { } c)
            {
                label.Color = c;
            }
        }

        var button = o.AddComponent<Button>();
        if (onClick is not null)
        {
            button.AddListener(onClick);
        }

        return o;
    }

    /// <summary>A slider over a range; whole-number sliders round every value.</summary>
    public static Slider Slider(
        SceneObject parent, string name, int x, int y, int w, int h, float min, float max, float value = 0f, bool wholeNumbers = false)
    {
        var o = Node(parent, name, x, y, w, h);
        var slider = o.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A switch with a label beside it (empty for none).</summary>
    public static Toggle Toggle(SceneObject parent, string name, string text, int x, int y, int w, int h, bool isOn = false)
    {
        var o = Node(parent, name, x, y, w, h);
        if (text.Length > 0)
        {
            var label = o.AddComponent<TextLabel>();
            label.Text = text;
            label.Align = TextAlign.Left;
            Role(o, text: UiRole.Text);
        }

        var toggle = o.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static void Place(SceneObject o, int x, int y, int w, int h)
    {
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(w, h);
    }
}
