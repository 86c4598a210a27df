using System.Diagnostics;
using Lumadrift.Content.Catalog;
using Lumadrift.Deco;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Export;

namespace Lumadrift.Benchmarks.Soak;

/// <summary>
/// One card made the way a user makes it, through the interface's own controls on a running host (the window or
/// the headless one): choose the type and confirm, open every page and box of the canvas and tap one item in
/// each slot, switch every effect of the type on, save the still card, save the GIF and wait for it, and go back
/// to the type cards. Frames are <see cref="Step"/> of clock time each; a window host draws once per frame.
/// </summary>
internal sealed class WindowLikeUse(IScriptHost host, double step, string picturesRoot)
{
    /// <summary>Real time a card's save may take before the round counts it as lost.</summary>
    private static readonly TimeSpan SaveLimit = TimeSpan.FromSeconds(120);

    private World World => host.Session.App.World;

    public double Step { get; } = step;

    /// <summary>The still and animated cards in the pictures folder.</summary>
    public (int Stills, int Animations) Saved() => (Count("*.png"), Count("*.gif"));

    /// <summary>From the start page to the type cards.</summary>
    public void Start()
    {
        Advance(0.5);
        Tap("StartButton");
        Advance(1.5);
    }

    /// <summary>One card of <paramref name="type"/>; <paramref name="round"/> picks the items.</summary>
    public void Round(string type, int round)
    {
        Tap("Select" + type);
        Tap("SelectOK");
        Advance(1.5);
        Dress(type, round);
        SwitchEffectsOn(type);
        Advance(0.5);

        var before = Saved();
        Tap("SavePNG");
        Until(() => Saved().Stills > before.Stills, "the still card");
        Advance(0.3);
        Tap("SaveGIF");
        var recorder = World.FindComponent<FramereelCapture>()!;
        Until(() => Saved().Animations > before.Animations && !recorder.IsBusy, "the GIF");
        Advance(0.3);
        Tap("BackToSelect");
        Advance(0.5);
    }

    // Every page of the canvas in turn, every box on it, one item of each slot in the box.
    private void Dress(string type, int round)
    {
        var catalog = ItemCatalog.For(type);
        var pages = World.AllObjects()
            .Where(o => o.Name.StartsWith(type + "_", StringComparison.Ordinal) && o.Name.EndsWith("Cat", StringComparison.Ordinal))
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null)
            .ToList();
        foreach (var page in pages)
        {
            host.Ui.Tap(page);
            Advance(0.2);
            foreach (var (_, tab, slots) in catalog.Boxes)
            {
                if (Shown(tab) is not { } tabButton)
                {
                    continue;
                }

                host.Ui.Tap(tabButton);
                Advance(0.2);
                foreach (var slot in slots.Where(s => s.Items.Count > 0))
                {
                    var item = slot.Items[(round + slot.Letter) % slot.Items.Count];
                    if (Shown(item.ButtonCode) is { } button)
                    {
                        host.Ui.Tap(button);
                        Advance(0.3);
                    }
                }
            }
        }
    }

    // The type's effect switches ("A_bloom", "A_dust", ...), as the canvas holds them.
    private void SwitchEffectsOn(string type)
    {
        var canvas = World.FindComponent<Decocan>()!;
        foreach (var field in typeof(Decocan).GetFields())
        {
            if (field.FieldType == typeof(Toggle) && field.Name.StartsWith(type + "_", StringComparison.Ordinal) && field.GetValue(canvas) is Toggle toggle)
            {
                toggle.IsOn = true;
            }
        }
    }

    private SceneObject? Shown(string name) =>
        World.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null);

    private void Tap(string name)
    {
        var o = Shown(name) ?? throw new InvalidOperationException($"no shown button '{name}'");
        host.Ui.Tap(o);
        host.Frame(Math.Min(Step, EngineHost.DefaultStep));
    }

    public void Advance(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Step)
        {
            host.Frame(Step);
        }
    }

    // Frames until the card is there; the encoder works on other threads, so frames leave it time.
    private void Until(Func<bool> done, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > SaveLimit)
            {
                throw new InvalidOperationException($"{what} was not saved within {SaveLimit.TotalSeconds:0} s");
            }

            host.Frame(Step);
            Thread.Sleep(1);
        }
    }

    private int Count(string pattern) =>
        Directory.Exists(picturesRoot) ? Directory.GetFiles(picturesRoot, pattern, SearchOption.AllDirectories).Length : 0;
}
