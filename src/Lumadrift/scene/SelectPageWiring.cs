using Lumadrift.Content.Audio;
using Lumadrift.Engine.Audio;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;
using Lumadrift.Shell;

namespace Lumadrift.Scene;

/// <summary>
/// The <see cref="SelectPage"/> component on "SelectPage": its references, the type cards' pictures, and the
/// bindings of the cards ("SelectA" → <c>Select("A")</c> ...), the confirm button and the back button. The
/// confirm sound plays on the interface sound source, so it follows the effect volume.
/// </summary>
internal static class SelectPageWiring
{
    public static void Build(SceneRefs refs)
    {
        var resources = refs.World.Resources;
        var page = refs.Get("SelectPage").AddComponent<SelectPage>();
        page.SelectThis = refs.Get("SelectThis");
        page.DecoCan = refs.Get("DecoCan");
        page.Manager = refs.Get("Manager");
        page.AType = refs.Get(CharacterBuilder.ObjectName('A'));
        page.BType = refs.Get(CharacterBuilder.ObjectName('B'));
        page.CType = refs.Get(CharacterBuilder.ObjectName('C'));
        page.SelectTitle = refs.Get("SelectTitle").Require<Image>();
        page.Type01 = resources.LoadTexture("Type01");
        page.Type02 = resources.LoadTexture("Type02");
        page.Type03 = resources.LoadTexture("Type03");
        page.Help = refs.Get("Help");
        page.Help_G = refs.Get("Help_G");
        page.SEAudio = refs.Get("SEAudio").Require<AudioSource>();
        page.Enter = resources.LoadClip(AudioContent.Enter);
        page.Flash = refs.Get("Flash");

        foreach (var type in "ABC")
        {
            var letter = type.ToString();
            refs.Get("Select" + type).Require<Button>().AddListener(() => page.Select(letter));
            ShowCardPicture(refs, type);
        }

        refs.Get("SelectOK").Require<Button>().AddListener(page.SelectOK);
        refs.Get("SelectBack").Require<Button>().AddListener(page.back);
        FitTitle(refs, page.Type01);
    }

    // The card's window onto the type's scenery, untinted; a missing picture keeps the plain tone.
    private static void ShowCardPicture(SceneRefs refs, char type)
    {
        if (refs.World.Resources.LoadTexture("ui/card_" + type) is not { } picture)
        {
            return;
        }

        var thumb = refs.Get("Select" + type + "/Thumb").Require<Image>();
        thumb.Sprite = picture;
        thumb.Color = Rgba.White;
    }

    // The title sprites are drawn for one size; the image shows them at that size, centred on the panel.
    private static void FitTitle(SceneRefs refs, Texture? title)
    {
        if (title is null)
        {
            return;
        }

        var image = refs.Get("SelectTitle");
        var panelWidth = (int)image.Parent!.Size.X;
        Ui.Place(image, (panelWidth - title.Width) / 2, (int)image.LocalPosition.Y, title.Width, title.Height);
    }
}
