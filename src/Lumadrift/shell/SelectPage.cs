using System.Collections;
using Lumadrift.Content.Characters;
using Lumadrift.Deco;
using Lumadrift.Editor;
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.Audio;

namespace Lumadrift.Shell;

/// <summary>
/// The type selection page. Tapping a type opens the confirmation panel with the type's title, description and
/// character dressed as its sample card, and records the letter in <see cref="Master.Type"/>; confirming plays
/// the panel's "SelectOK" animation and the confirm sound and, <see cref="ConfirmSeconds"/> later, hands over
/// to the decoration canvas and hides the page (which ends a second confirmation still waiting). The page keeps
/// no state of its own. Every reference is set by the scene builder; a missing one is skipped.
/// </summary>
public sealed class SelectPage : Component
{
    /// <summary>Seconds between confirming and the canvas opening: the length of the confirmation animation.</summary>
    public const double ConfirmSeconds = 0.65;

    /// <summary>The animator state the confirmation panel plays on confirming.</summary>
    public const string ConfirmState = "SelectOK";

    public const string DescriptionA = "하트 구름이 흐르는 해변가!\n파스텔 톤 소품들로 포근하고\n귀여운 분위기를 연출해보세요.";

    public const string DescriptionB = "마법사들의 잇템이 모인 곳!\n매일 새로운 마법용품이 입고돼요.\n여기선 박쥐 유령과 하이파이브도 할 수 있다는 사실!";

    public const string DescriptionC = "#나이트뷰 #비오는날\n반짝이는 픽셀 불빛들을 등지고\n어떤 분위기를 잡아볼까요?";

    /// <summary>The confirmation panel: an animator with <see cref="ConfirmState"/>, and "SelectPanel/T_text" for the description.</summary>
    public SceneObject? SelectThis;

    public SceneObject? DecoCan;

    /// <summary>Carries <see cref="Master"/>.</summary>
    public SceneObject? Manager;

    public SceneObject? AType;
    public SceneObject? BType;
    public SceneObject? CType;

    /// <summary>The confirmation panel's title image.</summary>
    public Image? SelectTitle;

    public Texture? Type01;
    public Texture? Type02;
    public Texture? Type03;

    public SceneObject? Help;
    public SceneObject? Help_G;

    /// <summary>Plays the confirm sound.</summary>
    public AudioSource? SEAudio;

    public AudioClip? Enter;

    /// <summary>The flash shown as the canvas opens.</summary>
    public SceneObject? Flash;

    private Master? Shell => Manager?.GetComponent<Master>();

    protected override void Start() => SelectThis?.Hide();

    protected override void OnEnable()
    {
        Flash?.Hide();
        SelectThis?.Hide();
        Help?.Hide();
        Help_G?.Hide();
    }

    /// <summary>A type card: opens the panel, and for "A", "B" or "C" shows that type's sample card, title and description.</summary>
    public void Select(string type)
    {
        SelectThis?.Show();
        if (type == "A")
        {
            AType?.GetComponent<A_Shifter>()?.samplecardA();
            NoRain();
            Open("A", Type01, DescriptionA, hideFirst: CType, hideSecond: BType, show: AType);
        }

        if (type == "B")
        {
            BType?.GetComponent<B_Shifter>()?.samplecardB();
            NoRain();
            Open("B", Type02, DescriptionB, hideFirst: AType, hideSecond: CType, show: BType);
        }

        if (type == "C")
        {
            CType?.GetComponent<C_Shifter>()?.samplecardC();
            Open("C", Type03, DescriptionC, hideFirst: AType, hideSecond: BType, show: CType);
        }
    }

    // Type C's sample card shows its rain; a type whose panel has no rain toggle must not inherit it, since
    // nothing there could switch it off again.
    private void NoRain() => DecoCan?.GetComponent<Decocan>()?.Rain(false);

    /// <summary>The panel's confirm button. A second tap while one waits plays again and is ended by the hand-over.</summary>
    public void SelectOK() => StartRoutine(OK());

    /// <summary>The panel's back button; the selected character and type stay.</summary>
    public void back() => SelectThis?.Hide();

    /// <summary>Opens the canvas, then shows the character of <see cref="Master.Type"/> alone (none for an unknown letter).</summary>
    public void Setting()
    {
        var type = Shell?.Type ?? "";
        DecoCan?.Show();
        AType?.Hide();
        BType?.Hide();
        CType?.Hide();
        CharacterType.Find(type)?.Pick(AType, BType, CType)?.Show();
    }

    private IEnumerator OK()
    {
        SelectThis?.GetComponent<Animator>()?.Play(ConfirmState);
        SEAudio?.PlayOneShot(Enter);
        yield return Wait.For(ConfirmSeconds);
        SelectThis?.Hide();
        Flash?.Show();
        Setting();
        Owner.Hide();
    }

    private void Open(string letter, Texture? title, string description, SceneObject? hideFirst, SceneObject? hideSecond, SceneObject? show)
    {
        if (SelectTitle is not null)
        {
            SelectTitle.Sprite = title;
        }

        if (SelectThis?.Find("SelectPanel")?.Find("T_text")?.GetComponent<TextLabel>() is { } text)
        {
            text.Text = description;
        }

        hideFirst?.Hide();
        hideSecond?.Hide();
        show?.Show();
        if (Shell is { } shell)
        {
            shell.Type = letter;
        }
    }
}
