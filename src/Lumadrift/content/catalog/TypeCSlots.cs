/*
 * Holds the item lists of type C's character slots in one static array. Slots with names of their
 * own pass them to a factory method on Slots, while the others, such as Slots.Mouth() and
 * Slots.Tails(), take no arguments; the hand item is built directly. Slots.Eyes yields several
 * specs, which are spread into the array at that point.
 */
namespace Lumadrift.Content.Catalog;

/// <summary>Type C, the rainy night: slots in the order of the canvas's boxes.</summary>
internal static class TypeCSlots
{
    /// <summary>
    /// In the hat list a name's number is its place counted from 0, and the rule dictionary is
    /// keyed by it: 13, 14 and 15 are the cat, fox and rabbit ears, 18 the hood at the end. A name
    /// inserted in the middle shifts the later ones, so the keys must move with them. The face
    /// accessory list has the same tie to the case numbers in CityFaceAccessories and
    /// FaceAccessoryArt, where 28 is the neon sunglasses.
    /// </summary>
    public static readonly SlotSpec[] All =
    [
        Slots.Head(),
        Slots.Clothes(Layering.Plain,
        [
            "후드티", "우비", "항공 점퍼", "교복 카디건", "데님 재킷", "패딩", "트렌치코트", "스웨터와 청바지",
            "트레이닝복", "체크 셔츠",
        ]),
        Slots.SkinOverlay(
        [
            "없음", "동그란 볼터치", "주근깨", "반창고", "다크서클", "흉터", "눈물점", "빨간 코", "눈물", "땀방울",
            "빗금 볼터치", "빗방울",
        ]),
        Slots.Ears(["사람 귀", "요정 귀", "피어싱 귀"]),
        Slots.Brows(
        [
            "없음", "기본 눈썹", "일자 눈썹", "진한 눈썹", "화난 눈썹", "처진 눈썹", "짧은 눈썹", "가는 눈썹",
            "아치 눈썹", "점 눈썹", "갈라진 눈썹",
        ]),
        .. Slots.Eyes(Eyes),
        Slots.Mouth(),
        Slots.FrontHair(Layering.CropSuffix,
        [
            "없음", "옆으로 넘긴 앞머리", "풍성한 앞머리", "일자 앞머리", "사선 앞머리", "한쪽 가린 앞머리",
            "시스루 앞머리", "가르마 앞머리", "짧은 앞머리", "넘긴 머리", "긴 커튼 앞머리", "곱슬 앞머리",
            "M자 앞머리", "바가지 머리", "삐죽 앞머리",
        ]),
        Slots.SideHair(),
        Slots.BackHair(),
        Slots.Tails(),
        Slots.FaceAccessory(
        [
            "없음", "동그란 안경", "네모 안경", "반무테 안경", "선글라스", "고양이 안경", "별 선글라스", "뿔테 안경",
            "안대", "코 반창고", "하트 스티커", "별 스티커", "눈가 보석", "물방울 귀걸이", "링 귀걸이",
            "코 피어싱", "입술 피어싱", "고양이 수염", "십자가 귀걸이", "반창고 두 개", "번개 스티커",
            "아이라인", "눈물 보석", "막대사탕", "풍선껌", "X 반창고", "이마 보석", "체인 귀걸이", "네온 선글라스",
        ]),
        Slots.SecondFaceAccessory(
        [
            "없음", "스키 고글", "머리 위 선글라스", "실핀 세트", "헤어밴드", "번개 핀", "큰 뿔테 안경",
            "별 핀", "리본 핀", "반다나", "바이저 안경",
        ]),
        new('N', "hand item", "HandAcc", "Ahand", "손 소품", Layering.HandSuffix, 0,
        [
            "없음", "버블티", "커피", "캔 음료", "우유 팩", "스마트폰", "붕어빵", "어묵 꼬치", "막대사탕",
            "삼각김밥", "카메라", "꽃다발", "편의점 봉투", "비닐 우산", "딸기 우유", "검은 우산", "노란 우산", "기타",
        ]),
        Slots.Hat(Layering.Stacked,
        [
            "없음", "방울 비니:2", "야구모자:2", "비니", "헤드폰:2", "베레모", "버킷햇:2", "우비 모자:2",
            "페도라:2", "천사 링", "큰 리본:2", "악마 뿔:2", "안테나 머리띠:2", "고양이 귀:2", "여우 귀:2",
            "토끼 귀:2", "반다나", "네온 티아라:2", "후드",
        ],
        new Dictionary<int, ItemRules>
        {
            [1] = ItemRules.CropsHair,
            [2] = ItemRules.CropsHair,
            [3] = ItemRules.CropsHair,
            [5] = ItemRules.CropsHair,
            [13] = ItemRules.HairColoured,
            [14] = ItemRules.HairColoured,
            [15] = ItemRules.HairColoured,
            [16] = ItemRules.CropsHair,
            [18] = ItemRules.CropsHair,
        }),
        Slots.Mask(
        [
            "없음", "검정 마스크", "흰 마스크", "해골 마스크", "방독면", "고양이 마스크", "상어 마스크",
            "반다나 마스크", "도깨비 가면", "곰 마스크", "하키 마스크", "X 마스크", "여우 가면",
        ]),
    ];

    /// <summary>
    /// A property, so the array is made when All asks for it. Static fields are initialised in the
    /// order they are written, so a field in this place, below All, would still be null while All
    /// is being built.
    /// </summary>
    private static string[] Eyes =>
    [
        "동그란 눈", "올라간 눈", "날카로운 눈", "작은 눈", "처진 눈", "졸린 눈", "고양이 눈", "점 눈",
        "글썽이는 눈", "초롱초롱 눈", "감은 눈", "놀란 눈", "긴 속눈썹",
    ];
}
