using Lumadrift.Content.Audio;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Engine.Audio;
using Lumadrift.Shell;

namespace Lumadrift.Scene;

/// <summary>
/// The <see cref="SelectPage"/> component on "SelectPage": its references, the bindings of the type cards
/// ("SelectA" → <c>Select("A")</c> ...), the confirm button and the back button, and the page's layout: each
/// card shows its type's picture at its own size under a caption band, and the confirmation panel stacks the
/// type's title sprite, the card preview and the description. The confirm sound plays on the interface sound
/// source, so it follows the effect volume.
/// </summary>
internal static class SelectPageWiring
{
    private const int CardX = 13;
    private const int CardWidth = 244;
    private const int CardHeight = 116;
    private const int CaptionTop = 80;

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

        // The panel's buttons take the colours of the type whose card was tapped.
        var confirm = refs.Get("SelectOK").Require<Image>();
        var back = refs.Get("SelectBack").Require<Image>();
        foreach (var type in "ABC")
        {
            var letter = type.ToString();
            var theme = UiThemes.For(type);
            refs.Get("Select" + type).Require<Button>().AddListener(() =>
            {
                page.Select(letter);
                confirm.Color = theme.Accent;
                back.Color = theme.Surface;
            });
            ShowCardPicture(refs, type);
        }

        refs.Get("SelectOK").Require<Button>().AddListener(page.SelectOK);
        refs.Get("SelectBack").Require<Button>().AddListener(page.back);
        LayOutConfirmation(refs, page.Type01);
        SelectPageLandscape.Build(refs);
    }

    // The card's window onto the type's scenery at its own size (pixel art scales badly), with the type's name
    // on a paper band across its foot; a missing picture keeps the plain tone.
    private static void ShowCardPicture(SceneRefs refs, char type)
    {
        var card = refs.Get("Select" + type);
        Ui.Place(card, CardX, (int)card.LocalPosition.Y, CardWidth, CardHeight);
        var thumbObject = refs.Get("Select" + type + "/Thumb");
        if (refs.World.Resources.LoadTexture("ui/card_" + type) is { } picture)
        {
            Ui.Place(thumbObject, (CardWidth - picture.Width) / 2, (CardHeight - picture.Height) / 2, picture.Width, picture.Height);
            var thumb = thumbObject.Require<Image>();
            thumb.Sprite = picture;
            thumb.Color = Rgba.White;
        }

        var band = Ui.Panel(card, "Caption", 4, CaptionTop, CardWidth - 8, CardHeight - CaptionTop - 4, UiRole.Panel);
        Ui.Role(band, UiRole.Panel, imageAlpha: 0.9f);
        band.AddComponent<PointerPassThrough>();
        band.SetSiblingIndex(thumbObject.GetSiblingIndex() + 1);
        Ui.Place(card.Child("Title"), 8, CaptionTop + 2, CardWidth - 16, 16);
        Ui.Place(card.Child("Blurb"), 8, CaptionTop + 17, CardWidth - 16, 14);

        var lockOverlay = refs.Get("Lock" + type);
        // The shade covers only the picture: the caption under it stays readable on its paper band.
        Ui.Place(lockOverlay, 0, 0, CardWidth, CardHeight);
        Ui.Place(lockOverlay.Child("LockShade"), 0, 0, CardWidth, CaptionTop);
        // The lock's badge and button take the card's left part; the character stands on the right.
        const int badgeWidth = 110;
        const int lockCentre = 66;
        Ui.Place(lockOverlay.Child("LockBadge"), lockCentre - (badgeWidth / 2), 12, badgeWidth, 22);
        Ui.Place(lockOverlay.Child("LockText"), lockCentre - (badgeWidth / 2) + 20, 14, badgeWidth - 24, 18);
        var ad = refs.Get("AdButton" + type);
        Ui.Place(ad, lockCentre - ((int)ad.Size.X / 2), (int)ad.LocalPosition.Y, (int)ad.Size.X, (int)ad.Size.Y);
    }

    // The title sprite at its own size, centred over the card preview, and the description under the preview.
    private static void LayOutConfirmation(SceneRefs refs, Texture? title)
    {
        const int titleTop = 4;
        var image = refs.Get("SelectTitle");
        var panelWidth = (int)image.Parent!.Size.X;
        var (w, h) = title is null ? ((int)image.Size.X, (int)image.Size.Y) : (title.Width, title.Height);
        Ui.Place(image, (panelWidth - w) / 2, titleTop, w, h);

        var preview = refs.Get("CardPreview");
        var previewTop = titleTop + h + 4;
        Ui.Place(preview, 0, previewTop, (int)preview.Size.X, (int)preview.Size.Y);

        var text = refs.Get("T_text");
        var textTop = previewTop + (int)preview.Size.Y + 10;
        var buttonTop = (int)refs.Get("SelectOK").LocalPosition.Y;
        Ui.Place(text, (int)text.LocalPosition.X, textTop, (int)text.Size.X, buttonTop - textTop - 6);
    }
}
