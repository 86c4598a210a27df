/*
 * Holds name lists whose order is data: SlotSpec.Build numbers each entry by its position, so
 * inserting or reordering names changes the codes and texture names of the entries after them.
 */
namespace Lumadrift.Content.Catalog;

/// <summary>Item names of the slots whose looks all three types share (the same face and hair designs).</summary>
internal static class SharedNames
{
    public static readonly string[] Heads = ["둥근 얼굴", "갸름한 얼굴", "통통한 볼"];

    public static readonly string[] Mouths =
    [
        "없음", "작은 미소", "활짝 웃음", "일자 입", "놀란 입", "고양이 입", "메롱", "이빨 미소", "송곳니 미소",
        "히죽", "물결 입", "시무룩", "크게 웃음", "뽀뽀", "세모 입", "ㅅ 입", "으으", "립스틱", "침 흘림",
        "삐죽 입", "작은 오", "앙 다문 입", "헤 벌린 입", "덧니",
    ];

    public static readonly string[] SideHair =
    [
        "없음", "짧은 옆머리", "긴 옆머리", "곱슬 옆머리", "히메컷 옆머리", "땋은 옆머리", "물결 옆머리",
        "한쪽 옆머리", "안으로 말린 옆머리", "구슬 묶은 옆머리", "삐침 옆머리",
    ];

    /// <summary>
    /// The ":2" suffix is a layer count that Parse strips from the name. Entry 5 of type A becomes
    /// "AH05b" with companion "AH05a"; unmarked entry 9 is "AH09a" alone.
    /// </summary>
    public static readonly string[] BackHair =
    [
        "없음", "단발", "중단발", "숏컷", "뻗친 단발", "긴 생머리:2", "긴 웨이브:2", "히메 롱:2",
        "풍성한 곱슬:2", "아주 긴 머리", "울프컷:2",
    ];

    public static readonly string[] Tails =
    [
        "없음", "짧은 양갈래", "양쪽 똥머리", "긴 트윈테일", "웨이브 트윈테일", "땋은 양갈래", "낮은 양갈래",
        "드릴 트윈테일", "고리 양갈래", "긴 땋은 머리", "리본 트윈테일", "낮은 뭉치", "방울 묶음",
    ];

    public static readonly string[] ExtraHair =
    [
        "없음", "더듬이", "쌍더듬이", "똥머리", "옆 땋은 머리", "하이 포니테일", "반묶음", "매듭 묶음", "꼬불 더듬이",
    ];
}
