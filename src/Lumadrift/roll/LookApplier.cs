using System.Globalization;
using System.Numerics;
using DecocanComponent = Lumadrift.Deco.Decocan;

namespace Lumadrift.Roll;

/// <summary>
/// Puts a <see cref="RollLook"/> on the card through the same operations the controls call: item codes through
/// the part dispatch (so companions, crops, fur hats and eye mirroring follow the rules of a tap), colours
/// through the region setters (which move their sliders), positions through the arrow steps from home, effects
/// through their toggles and the frame through the frame picker.
/// </summary>
public static class LookApplier
{
    public static void Apply(RollLook look, EditorSurface editor, DecocanComponent? canvas)
    {
        // As an item button does: the part dispatch, then the button's own highlight.
        foreach (var (_, code) in look.Items)
        {
            editor.ChangeParts(code);
            canvas?.select(code[..4]);
        }

        ApplyColours(look, editor);
        ApplyPositions(look, editor);
        ApplyEffects(look, canvas);
        ApplyFrame(look, canvas);
    }

    private static void ApplyColours(RollLook look, EditorSurface editor)
    {
        var hair = look.Colours.Where(c => ColourRegion.Named(c.Region).IsHair).ToList();
        var oneHairColour = hair.Count == 4 && hair.All(h => h.Colour == hair[0].Colour);
        if (editor.MasterHair && hair.Count > 0 && !oneHairColour)
        {
            // Coupled hair would carry one group's colour into the others, locked ones included.
            editor.Call("MasterHairBool", false);
        }

        foreach (var (name, colour) in look.Colours)
        {
            var region = ColourRegion.Named(name);
            editor.Call(region.HueSetter, colour.Hue);
            editor.Call(region.SatSetter, colour.Sat);
            editor.Call(region.LumSetter, colour.Lum);
        }
    }

    private static void ApplyPositions(RollLook look, EditorSurface editor)
    {
        if (look.Positions is null)
        {
            return;
        }

        foreach (var (selector, up, right) in look.Positions)
        {
            if (editor.Object(HandleField(editor.Type, selector)) is not { } handle)
            {
                continue;
            }

            handle.LocalPosition = Vector3.Zero;
            Step(editor, up > 0 ? "PosUp" : "PosDown", selector, Math.Abs(up));
            Step(editor, right > 0 ? "PosRight" : "PosLeft", selector, Math.Abs(right));
        }
    }

    private static void Step(EditorSurface editor, string operation, string selector, int times)
    {
        for (var i = 0; i < times; i++)
        {
            editor.Call(operation, selector);
        }
    }

    /// <summary>The editor's field of the position handle an arrow selector moves.</summary>
    public static string HandleField(string type, string selector) => selector switch
    {
        "Acc2" when type == "C" => "Acc2pos",
        _ => selector + "Pos",
    };

    private static void ApplyEffects(RollLook look, DecocanComponent? canvas)
    {
        if (look.Effects is null || canvas is null)
        {
            return;
        }

        var toggles = EffectToggles(canvas, look.Type);
        foreach (var (name, on) in look.Effects)
        {
            if (toggles.TryGetValue(name, out var toggle))
            {
                toggle.IsOn = on;
            }
        }
    }

    private static void ApplyFrame(RollLook look, DecocanComponent? canvas)
    {
        if (look.Frame is not { } frame || canvas is null)
        {
            return;
        }

        canvas.FrameSet(frame.Code);
        canvas.select(frame.Code);

        // The numbered frames draw their numbers at random; the look carries its own, so a preview shows the same.
        var (first, second) = frame.Code switch
        {
            "XQ07" => (canvas.XQ07Tb, canvas.XQ07Tc),
            "XQ08" => (canvas.XQ08Tb, canvas.XQ08Tc),
            _ => (null, null),
        };
        first?.Text = frame.First.ToString(CultureInfo.InvariantCulture);
        second?.Text = frame.Second.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The canvas's effect toggles of a type ("A_bloom" ...), by name, in declaration order.</summary>
    public static IReadOnlyDictionary<string, Toggle> EffectToggles(DecocanComponent canvas, string type) =>
        canvas.GetType().GetFields()
            .Where(f => f.FieldType == typeof(Toggle) && f.Name.StartsWith(type + "_", StringComparison.Ordinal))
            .Select(f => (f.Name, Toggle: f.GetValue(canvas) as Toggle))
            .Where(t => t.Toggle is not null)
            .ToDictionary(t => t.Name, t => t.Toggle!, StringComparer.Ordinal);
}
