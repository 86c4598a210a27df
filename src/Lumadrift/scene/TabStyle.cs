using Lumadrift.Content.Ui.Skin;
using Lumadrift.Deco;

namespace Lumadrift.Scene;

/// <summary>
/// The tab buttons of the three panels (tagged "Button"): each is drawn as its type's nine-sliced button, which
/// the canvas's tab highlights tint, and a tap also asks the canvas to highlight it (after the page's own
/// binding has shown its box).
/// </summary>
internal static class TabStyle
{
    public static void Apply(SceneRefs refs, Decocan canvas)
    {
        foreach (var tab in refs.Get("DecoCan").SelfAndDescendants().Where(o => o.Tag == Decocan.TabTag).ToArray())
        {
            var image = tab.Require<Image>();
            image.Sprite = refs.World.Resources.LoadTexture(UiSkin.Name(tab.Name[..1], UiSkin.Button));
            image.SliceBorder = UiSkin.ButtonBorder;
            image.Color = canvas.BdisSelect;

            // The canvas's highlight owns the tab's tint (its type's button sprite carries the theme's accent).
            Ui.Role(tab, text: UiRole.OnAccent).Require<Themed>().ImageRole = null;

            var name = tab.Name;
            tab.Require<Button>().AddListener(() => canvas.ButtonSelect(name));
        }
    }
}
