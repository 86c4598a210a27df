/*
 * Builds in code a 270 by 480 page whose controls act on one Probe component, so a test can drive
 * the interface and read the effect from plain fields. Build creates the world and the card
 * compositor first, then stacks the page's rows from top to bottom through Box, Label and Place,
 * and hands world, card and platform services to the returned AppInstance. Positions are relative
 * to the parent object.
 */
using System.Numerics;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Platform;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>A component with the kinds of members scripts reach: fields, properties, a material, operations.</summary>
public sealed class Probe : Component
{
    public int Clicks;

    public string Name = "";

    public float Level { get; set; }

    public bool Flag;

    public Material Skin = new("ProbeSkin");

    public SceneObject? Target;

    /// <summary>Frames that saw the back key.</summary>
    public int Backs;

    /// <summary>
    /// Adds one for each update that finds BackPressed true, so the total counts updates rather
    /// than separate presses.
    /// </summary>
    protected override void Update()
    {
        if (World.Input.BackPressed)
        {
            Backs++;
        }
    }

    /// <summary>
    /// Shares its name with the overload below, so a caller that looks methods up by name must also
    /// go by the arguments: Add(5) raises Clicks by 5, Add() by 1.
    /// </summary>
    public void Add(int n) => Clicks += n;

    public void Add() => Clicks++;

    public void Rename(string name) => Name = name;

    public void SetLevel(float level) => Level = level;

    public void SetFlag(bool on) => Flag = on;

    public void Explode() => throw new InvalidOperationException("boom");
}

/// <summary>
/// A small interface with one of every control, Korean texts, a scroll list and a card view: what the host
/// tests and the window smoke check draw and drive, kept apart from the application's own scene.
/// </summary>
public static class TestScene
{
    public static AppInstance Build(Services services, PlatformServices platform)
    {
        var world = new World(services);
        var card = new CardCompositor();
        card.Layers.Add(new DelegateLayer(PaintCard));

        var page = Box(world.CreateRoot("Page"), 0, 0, 270, 480, new Rgba(1f, 0.9f, 0.93f, 1f));
        var probe = page.AddComponent<Probe>();
        probe.Skin.SetFloat("_Hue", 0.25f);
        probe.Skin.SetTexture("_Tex", new Texture("AS01", 2, 2));

        Label(page, "Title", 10, 8, 250, 16, "루마드리프트 카드 만들기");
        var note = Label(page, "Note", 10, 26, 250, 44, "한글 문장이 상자 너비에서 줄바꿈됩니다. Pixel text wraps too!");
        note.GetComponent<TextLabel>()!.Wrap = true;
        note.GetComponent<TextLabel>()!.Align = TextAlign.Left;

        var done = Label(page, "Done", 190, 74, 70, 24, "완료!");
        done.Hide();
        var go = Box(page.AddChild("Go"), 85, 74, 100, 24, new Rgba(1f, 0.72f, 0.8f, 1f));
        Label(go, "GoText", 0, 0, 100, 24, "시작하기");
        // One click leaves three separate traces: a higher Clicks, the Done label shown, and a
        // toast request to the platform. Nothing here hides Done again.
        go.AddComponent<Button>().AddListener(() =>
        {
            probe.Add();
            done.Show();
            platform.Toasts.Show("카드 저장 완료", false);
        });

        var volume = page.AddChild("Volume");
        Place(volume, 20, 108, 230, 14);
        var slider = volume.AddComponent<Slider>();
        slider.MaxValue = 5;
        slider.WholeNumbers = true;
        slider.Value = 3;

        var night = page.AddChild("Night");
        Place(night, 20, 128, 28, 14);
        night.AddComponent<Toggle>();
        Label(page, "NightText", 54, 128, 80, 14, "밤 모드").GetComponent<TextLabel>()!.Align = TextAlign.Left;

        var caption = page.AddChild("Caption");
        Place(caption, 20, 148, 230, 20);
        var field = caption.AddComponent<InputField>();
        field.Placeholder = "캡션을 입력하세요";
        field.CharacterLimit = 12;

        var list = Box(page.AddChild("List"), 20, 176, 230, 100, new Rgba(1f, 0.97f, 0.93f, 1f));
        list.AddComponent<ScrollView>();
        var items = list.AddChild("Items");
        // Ten rows of 24 make the content 240 high in a list of 100, so about four rows show and
        // the rest need scrolling.
        items.Size = new Vector2(230, 10 * 24);
        for (var i = 0; i < 10; i++)
        {
            var item = Box(items.AddChild($"Item{i}"), 4, (i * 24) + 2, 222, 20, new Rgba(0.85f, 0.8f, 0.95f, 1f));
            Label(item, $"Item{i}Text", 0, 0, 222, 20, $"항목 {i + 1}");
            // Each listener needs its own copy: a for loop has one i for all its passes, and a
            // later click would read 10. The row labelled 항목 1 renames the probe to "item 0".
            var n = i;
            item.AddComponent<Button>().AddListener(() => probe.Rename($"item {n}"));
        }

        var framed = Box(page.AddChild("Framed"), 20, 284, 230, 14, Rgba.White);
        framed.GetComponent<Image>()!.Sprite = NineSlice();
        // Must match the border width that NineSlice paints.
        framed.GetComponent<Image>()!.SliceBorder = 3;

        var view = Box(page.AddChild("CardView"), 0, 306, 270, 150, Rgba.White);
        view.GetComponent<Image>()!.Sprite = card.Card;

        var hidden = Label(page, "Secret", 10, 460, 100, 14, "숨김");
        hidden.Hide();
        probe.Target = hidden;

        return new AppInstance(world, card, platform);
    }

    private static void PaintCard(Texture card)
    {
        for (var y = 0; y < card.Height; y++)
        {
            for (var x = 0; x < card.Width; x++)
            {
                // Multiplying before the integer division keeps the ramps smooth, and both stay in
                // byte range: red runs from 80 to below 230, green from 120 to below 220. At half
                // of an even width red is 80 + 75 = 155.
                card[x, y] = new Rgba32((byte)(80 + (x * 150 / card.Width)), (byte)(120 + (y * 100 / card.Height)), 200, 255);
            }
        }
    }

    private static Texture NineSlice()
    {
        var t = new Texture("Frame9", 8, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // Only 3 and 4 pass as inner coordinates, which leaves a light centre of 2 by 2
                // inside a border 3 pixels wide on each side.
                var edge = x < 3 || y < 3 || x > 4 || y > 4;
                t[x, y] = edge ? new Rgba32(120, 60, 140, 255) : new Rgba32(250, 240, 200, 255);
            }
        }

        return t;
    }

    /// <summary>
    /// Works on an object that already exists and returns it, so a call can wrap AddChild; Label
    /// creates its own child instead.
    /// </summary>
    private static SceneObject Box(SceneObject o, float x, float y, float w, float h, Rgba colour)
    {
        Place(o, x, y, w, h);
        o.AddComponent<Image>().Color = colour;
        return o;
    }

    private static SceneObject Label(SceneObject parent, string name, float x, float y, float w, float h, string text)
    {
        var o = parent.AddChild(name);
        Place(o, x, y, w, h);
        o.AddComponent<TextLabel>().Text = text;
        return o;
    }

    private static void Place(SceneObject o, float x, float y, float w, float h)
    {
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(w, h);
    }
}
