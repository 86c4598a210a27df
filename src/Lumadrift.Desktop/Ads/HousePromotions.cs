using Lumadrift.Engine.Graphics;

namespace Lumadrift.Desktop.Ads;

/// <summary>
/// The promotions the local network serves, in turn. Pictures are drawn on first use (on a loading worker
/// thread) and kept.
/// </summary>
internal sealed class HousePromotions
{
    private readonly Lazy<HousePromotion>[] promotions =
    [
        new(() => Make(PromotionTheme.Shop, "마법사의 상점에 새 마법용품 입고!", "마법사의 상점", "박쥐 유령과 하이파이브할\n준비 되셨나요?")),
        new(() => Make(PromotionTheme.Night, "#나이트뷰 #비오는날\n반짝이는 밤을 꾸며보세요", "비 오는 밤의 도시", "네온 불빛 아래\n나만의 캐릭터 카드를!")),
        new(() => Make(PromotionTheme.Beach, "완성한 카드를 GIF로 저장해보세요!", "하트 구름 해변", "움직이는 카드로\n친구에게 자랑해요")),
    ];

    private int served = -1;

    public int Count => promotions.Length;

    /// <summary>
    /// The promotion of the type a rewarded ad unlocks ("B" the shop, "C" the rainy night), so the ad shows what
    /// the user is about to get; null for any other type.
    /// </summary>
    public HousePromotion? For(string? type) => type switch
    {
        "B" => promotions[0].Value,
        "C" => promotions[1].Value,
        _ => null,
    };

    /// <summary>The next promotion in turn; safe from any thread.</summary>
    public HousePromotion Next()
    {
        var i = (int)((uint)Interlocked.Increment(ref served) % (uint)promotions.Length);
        return promotions[i].Value;
    }

    private static HousePromotion Make(PromotionTheme theme, string bannerText, string title, string text) => new(
        theme.ToString(),
        PromotionArt.Banner(theme),
        bannerText,
        theme == PromotionTheme.Beach ? new Rgba(0.36f, 0.2f, 0.3f, 1) : new Rgba(1f, 0.96f, 0.88f, 1),
        PromotionArt.Rewarded(theme),
        title,
        text);
}
