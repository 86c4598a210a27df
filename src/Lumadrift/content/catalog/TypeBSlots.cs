/*
 * Supplies the slot definitions from which ItemCatalog builds the type "B" catalog. Clothes and
 * hats are stacked here, so their names may carry a layer count, while the bag and glove slots are
 * defined in full. The letters 'N' and 'R' stand for a bag and gloves in this type, not for
 * hand-held items as in type A, so code that handles a slot by its letter has to look at the type
 * as well.
 */
namespace Lumadrift.Content.Catalog;

/// <summary>Type B, the wizards' shop: slots in the order of the canvas's boxes.</summary>
internal static class TypeBSlots
{
    /// <summary>
    /// In stacked slots even an unmarked name gets the letter "a": clothes item 2 is "BJ02a", while
    /// item 3, marked ":3", is "BJ03c" with companions "BJ03a" and "BJ03b". The hat rules are keyed
    /// by item number, which equals the list position because hats start at 0: key 1 is the witch
    /// hat and key 16 the wolf ears. A rule does not depend on the layer count; the beret, key 12,
    /// crops hair with a single layer.
    /// </summary>
    public static readonly SlotSpec[] All =
    [
        Slots.Head(),
        Slots.Clothes(Layering.Stacked,
        [
            "튜닉과 로브:2", "견습생 원피스", "셔츠와 조끼와 망토:3", "블라우스와 코르셋:2", "별무늬 로브",
            "드레스와 로브와 케이프:3", "연금술사 앞치마:2", "달빛 드레스", "마법학교 교복:3", "코트와 목도리:2",
        ]),
        Slots.SkinOverlay(
        [
            "없음", "동그란 볼터치", "초승달 문양", "주근깨", "빗금 볼터치", "룬 문신", "눈물점", "별 페인팅",
            "반창고", "다크서클", "반짝이", "하트 볼",
        ]),
        Slots.Ears(["사람 귀", "긴 요정 귀", "박쥐 귀"]),
        Slots.Brows(
        [
            "없음", "기본 눈썹", "아치 눈썹", "가는 눈썹", "일자 눈썹", "화난 눈썹", "처진 눈썹", "진한 눈썹",
            "동글 눈썹", "올라간 눈썹", "갈라진 눈썹",
        ]),
        .. Slots.Eyes(Eyes),
        Slots.Mouth(),
        Slots.FrontHair(Layering.Plain,
        [
            "없음", "가르마 앞머리", "일자 앞머리", "한쪽 가린 앞머리", "옆으로 넘긴 앞머리", "긴 커튼 앞머리",
            "삐죽 앞머리", "곱슬 앞머리", "넘긴 머리", "M자 앞머리", "사선 앞머리", "땋은 앞머리",
            "풍성한 앞머리", "시스루 앞머리", "더듬이 앞머리",
        ]),
        Slots.SideHair(),
        Slots.BackHair(),
        Slots.Tails(),
        Slots.ExtraHair(),
        Slots.FaceAccessory(
        [
            "없음", "동그란 안경", "외알 안경", "반달 안경", "선글라스", "고양이 안경", "별 선글라스", "금테 안경",
            "안대", "코 반창고", "하트 스티커", "별 스티커", "눈가 보석", "물방울 귀걸이", "링 귀걸이",
            "코 피어싱", "입술 피어싱", "고양이 수염", "깃털 귀걸이", "초승달 스티커", "박쥐 스티커",
            "룬 문양", "눈물 보석", "막대사탕", "약초 물기", "X 반창고", "이마 보석", "수정 귀걸이", "별 안경",
        ]),
        Slots.SecondFaceAccessory(
        [
            "없음", "연금술 고글", "머리 위 선글라스", "깃털 머리핀", "보석 머리띠", "별 머리핀", "큰 동그란 안경",
            "수정 이마 장식", "리본 머리핀", "룬 머리띠", "달 머리핀",
        ]),
        new('N', "bag", "Bag", "Abag", "가방", Layering.Plain, 0,
        [
            "없음", "가죽 가방", "물약 벨트", "책 가방", "별 주머니", "약초 바구니", "두루마리 통", "호박 가방", "박쥐 가방",
        ]),
        Slots.Hat(Layering.Stacked,
        [
            "없음", "마녀 모자:2", "별 마법사 모자:2", "꺾인 마녀 모자:2", "초승달 머리띠", "작은 왕관",
            "마법 서클릿", "버섯 모자:2", "레이스 베일", "양초 모자:2", "해골 머리핀", "박쥐 날개 머리띠:2",
            "베레모", "숫양 뿔", "학사모:2", "터번:2", "늑대 귀:2", "고양이 귀:2", "약초 화관",
        ],
        new Dictionary<int, ItemRules>
        {
            [1] = ItemRules.CropsHair,
            [2] = ItemRules.CropsHair,
            [3] = ItemRules.CropsHair,
            [12] = ItemRules.CropsHair,
            [14] = ItemRules.CropsHair,
            [15] = ItemRules.CropsHair,
            [16] = ItemRules.HairColoured,
            [17] = ItemRules.HairColoured,
        }),
        Slots.Mask(
        [
            "없음", "가면무도회", "역병 의사 가면", "여우 가면", "해골 가면", "베일", "별 가면", "박쥐 가면",
            "달 가면", "붕대", "고양이 가면", "깃털 가면", "수정 가면",
        ]),
        new('R', "gloves", "Glove", "Aglove", "장갑", Layering.GloveSuffix, 0,
        [
            "없음", "가죽 장갑", "레이스 장갑", "오페라 장갑", "팔토시", "붕대", "팔찌 장갑", "마녀 손톱", "털 장갑",
        ]),
    ];

    /// <summary>
    /// Evaluated while All is being initialised, which works because it is a property; a static
    /// field placed below All would still be null then. The 13 names become numbers 1 to 13 in both
    /// eye slots.
    /// </summary>
    private static string[] Eyes =>
    [
        "동그란 눈", "날카로운 눈", "긴 속눈썹", "졸린 눈", "고양이 눈", "별 눈", "처진 눈", "초롱초롱 눈",
        "감은 눈", "빙글빙글 눈", "올라간 눈", "반짝이는 눈", "웃는 눈",
    ];
}
