using System.Collections;
using Lumadrift.Editor;
using Lumadrift.Platform;
using BgmComponent = Lumadrift.Sound.BGM;
using DecocanComponent = Lumadrift.Deco.Decocan;

namespace Lumadrift.Shell;

/// <summary>
/// The shell of the application, on the object tagged "Manager": which screen is shown, the storage-permission
/// gate between the start page and the selection page, the selected type letter, the lock overlays of unlocked
/// types, resetting all characters, and the quit confirmation on the back key.
/// Every reference is set by the scene builder; a missing one is skipped.
/// </summary>
public sealed class Master : Component
{
    /// <summary>The permission asked for before the selection page is first shown.</summary>
    public const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>Seconds the permission page is shown before the request is made.</summary>
    public const double PermissionDelay = 1.0;

    public SceneObject? StartPage;

    public SceneObject? SelectPage;

    public SceneObject? PermissionRQ;

    public SceneObject? DecoCan;

    /// <summary>The selected type letter, "A", "B" or "C"; empty until a type is tapped. Written only by the selection page.</summary>
    public string Type = "";

    public SceneObject? DeleteMassage;

    public SceneObject? A_Type;

    public SceneObject? B_Type;

    public SceneObject? C_Type;

    public SceneObject? SelectThis;

    public SceneObject? AdsHost;

    public SceneObject? LockA;

    public SceneObject? LockB;

    public SceneObject? LockC;

    public SceneObject? Black;

    public SceneObject? Loading;

    /// <summary>True once the canvas has unpacked its item boxes this run. Only the canvas writes it.</summary>
    public bool packed;

    public SceneObject? BGM;

    /// <summary>True from creation until the user first leaves the start page.</summary>
    public bool GStart;

    public SceneObject? QuitM;

    /// <summary>The platform this run talks to (permissions); set by the scene builder.</summary>
    public PlatformServices? Platform { get; set; }

    protected override void Awake() => GStart = true;

    protected override void Start()
    {
        QuitM?.Hide();
        Loading?.Hide();

        // All three keys are read before any lock is touched.
        var a = World.Prefs.GetInt("A_ad");
        var b = World.Prefs.GetInt("B_ad");
        var c = World.Prefs.GetInt("C_ad");
        if (a == 1)
        {
            LockA?.Hide();
        }

        if (b == 1)
        {
            LockB?.Hide();
        }

        if (c == 1)
        {
            LockC?.Hide();
        }

        StartPage?.Show();
        SelectPage?.Hide();
        DecoCan?.Hide();
    }

    protected override void Update()
    {
        if (World.Input.HasBackKey && World.Input.BackPressed)
        {
            QuitM?.Show();
        }
    }

    /// <summary>The start button: runs the permission gate. A second call while one waits starts a second gate.</summary>
    public void BeforeStart() => StartRoutine(PerRQ());

    /// <summary>Leaves the start page for the selection page and starts advertising and the music cross-fade.</summary>
    public void GameStart()
    {
        PermissionRQ?.Hide();
        StartPage?.Hide();
        SelectPage?.Show();
        AdsHost?.Show();
        Black?.Show();
        BGM?.GetComponent<BgmComponent>()?.changeBGM();
        GStart = false;
    }

    /// <summary>Back from the canvas to the selection page, with no character shown and every character reset.</summary>
    public void ToSelect()
    {
        DecoCan?.Hide();
        SelectPage?.Show();
        SelectThis?.Hide();
        A_Type?.Hide();
        B_Type?.Hide();
        C_Type?.Hide();
        DecoCan?.GetComponent<DecocanComponent>()?.resetEF();
        ResetAllCharacters();
    }

    /// <summary>"on" shows the delete confirmation, "off" hides it, "delete" resets all three characters and hides it.</summary>
    public void Delete(string con)
    {
        if (con == "on")
        {
            DeleteMassage?.Show();
        }

        if (con == "off")
        {
            DeleteMassage?.Hide();
        }

        if (con == "delete")
        {
            ResetAllCharacters();
            DeleteMassage?.Hide();
        }
    }

    public void quit() => World.App.Quit();

    private IEnumerator PerRQ()
    {
        var permissions = Platform?.Permissions;
        if (permissions is null || permissions.IsGranted(StoragePermission))
        {
            GameStart();
            yield break;
        }

        PermissionRQ?.Show();
        yield return Wait.For(PermissionDelay);

        var callbacks = new PermissionCallbacks();
        callbacks.Granted.Add(OnMainThread(name => World.Log.Info(name + " 승인")));
        callbacks.Granted.Add(OnMainThread(_ => GameStart()));
        callbacks.Denied.Add(OnMainThread(name => World.Log.Info(name + " 거절")));
        callbacks.Denied.Add(OnMainThread(_ => World.App.Quit()));
        permissions.Request(StoragePermission, callbacks);
    }

    // The callbacks change the scene; an answer that arrives on another thread is handed to the frame loop,
    // keeping the callbacks' order (the dispatcher is first in, first out).
    private Action<string> OnMainThread(Action<string> callback) => name =>
    {
        if (World.IsMainThread)
        {
            callback(name);
        }
        else
        {
            World.Dispatcher.Post(() => callback(name));
        }
    };

    private void ResetAllCharacters()
    {
        foreach (var character in (ReadOnlySpan<SceneObject?>)[A_Type, B_Type, C_Type])
        {
            character?.GetComponent<ICharacterEditor>()?.resetMaterial();
        }
    }
}
