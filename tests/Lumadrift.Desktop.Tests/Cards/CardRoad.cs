using System.Text.Json;
using System.Text.Json.Nodes;
using Lumadrift.Card;
using Lumadrift.Content.Catalog;
using Lumadrift.Deco;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Editor;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Shell;

namespace Lumadrift.Desktop.Tests.Cards;

/// <summary>
/// Driving the real app's canvas the way a user does, for the card-keeping tests: the road onto a type's canvas,
/// seeded random changes through the operations the controls call (a drag and a run of typing as one gesture),
/// and the part of the dump that makes the card.
/// </summary>
internal sealed class CardRoad(HeadlessHost host)
{
    private readonly World world = host.Session.App.World;

    public HeadlessHost Host => host;

    public LiveCard Card => world.FindComponent<CardHistory>()!.Card!;

    public CardHistory History => world.FindComponent<CardHistory>()!;

    /// <summary>Before the first frame: every type unlocked, as a user who watched the ads has.</summary>
    public CardRoad Unlocked()
    {
        world.Prefs.SetInt("B_ad", 1);
        world.Prefs.SetInt("C_ad", 1);
        return this;
    }

    public void Frames(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += EngineHost.DefaultStep)
        {
            host.Frame(EngineHost.DefaultStep);
        }
    }

    /// <summary>Start, the selection page, the type's card, confirm, and the entry (with its first unpacking).</summary>
    public void EnterCanvas(string type)
    {
        Frames(0.1);
        host.Ui.Tap(world.Find("StartButton")!);
        Frames(0.5);
        host.Ui.Tap(world.Find("Select" + type)!);
        host.Ui.Tap(world.Find("SelectOK")!);
        Frames(1.6);
        Assert.True(world.Find("DecoCan")!.ActiveInHierarchy, "the canvas did not open");
        Assert.True(History.IsStarted, "the history did not begin");
    }

    /// <summary>
    /// One random change a user could make on the canvas of the type; a frame follows, in which the history makes
    /// the step. Drags and typing set several values while the gesture is held.
    /// </summary>
    public void RandomAction(string type, Random rng, bool frames = true)
    {
        var editor = Card.Editor(type)!;
        var canvas = Card.Canvas;
        var lab = world.FindComponent<HairLab>()!;
        switch (rng.Next(10))
        {
            case 0 or 1:
                var items = ItemCatalog.For(type).Items.ToList();
                var item = items[rng.Next(items.Count)];
                editor.ChangeParts(item.Code);
                canvas.select(item.ButtonCode);
                break;
            case 2:
                var region = editor.Regions[rng.Next(editor.Regions.Count)];
                var slider = new[] { region.HueSlider, region.SatSlider, region.LumSlider }[rng.Next(3)]!;
                Drag(slider, rng, frames);
                break;
            case 3:
                var shifter = world.Find(type + "_Type")!.Components.First(c => c.GetType().Name == type + "_Shifter");
                var selectors = type switch
                {
                    "A" => new[] { "Eye", "Brow", "Mouth", "Acc2", "LHand", "RHand" },
                    "B" => ["Eye", "Brow", "Mouth", "Acc2"],
                    _ => ["Eye", "Brow", "Mouth", "Acc2", "Hand"],
                };
                var move = new[] { "PosUp", "PosDown", "PosLeft", "PosRight" }[rng.Next(4)];
                shifter.GetType().GetMethod(move)?.Invoke(shifter, [selectors[rng.Next(selectors.Length)]]);
                break;
            case 4:
                var switches = canvas.EffectSwitches(type);
                switches[rng.Next(switches.Count)].Toggle!.Flip();
                break;
            case 5:
                var (hue, lum) = canvas.FilterSliders(type);
                Drag(rng.Next(2) == 0 ? hue! : lum!, rng, frames);
                break;
            case 6:
                canvas.FrameSet($"XQ{rng.Next(12):00}");
                canvas.select($"XQ{rng.Next(12):00}");
                break;
            case 7:
                var field = canvas.CaptionField(type)!;
                world.Input.Gesturing = true;
                var word = "카드" + rng.Next(1000);
                for (var i = 1; i <= word.Length; i++)
                {
                    field.Text = word[..i];
                    Step(frames);
                }

                world.Input.Gesturing = false;
                break;
            case 8:
                var group = LiveCard.LabGroups[rng.Next(4)];
                switch (rng.Next(3))
                {
                    case 0:
                        lab.GroupSwitch(group)!.Flip();
                        break;
                    case 1:
                        lab.texnum(group);
                        break;
                    default:
                        Drag(lab.HueSlider(group)!, rng, frames);
                        break;
                }

                break;
            default:
                var toggle = world.Find(type + "Panel")!.SelfAndDescendants().Select(o => o.GetComponent<Toggle>())
                    .Where(t => t is not null && t.Owner.Name is "HairToggle" or "LeyeToggle" or "ReyeToggle").ToList();
                toggle[rng.Next(toggle.Count)]!.Flip();
                break;
        }

        Step(frames);
    }

    /// <summary>
    /// The road a card file takes to the canvas, by hand: start, the type's card, and the canvas shown at once
    /// (as opening a card does, without the confirmation's animation).
    /// </summary>
    public void EnterCanvasAsOpeningDoes(string type)
    {
        host.Frame(EngineHost.DefaultStep);
        host.Ui.Tap(world.Find("StartButton")!);
        world.FindComponent<Master>()!.Type = type;
        world.Find("SelectThis")!.Hide();
        world.FindComponent<SelectPage>()!.Setting();
        world.Find("SelectPage")!.Hide();
        while (!History.IsStarted)
        {
            host.Frame(EngineHost.DefaultStep);
        }
    }

    /// <summary>The card as composed now, pixel for pixel.</summary>
    public Engine.Graphics.Rgba32[] Composed()
    {
        host.Session.App.Card.Compose();
        return [.. host.Session.App.Card.Card.Pixels];
    }

    private void Step(bool frames)
    {
        if (frames)
        {
            host.Frame(EngineHost.DefaultStep);
        }
    }

    /// <summary>
    /// The card's part of the dump: materials, the card's objects (the pictures of those shown), every control's
    /// value, captions and item highlights.
    /// </summary>
    public string CardDump()
    {
        var dump = JsonNode.Parse(SceneDump.Write(world, host.Session.Platform.Toasts))!;
        // A texture property holding no texture reads as one never set.
        var materials = dump["materials"]!.DeepClone();
        foreach (var m in materials.AsArray())
        {
            var textures = m!["textures"]!.AsObject();
            foreach (var name in textures.Where(t => t.Value is null).Select(t => t.Key).ToList())
            {
                textures.Remove(name);
            }
        }

        var card = new JsonObject { ["materials"] = materials };
        var objects = new JsonArray();
        foreach (var o in dump["objects"]!.AsArray())
        {
            var path = (string)o!["path"]!;
            var kept = new JsonObject { ["path"] = path };
            var onCard = path.StartsWith("Characters/", StringComparison.Ordinal) || path.StartsWith("Effects/", StringComparison.Ordinal)
                || path.StartsWith("Frames/", StringComparison.Ordinal);
            foreach (var (key, value) in o.AsObject())
            {
                var keep = key switch
                {
                    "slider" or "toggle" or "input" => true,
                    "activeSelf" or "shown" or "position" => onCard,
                    "text" => onCard,
                    "image" => (string?)o["tag"] == Decocan.ItemTag || (onCard && (bool)o["shown"]!),
                    "sprite" => !path.StartsWith("UI/", StringComparison.Ordinal),
                    _ => false,
                };
                if (keep)
                {
                    kept[key] = value!.DeepClone();
                }
            }

            if (kept.Count > 1)
            {
                objects.Add(kept);
            }
        }

        card["objects"] = objects;
        return card.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void Drag(Slider slider, Random rng, bool frames)
    {
        world.Input.Gesturing = true;
        for (var i = 0; i < 3; i++)
        {
            slider.Value = slider.MinValue + ((float)rng.NextDouble() * (slider.MaxValue - slider.MinValue));
            Step(frames);
        }

        world.Input.Gesturing = false;
    }
}
