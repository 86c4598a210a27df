using Lumadrift.Deco;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Storage;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Deco;

/// <summary>The road into the canvas as a user takes it: start, pick a type, confirm, wait.</summary>
internal static class EntryKit
{
    /// <summary>Past the start page (permission granted), on the selection page after its first frame.</summary>
    public static AppFixture AtSelection(Preferences? prefs = null)
    {
        var app = new AppFixture(prefs: prefs).Start();
        app.Tap("StartButton");
        app.Frame();
        return app;
    }

    /// <summary>Taps the type's card and the confirm button, and runs frames until the canvas has just opened.</summary>
    public static void Confirm(this AppFixture app, string type)
    {
        app.Tap("Select" + type);
        app.Tap("SelectOK");
        for (var i = 0; i < 120 && !app.Find("DecoCan").ActiveSelf; i++)
        {
            app.Frame();
        }

        Assert.True(app.Find("DecoCan").ActiveSelf, "the canvas did not open");
    }

    /// <summary>Opens the canvas with the type and waits until the entry is over (loading and the silent tabs).</summary>
    public static void EnterCanvas(this AppFixture app, string type)
    {
        app.Confirm(type);
        app.Advance(Decocan.EnteringSeconds + 0.05);
    }

    public static Decocan Canvas(this AppFixture app) => app.Get<Decocan>("DecoCan");

    public static Rgba ColourOf(this AppFixture app, string name) => app.Get<Image>(name).Color;

    /// <summary>The tab buttons of the three panels.</summary>
    public static IEnumerable<string> TabNames(this AppFixture app) =>
        app.Find("DecoCan").SelfAndDescendants().Where(o => o.Tag == Decocan.TabTag).Select(o => o.Name);

    /// <summary>The item buttons of the three panels.</summary>
    public static IEnumerable<string> ItemNames(this AppFixture app) =>
        app.Find("DecoCan").SelfAndDescendants().Where(o => o.Tag == Decocan.ItemTag).Select(o => o.Name);

    /// <summary>How often the tab highlight sound has played.</summary>
    public static int TabSounds(this AppFixture app) => app.Audio.OneShots.Count(s => s.Clip == "TagSE");
}
