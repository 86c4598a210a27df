using Lumadrift.Engine.Storage;

namespace Lumadrift.Card;

/// <summary>
/// Keeps the card in progress as a recipe in the data folder, so closing the window never loses it: every step
/// of the history is written, atomically and at most every <see cref="MinInterval"/> seconds (a burst of
/// changes writes its last state once the interval has passed), and whatever is pending is written when the app
/// quits. At start the kept card is offered on the start page ("이어서 꾸미기"); a damaged file is set aside
/// (renamed ".damaged-" and the time) with a warning and nothing is offered. Lives on an object that is always
/// shown.
/// </summary>
public sealed class Autosave : Component
{
    public const string FileName = "autosave.json";

    /// <summary>Least time between two writes, in seconds of clock time.</summary>
    public const double MinInterval = 0.3;

    private CardRecipe? pending;
    private double lastWrite = double.NegativeInfinity;

    /// <summary>The start page's "이어서 꾸미기" button, shown while a kept card can be opened.</summary>
    public SceneObject? ContinueButton;

    /// <summary>The data folder the file lives in; set by the scene builder.</summary>
    public string Folder { get; set; } = "";

    public CardHistory? History { get; set; }

    public CardOpener? Opener { get; set; }

    public string FilePath => Path.Combine(Folder, FileName);

    /// <summary>True while a change waits to be written.</summary>
    public bool IsPending => pending is not null;

    /// <summary>The "이어서 꾸미기" button: opens the kept card.</summary>
    public void Continue()
    {
        var kept = ReadKept();
        if (kept is null)
        {
            ContinueButton?.Hide();
            return;
        }

        Opener?.OpenResult(kept);
    }

    /// <summary>Writes a pending change now.</summary>
    public void Flush()
    {
        if (pending is not { } recipe || Folder.Length == 0)
        {
            return;
        }

        pending = null;
        lastWrite = World.Clock.Time;
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.WriteAllText(FilePath, RecipeJson.Write(recipe), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning("the card in progress could not be kept: " + e.Message);
        }
    }

    protected override void Awake()
    {
        if (History is not null)
        {
            History.Changed += OnChanged;
        }

        World.App.Quitting += FlushAtExit;
    }

    // A change still under way (or made in the last frame) becomes a step first, so it is kept too.
    private void FlushAtExit()
    {
        History?.Commit();
        Flush();
    }

    protected override void Start() => ContinueButton?.SetActive(ReadKept() is not null);

    protected override void Update()
    {
        if (pending is not null && World.Clock.Time - lastWrite >= MinInterval)
        {
            Flush();
        }
    }

    private void OnChanged(CardRecipe recipe)
    {
        pending = recipe;
        if (World.Clock.Time - lastWrite >= MinInterval)
        {
            Flush();
        }
    }

    // The kept card, or null when there is none; a damaged one is set aside first.
    private RecipeReadResult? ReadKept()
    {
        if (Folder.Length == 0 || !File.Exists(FilePath))
        {
            return null;
        }

        var result = CardFileRecipe.ReadFile(FilePath);
        if (result.Recipe is not null)
        {
            return result;
        }

        var aside = $"{FilePath}.damaged-{DateTime.Now:yyyyMMddHHmmss}";
        try
        {
            File.Move(FilePath, aside, overwrite: true);
            World.Log.Warning($"the kept card was damaged ({result.Detail}); set it aside as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"the kept card was damaged ({result.Detail}) and could not be set aside: {e.Message}");
        }

        return null;
    }
}
