/*
 * Builds the ad layer's scene objects once, when the ad network is attached to a layer, and leaves
 * them hidden until an ad is shown. Static parts such as the tag, the note and the close button
 * get their text and colours here, while the banner's picture, text and colour are filled in later
 * by the stage. The returned stage sits on the layer itself, not on either view, and holds the
 * references through which the views are driven.
 */
using System.Numerics;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Ads;

/// <summary>Lays out the network's views under the ad layer: the banner strip and the full-window rewarded ad.</summary>
internal static class AdLayerBuilder
{
    /// <summary>The banner's rectangle in reference pixels: the standard 320 x 50 banner across the interface's width.</summary>
    public static readonly Vector2 BannerSize = new(PromotionArt.BannerWidth, PromotionArt.BannerHeight);

    public static AdStage Build(SceneObject layer)
    {
        var width = UiLayout.ReferenceWidth;
        var height = UiLayout.ReferenceHeight;

        // Only x is settled here, centring the strip; showing a banner keeps that x and sets y
        // again for top or bottom.
        var banner = Child(layer, "AdBanner", (width - BannerSize.X) / 2, 0, BannerSize.X, BannerSize.Y);
        var bannerPicture = banner.AddComponent<Image>();
        // With a 320 x 50 banner the text box is 258 x 46: 44 free on the left, 18 on the right, 2
        // above and below.
        var bannerText = Label(banner, "AdBannerText", 44, 2, BannerSize.X - 62, BannerSize.Y - 4, 12);
        bannerText.Wrap = true;
        banner.SetActive(false);

        var rewarded = Child(layer, "RewardedAd", 0, 0, width, height);
        rewarded.AddComponent<Image>().Color = new Rgba(0.06f, 0.05f, 0.1f, 1f);
        var tag = Label(rewarded, "AdTag", 10, 12, 120, 14, 12);
        tag.Text = "광고";
        tag.Align = TextAlign.Left;
        var countdown = Label(rewarded, "AdCountdown", 10, 30, 200, 14, 12);
        countdown.Align = TextAlign.Left;

        var picture = Child(rewarded, "AdPicture", (width - PromotionArt.RewardedWidth) / 2f, 120, PromotionArt.RewardedWidth, PromotionArt.RewardedHeight);
        var pictureImage = picture.AddComponent<Image>();
        var title = Label(rewarded, "AdTitle", 15, 286, width - 30, 20, 16);
        var body = Label(rewarded, "AdText", 15, 312, width - 30, 40, 12);
        body.Wrap = true;
        var note = Label(rewarded, "AdNote", 15, 420, width - 30, 28, 12);
        note.Text = "끝까지 보면 보상을 받아요.\n지금 닫으면 보상이 없어요.";
        note.Color = new Rgba(0.7f, 0.68f, 0.8f, 1);

        // The object's name is part of the path "RewardedAd/CloseAd" that scripts tap, so renaming
        // it breaks them.
        var close = Child(rewarded, "CloseAd", width - 34, 8, 26, 26);
        close.AddComponent<Image>().Color = new Rgba(0.25f, 0.22f, 0.34f, 1);
        Label(close, "CloseAdText", 0, 6, 26, 14, 12).Text = "X";
        var closeButton = close.AddComponent<Button>();

        var screen = new RewardedAdScreen
        {
            Picture = pictureImage,
            Title = title,
            Body = body,
            Countdown = countdown,
        };
        rewarded.Attach(screen);
        closeButton.AddListener(screen.Close);
        rewarded.SetActive(false);

        return layer.Attach(new AdStage
        {
            Banner = banner,
            BannerPicture = bannerPicture,
            BannerText = bannerText,
            Rewarded = screen,
        });
    }

    /// <summary>
    /// Coordinates are relative to the parent, with y growing downwards from its top.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(w, h);
        return o;
    }

    /// <summary>
    /// Sets a default colour that callers may replace afterwards, as the note does.
    /// </summary>
    private static TextLabel Label(SceneObject parent, string name, float x, float y, float w, float h, int size)
    {
        var label = Child(parent, name, x, y, w, h).AddComponent<TextLabel>();
        label.FontSize = size;
        label.Color = new Rgba(1f, 0.96f, 0.9f, 1);
        return label;
    }
}
