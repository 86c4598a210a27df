namespace Lumadrift.Scene;

/// <summary>The short line an item box shows under its items when it has room: what the box does, in the app's voice.</summary>
internal static class BoxHints
{
    private static readonly Dictionary<string, string> Hints = new(StringComparer.Ordinal)
    {
        ["Skin"] = "얼굴형과 옷, 볼터치 같은 피부 장식을 골라요. 아래 슬라이더로 피부 색을 바꿀 수 있어요.",
        ["Ear"] = "귀 모양을 골라요. 귀 색은 피부 색을 따라가요.",
        ["Brow"] = "눈썹 모양을 골라요. 슬라이더로 색을 바꾸고 화살표로 높이를 옮겨요.",
        ["EyeL"] = "눈을 골라요. '두 눈 함께'를 끄면 한쪽 눈만 따로 꾸밀 수 있어요.",
        ["EyeR"] = "눈을 골라요. '두 눈 함께'를 끄면 한쪽 눈만 따로 꾸밀 수 있어요.",
        ["Mouth"] = "입 모양을 골라요. 화살표로 위치를 살짝 옮겨 보세요.",
        ["FHair"] = "앞머리를 골라요. 그라데이션으로 머리 끝에 다른 색을 더할 수 있어요.",
        ["SHair"] = "옆머리를 골라요. 앞머리와 함께 얼굴선을 만들어요.",
        ["BHair"] = "뒷머리를 골라요. 머리 길이와 볼륨이 정해져요.",
        ["PHair"] = "묶은 머리와 포인트 머리를 골라요.",
        ["FaceAcc1"] = "얼굴 장식을 골라요. 얼굴 2 칸의 장식과 함께 쓸 수 있어요.",
        ["FaceAcc2"] = "얼굴 장식을 하나 더 골라요. 화살표로 위치를 옮길 수 있어요.",
        ["Hat"] = "모자를 골라요. 모자를 쓰면 머리가 모자 안으로 정리돼요.",
        ["Mask"] = "마스크를 골라요.",
        ["Frame"] = "프레임을 골라요. 글자가 들어가는 프레임을 고르면 아래에 문구 칸이 나와요.",
    };

    public const string Fallback = "아이템을 눌러 캐릭터에게 입혀 보세요. '없음'을 누르면 벗어요.";

    /// <summary>The hint of a box by its name without the type prefix ("Ear" for "A_Ear").</summary>
    public static string For(string box) => Hints.GetValueOrDefault(box, Fallback);
}
