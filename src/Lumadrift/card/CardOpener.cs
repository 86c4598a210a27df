using System.Collections;
using Lumadrift.Export;
using Lumadrift.Shell;

namespace Lumadrift.Card;

/// <summary>
/// Opens a card for editing: from a card file (dropped on the window, named on the command line, picked on the
/// card list) or from a recipe (the autosave). The file is read first; a picture without a recipe, a damaged
/// or foreign recipe, one of a newer version, one naming what this app does not have, or a type still locked
/// ends in a toast (and a log line saying why) with the card on the canvas left as it was. Otherwise the road to the canvas of the card's type is taken as the user would take
/// it — past the start page and its permission gate, back from a canvas of another type — the entry is let
/// finish, the recipe is applied and a new history begins. Lives on an object that is always shown.
/// </summary>
public sealed class CardOpener : Component
{
    public const string OpenedMessage = "카드 불러오기 완료";
    public const string MissingMessage = "카드 열기 실패: 카드 정보가 없는 그림입니다.";
    public const string DamagedMessage = "카드 열기 실패: 파일이 손상되었습니다.";
    public const string NewerMessage = "카드 열기 실패: 새 버전 앱에서 만든 카드입니다. 앱을 업데이트해주세요.";
    public const string UnknownTypeMessage = "카드 열기 실패: 알 수 없는 캐릭터 타입입니다.";
    public const string UnknownCodeMessage = "카드 열기 실패: 이 버전에 없는 아이템이 들어 있습니다.";
    public const string LockedMessage = "카드 열기 실패: 아직 잠긴 타입입니다.";
    public const string BusyMessage = "저장 중에는 카드를 열 수 없습니다. 잠시 후에 다시 시도해주세요.";

    /// <summary>Carries <see cref="Master"/>.</summary>
    public SceneObject? Manager;

    public SceneObject? SelectPage;
    public SceneObject? SelectThis;
    public SceneObject? DecoCan;

    /// <summary>The card list; hidden when a card opens from it.</summary>
    public SceneObject? MyCards;

    public SceneObject? LockA;
    public SceneObject? LockB;
    public SceneObject? LockC;

    /// <summary>Carries the <see cref="Export.Toast"/> component.</summary>
    public SceneObject? Toast;

    public CardHistory? History { get; set; }

    public LiveCard? Card { get; set; }

    /// <summary>Checks that answer true while a save or recording runs; the card is not changed under them.</summary>
    public List<Func<bool>> Busy { get; } = [];

    /// <summary>True from an accepted open until its recipe is on the canvas.</summary>
    public bool IsOpening { get; private set; }

    private Master? Shell => Manager?.GetComponent<Master>();

    /// <summary>Opens the card file at <paramref name="path"/> (PNG, GIF or a recipe's JSON).</summary>
    public void Open(string path)
    {
        var result = CardFileRecipe.ReadFile(path);
        World.Log.Info("open card " + Path.GetFileName(path));
        OpenResult(result);
    }

    /// <summary>Opens a recipe that has been read; a failed read toasts why.</summary>
    public void OpenResult(RecipeReadResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.Recipe is not { } recipe)
        {
            World.Log.Warning("card not opened: " + result.Detail);
            SendToast(MessageFor(result.Problem));
            return;
        }

        if (IsOpening || Busy.Any(busy => busy()))
        {
            SendToast(BusyMessage);
            return;
        }

        if (IsLocked(recipe.Type))
        {
            SendToast(LockedMessage);
            return;
        }

        IsOpening = true;
        StartRoutine(Enter(recipe));
    }

    /// <summary>The toast for a recipe that could not be used.</summary>
    public static string MessageFor(RecipeProblem problem) => problem switch
    {
        RecipeProblem.Missing => MissingMessage,
        RecipeProblem.Newer => NewerMessage,
        RecipeProblem.UnknownType => UnknownTypeMessage,
        RecipeProblem.UnknownCode => UnknownCodeMessage,
        _ => DamagedMessage,
    };

    private IEnumerator Enter(CardRecipe recipe)
    {
        var shell = Shell;
        if (shell is null || Card is null)
        {
            IsOpening = false;
            yield break;
        }

        MyCards?.Hide();
        if (shell.GStart)
        {
            // The start page's own road: the permission gate, then the selection page.
            shell.BeforeStart();
            while (shell.GStart)
            {
                yield return null;
            }
        }

        if (DecoCan is not { ActiveSelf: true } || shell.Type != recipe.Type)
        {
            if (DecoCan is { ActiveSelf: true })
            {
                shell.ToSelect();
            }

            shell.Type = recipe.Type;
            SelectThis?.Hide();
            SelectPage?.GetComponent<SelectPage>()?.Setting();
            SelectPage?.Hide();
        }

        // The first entry of a run unpacks the boxes before its entry reset; the recipe goes on after it.
        while (Card.Canvas.IsUnpacking || DecoCan is not { ActiveInHierarchy: true })
        {
            yield return null;
        }

        Card.Apply(recipe);
        History?.Begin();
        IsOpening = false;
        SendToast(OpenedMessage);
    }

    private bool IsLocked(string type) => type switch
    {
        "A" => LockA is { ActiveSelf: true },
        "B" => LockB is { ActiveSelf: true },
        "C" => LockC is { ActiveSelf: true },
        _ => true,
    };

    protected override void OnDisable() => IsOpening = false;

    private void SendToast(string message) => Toast?.GetComponent<Toast>()?.SendToast(message);
}
