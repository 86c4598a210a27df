using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Export;
using Lumadrift.Shell;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>
/// What must hold after every step, whatever came before (the run itself checks the log for errors): the
/// card composes, no save is stuck, every card in the folder is whole and every "saved" toast has its card, the
/// controls hold sane values, and the scene's own rules (one character, one frame, one panel) are kept.
/// </summary>
public sealed class HealthCheck(ReliableApp app)
{
    private readonly CardFolderCheck folder = new(app.Storage.Root);
    private double savingSince = -1;
    private double recordingSince = -1;
    private int runSeen;
    private SceneRules rules = new();

    /// <summary>Throws <see cref="FuzzFailure"/> for the first rule that does not hold.</summary>
    public void Verify(string during)
    {
        var world = app.World;
        if (runSeen != app.Runs)
        {
            runSeen = app.Runs;
            savingSince = -1;
            recordingSince = -1;
            rules = new SceneRules();
        }

        Compose(during);
        NoStuckSaves(world, during);
        CardsAreWhole(during);
        SavedToastsHaveCards(during);
        ControlsAreSane(world, during);
        OneCharacterAtMost(world, during);
        rules.Verify(world, during);
    }

    private void Compose(string during)
    {
        try
        {
            app.App.Card.Compose();
        }
        catch (Exception e)
        {
            throw FuzzFailure.Thrown("composing the card after " + during, e);
        }
    }

    private void NoStuckSaves(World world, string during)
    {
        var now = world.Clock.Time;
        var still = SceneIndex.Of(world).First<PNGSave>();
        if (still?.Shot is { ActiveSelf: true } && !still.IsSaving)
        {
            throw FuzzFailure.Broken("flash without a save", during, "Shot is shown while no still save runs");
        }

        savingSince = still?.IsSaving == true ? (savingSince < 0 ? now : savingSince) : -1;
        if (savingSince >= 0 && now - savingSince > SaveLimits.StillSaveSeconds)
        {
            throw FuzzFailure.Broken("stuck still save", during, $"capturenow has been set for {now - savingSince:0.##} s");
        }

        var gif = SceneIndex.Of(world).First<FramereelCapture>();
        if (gif?.Download is { ActiveSelf: true } && !gif.IsBusy)
        {
            throw FuzzFailure.Broken("progress without a recording", during, "Download is shown while no recording runs");
        }

        // An encode runs in real time on its own thread; only the clock time of the rest counts.
        recordingSince = gif is { IsBusy: true, IsEncoding: false } ? (recordingSince < 0 ? now : recordingSince) : -1;
        if (recordingSince >= 0 && now - recordingSince > SaveLimits.LongestRecordingSeconds)
        {
            throw FuzzFailure.Broken("stuck recording", during, $"the recording has been busy for {now - recordingSince:0.##} s");
        }
    }

    private void CardsAreWhole(string during)
    {
        var problems = folder.Problems();
        if (problems.Count > 0)
        {
            throw FuzzFailure.Broken("card not whole", during, string.Join("; ", problems));
        }
    }

    private void SavedToastsHaveCards(string during)
    {
        var saved = app.Toasts.Messages.Count(m => m == PNGSave.SavedMessage);
        // A session saved twice writes its card twice under one name; each writing counts.
        var cards = folder.Written + app.Media.Inserted.Count;
        if (saved > cards)
        {
            throw FuzzFailure.Broken("saved toast without a card", during, $"{saved} \"{PNGSave.SavedMessage}\" toasts for {cards} cards");
        }
    }

    private static void ControlsAreSane(World world, string during)
    {
        foreach (var s in SceneIndex.Of(world).Sliders)
        {
            if (!float.IsFinite(s.Value) || s.Value < Math.Min(s.MinValue, s.MaxValue) || s.Value > Math.Max(s.MinValue, s.MaxValue))
            {
                throw FuzzFailure.Broken("slider out of range", during, $"{s.Owner.Path} holds {s.Value} outside [{s.MinValue}, {s.MaxValue}]");
            }
        }
    }

    private static void OneCharacterAtMost(World world, string during)
    {
        var master = SceneIndex.Of(world).First<Master>();
        var shown = new[] { master?.A_Type, master?.B_Type, master?.C_Type }.Where(t => t is { ActiveSelf: true }).ToArray();
        if (shown.Length > 1)
        {
            throw FuzzFailure.Broken("two characters", during, string.Join(", ", shown.Select(t => t!.Name)) + " are shown together");
        }

        if (master is not null && master.Type is not ("" or "A" or "B" or "C"))
        {
            throw FuzzFailure.Broken("unknown type", during, $"Master.Type is '{master.Type}'");
        }
    }
}

/// <summary>Clock-time bounds of the savers, with room for a long frame.</summary>
public static class SaveLimits
{
    /// <summary>A still save keeps its flash up for its one-second wait.</summary>
    public const double StillSaveSeconds = PNGSave.ShotSeconds + 0.5;

    /// <summary>One loop of the slowest recording animation plus the stall limit, the completion display and long frames.</summary>
    public const double LongestRecordingSeconds = 60;
}
