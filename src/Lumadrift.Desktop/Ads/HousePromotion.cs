using Lumadrift.Engine.Graphics;

namespace Lumadrift.Desktop.Ads;

/// <summary>One of the local network's own ads: a banner and a full-window version of the same promotion.</summary>
internal sealed record HousePromotion(
    string Name,
    Texture BannerPicture,
    string BannerText,
    Rgba TextColour,
    Texture RewardedPicture,
    string RewardedTitle,
    string RewardedText);
