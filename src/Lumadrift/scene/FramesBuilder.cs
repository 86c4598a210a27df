using Lumadrift.Content.Frames;
using Lumadrift.Deco;
using Lumadrift.Deco.Captions;
using Lumadrift.Deco.Layers;

namespace Lumadrift.Scene;

/// <summary>
/// The frames: under the root "Frames", the twelve frame layers "XQ00" to "XQ11" (hidden), each an image holding
/// its picture, with its caption labels ("XQ02T", "XQ11Tb", ...) and number labels ("XQ07Tb", ...) as children;
/// they are drawn on the card (<see cref="FrameLayer"/>), not in the interface, so they carry no rectangle. In
/// each type's frame box, under the frame items, the caption field ("TextFieldA" holding "FieldA", ...), shown
/// while a captioned frame is chosen; every change of its text goes to <see cref="Decocan.FrameTextSet"/>.
/// </summary>
internal static class FramesBuilder
{
    /// <summary>Characters a caption field keeps: more than the widest caption box shows.</summary>
    public const int CaptionLimit = 40;

    private const int FieldHeight = 30;

    /// <summary>The caption labels of each captioned frame, in the order of its caption boxes.</summary>
    private static readonly Dictionary<string, string[]> CaptionLabels = new(StringComparer.Ordinal)
    {
        ["XQ02"] = ["XQ02T"],
        ["XQ03"] = ["XQ03T"],
        ["XQ04"] = ["XQ04T"],
        ["XQ06"] = ["XQ06T"],
        ["XQ07"] = ["XQ07T"],
        ["XQ08"] = ["XQ08T"],
        ["XQ09"] = ["XQ09T"],
        ["XQ11"] = ["XQ11T", "XQ11Tb", "XQ11Tc", "XQ11Td", "XQ11Tf"],
    };

    private static readonly Dictionary<string, string[]> NumberLabels = new(StringComparer.Ordinal)
    {
        ["XQ07"] = ["XQ07Tb", "XQ07Tc"],
        ["XQ08"] = ["XQ08Tb", "XQ08Tc"],
    };

    public static void Build(SceneRefs refs)
    {
        var canvas = refs.Canvas;
        var resources = refs.World.Resources;
        var root = refs.Add(refs.World.CreateRoot("Frames"));
        var entries = new List<FrameEntry>();
        foreach (var code in FrameLayout.Codes)
        {
            var frame = refs.Add(root.AddChild(code));
            var picture = frame.AddComponent<Image>();
            picture.Sprite = resources.LoadTexture(code == "XQ09" ? FrameLayout.TypePictures[0] : code);
            var captions = Labels(refs, frame, CaptionLabels.GetValueOrDefault(code) ?? []);
            var numbers = Labels(refs, frame, NumberLabels.GetValueOrDefault(code) ?? []);
            entries.Add(new FrameEntry(frame, picture, captions, numbers));
            typeof(Decocan).GetField(code)!.SetValue(canvas, frame);
            frame.Hide();
        }

        canvas.XQ09a = resources.LoadTexture(FrameLayout.TypePictures[0]);
        canvas.XQ09b = resources.LoadTexture(FrameLayout.TypePictures[1]);
        canvas.XQ09c = resources.LoadTexture(FrameLayout.TypePictures[2]);

        var text = refs.Platform.CardText ?? BuiltInGlyphs.Painter();
        refs.CardLayers.Add(CardBand.Frame, new FrameLayer(entries, text));

        foreach (var type in "ABC")
        {
            BuildField(refs, canvas, type);
        }

        canvas.SE ??= refs.Find("SE");
        refs.AfterBuild(() =>
        {
            canvas.AType ??= refs.Get(CharacterBuilder.ObjectName('A'));
            canvas.BType ??= refs.Get(CharacterBuilder.ObjectName('B'));
            canvas.CType ??= refs.Get(CharacterBuilder.ObjectName('C'));
        });
    }

    private static TextLabel?[] Labels(SceneRefs refs, SceneObject frame, string[] names)
    {
        var canvas = refs.Canvas;
        var labels = new TextLabel?[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var o = refs.Add(frame.AddChild(names[i]));
            labels[i] = o.AddComponent<TextLabel>();
            typeof(Decocan).GetField(names[i])!.SetValue(canvas, labels[i]);
        }

        return labels;
    }

    /// <summary>The caption field at the foot of the frame box; the frame items keep the space above it.</summary>
    private static void BuildField(SceneRefs refs, Decocan canvas, char type)
    {
        var box = refs.Get(type + "_Frame");
        var items = refs.Get(type + "_Frame/Items");
        var height = (int)box.Size.Y;
        items.Size = items.Size with { Y = Math.Max(0, height - FieldHeight - 4) };

        var holder = refs.Add(Ui.Panel(box, "TextField" + type, 0, height - FieldHeight - 2, Ui.Width, FieldHeight, UiRole.Panel));
        Ui.Label(holder, "CaptionLabel", "문구", 6, 0, 34, FieldHeight, UiRole.Accent, fontSize: 12);
        var o = refs.Add(Ui.Node(holder, "Field" + type, 42, 4, Ui.Width - 50, FieldHeight - 8));
        var field = o.AddComponent<InputField>();
        field.CharacterLimit = CaptionLimit;
        field.Placeholder = "카드에 넣을 문구";
        field.ValueChanged += canvas.FrameTextSet;
        typeof(Decocan).GetField("TextField" + type)!.SetValue(canvas, holder);
        typeof(Decocan).GetField("Field" + type)!.SetValue(canvas, field);
        holder.Hide();
    }
}
