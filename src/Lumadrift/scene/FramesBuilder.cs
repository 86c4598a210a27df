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

    /// <summary>
    /// The canvas's fields of every frame, in the order of <see cref="FrameLayout.Codes"/>: its layer, its caption
    /// labels in the order of its caption boxes, and its number labels.
    /// </summary>
    private static readonly FrameFields[] Frames =
    [
        new("XQ00", c => ref c.XQ00),
        new("XQ01", c => ref c.XQ01),
        new("XQ02", c => ref c.XQ02, [new("XQ02T", c => ref c.XQ02T)]),
        new("XQ03", c => ref c.XQ03, [new("XQ03T", c => ref c.XQ03T)]),
        new("XQ04", c => ref c.XQ04, [new("XQ04T", c => ref c.XQ04T)]),
        new("XQ05", c => ref c.XQ05),
        new("XQ06", c => ref c.XQ06, [new("XQ06T", c => ref c.XQ06T)]),
        new("XQ07", c => ref c.XQ07, [new("XQ07T", c => ref c.XQ07T)], [new("XQ07Tb", c => ref c.XQ07Tb), new("XQ07Tc", c => ref c.XQ07Tc)]),
        new("XQ08", c => ref c.XQ08, [new("XQ08T", c => ref c.XQ08T)], [new("XQ08Tb", c => ref c.XQ08Tb), new("XQ08Tc", c => ref c.XQ08Tc)]),
        new("XQ09", c => ref c.XQ09, [new("XQ09T", c => ref c.XQ09T)]),
        new("XQ10", c => ref c.XQ10),
        new(
            "XQ11",
            c => ref c.XQ11,
            [
                new("XQ11T", c => ref c.XQ11T), new("XQ11Tb", c => ref c.XQ11Tb), new("XQ11Tc", c => ref c.XQ11Tc),
                new("XQ11Td", c => ref c.XQ11Td), new("XQ11Tf", c => ref c.XQ11Tf),
            ]),
    ];

    /// <summary>Each type's caption field on the canvas: the holder shown with captioned frames, and the field in it.</summary>
    private static readonly Dictionary<char, (CanvasField<SceneObject> Holder, CanvasField<InputField> Field)> CaptionFields = new()
    {
        ['A'] = (c => ref c.TextFieldA, c => ref c.FieldA),
        ['B'] = (c => ref c.TextFieldB, c => ref c.FieldB),
        ['C'] = (c => ref c.TextFieldC, c => ref c.FieldC),
    };

    public static void Build(SceneRefs refs)
    {
        var canvas = refs.Canvas;
        var resources = refs.World.Resources;
        var root = refs.Add(refs.World.CreateRoot("Frames"));
        var entries = new List<FrameEntry>();
        foreach (var code in FrameLayout.Codes)
        {
            var fields = Array.Find(Frames, f => f.Code == code) ?? throw new InvalidOperationException($"no canvas fields for the frame {code}");
            var frame = refs.Add(root.AddChild(code));
            var picture = frame.AddComponent<Image>();
            picture.Sprite = resources.LoadTexture(code == "XQ09" ? FrameLayout.TypePictures[0] : code);
            var captions = Labels(refs, frame, fields.Captions ?? []);
            var numbers = Labels(refs, frame, fields.Numbers ?? []);
            entries.Add(new FrameEntry(frame, picture, captions, numbers));
            fields.Layer(canvas) = frame;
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

    private static TextLabel?[] Labels(SceneRefs refs, SceneObject frame, Label[] labels)
    {
        var canvas = refs.Canvas;
        var made = new TextLabel?[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var o = refs.Add(frame.AddChild(labels[i].Name));
            made[i] = o.AddComponent<TextLabel>();
            labels[i].Field(canvas) = made[i];
        }

        return made;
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
        var fields = CaptionFields[type];
        fields.Holder(canvas) = holder;
        fields.Field(canvas) = field;
        holder.Hide();
    }

    /// <summary>A frame's canvas fields: its layer's, and its caption and number labels' (none when null).</summary>
    private sealed record FrameFields(string Code, CanvasField<SceneObject> Layer, Label[]? Captions = null, Label[]? Numbers = null);

    /// <summary>A label of a frame: its object's name and the canvas's field for it.</summary>
    private sealed record Label(string Name, CanvasField<TextLabel> Field);
}
