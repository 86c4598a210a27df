/*
 * Supplies the slot definitions from which ItemCatalog builds the type "A" catalog. Slots whose
 * names are shared come ready-made from Slots, others take their names here, and the two hand
 * slots are defined in full. Item numbers follow from the position of each name, so a new name
 * belongs at the end of its list; anywhere else it renumbers the items behind it.
 */
namespace Lumadrift.Content.Catalog;

/// <summary>Type A, the pastel beach: slots in the order of the canvas's boxes.</summary>
internal static class TypeASlots
{
    /// <summary>
    /// The hand slots start at 1, so their first entry, the empty hand, is "AN01" with companion
    /// "AN01h" and does not count as IsEmpty. Hat numbers start at 0, so the keys of the rules
    /// dictionary equal positions in the name list: key 6 is the beanie and key 11 the cat ears.
    /// Moving a hat means moving its key too.
    /// </summary>
    public static readonly SlotSpec[] All =
    [
        Slots.Head(),
        Slots.Clothes(Layering.Plain,
        [
            "줄무늬 티셔츠", "세일러 원피스", "프릴 수영복", "리본 선드레스", "멜빵 반바지", "하와이안 셔츠",
            "래시가드", "딸기 원피스", "카디건과 치마", "수영복과 랩스커트",
        ]),
        Slots.SkinOverlay(
        [
            "없음", "주근깨", "동그란 볼터치", "빗금 볼터치", "하트 볼", "선크림 자국", "반창고", "눈물점",
            "별 페인팅", "땀방울", "빨간 코", "반짝이",
        ]),
        Slots.Ears(["사람 귀", "요정 귀", "지느러미 귀"]),
        Slots.Brows(
        [
            "없음", "기본 눈썹", "동글 눈썹", "일자 눈썹", "처진 눈썹", "진한 눈썹", "화난 눈썹", "아치 눈썹",
            "짧은 눈썹", "올라간 눈썹", "점 눈썹",
        ]),
        .. Slots.Eyes(Eyes),
        Slots.Mouth(),
        Slots.FrontHair(Layering.Plain,
        [
            "없음", "일자 앞머리", "옆으로 넘긴 앞머리", "가르마 앞머리", "풍성한 앞머리", "짧은 앞머리",
            "곱슬 앞머리", "M자 앞머리", "시스루 앞머리", "땋은 앞머리", "바가지 머리", "한쪽 가린 앞머리",
            "삐죽 앞머리", "더듬이 앞머리", "넘긴 머리",
        ]),
        Slots.SideHair(),
        Slots.BackHair(),
        Slots.Tails(),
        Slots.ExtraHair(),
        Slots.FaceAccessory(
        [
            "없음", "동그란 안경", "네모 안경", "반무테 안경", "선글라스", "고양이 안경", "별 선글라스", "외알 안경",
            "안대", "코 반창고", "하트 스티커", "별 스티커", "눈가 보석", "물방울 귀걸이", "링 귀걸이",
            "코 피어싱", "입술 피어싱", "고양이 수염", "꽃 귀걸이", "조개 스티커", "물고기 스티커",
            "나비 페인팅", "눈물 보석", "막대사탕", "꽃 물기", "X 반창고", "이마 보석", "진주 귀걸이", "하트 안경",
        ]),
        Slots.SecondFaceAccessory(
        [
            "없음", "물안경", "머리 위 선글라스", "머리핀 세트", "머리띠", "불가사리 핀", "큰 동그란 안경",
            "별 머리핀", "리본 머리핀", "반다나 머리띠", "조개 머리띠",
        ]),
        new('N', "left-hand item", "LHandAcc", "AhandL", "왼손", Layering.HandSuffix, 1,
        [
            "빈 손", "하트 풍선", "아이스크림 콘", "조개", "불가사리", "비치볼", "수박 조각", "양산", "물총",
            "모래 삽", "바람개비", "소라",
        ]),
        new('R', "right-hand item", "RHandAcc", "AhandR", "오른손", Layering.HandSuffix, 1,
        [
            "빈 손", "열대 주스", "막대 아이스크림", "솜사탕", "꽃게", "별 풍선", "부채", "꽃 한 송이", "양동이",
            "카메라", "물고기 풍선", "과일 꼬치",
        ]),
        Slots.Hat(Layering.Plain,
        [
            "없음", "밀짚모자", "선캡", "꽃 화관", "큰 리본", "세일러 모자", "비니", "베레모", "야구모자",
            "버킷햇", "티아라", "고양이 귀", "곰 귀", "딸기 모자", "조개 머리핀", "천사 링", "토끼 머리띠",
            "여우 귀", "강아지 귀",
        ],
        new Dictionary<int, ItemRules>
        {
            [6] = ItemRules.CropsHair,
            [7] = ItemRules.CropsHair,
            [8] = ItemRules.CropsHair,
            [11] = ItemRules.HairColoured,
            [12] = ItemRules.HairColoured,
            [17] = ItemRules.HairColoured,
            [18] = ItemRules.HairColoured,
        }),
        Slots.Mask(
        [
            "없음", "하트 마스크", "오리 부리", "고양이 마스크", "반다나 마스크", "가면무도회", "스노클",
            "수박 마스크", "물고기 가면", "토끼 마스크", "꽃 베일", "곰 마스크", "별 가면",
        ]),
    ];

    /// <summary>
    /// Must stay a property, or move above All: static field initialisers run in textual order, so
    /// a field declared here would still be null when All reads it. All reads it once, and both eye
    /// slots share that array.
    /// </summary>
    private static string[] Eyes =>
    [
        "동그란 눈", "초롱초롱 눈", "처진 눈", "웃는 눈", "하트 눈", "작은 눈", "긴 속눈썹", "졸린 눈",
        "별 눈", "글썽이는 눈", "감은 눈", "놀란 눈", "반짝이는 눈",
    ];
}
