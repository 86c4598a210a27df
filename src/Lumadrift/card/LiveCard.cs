using System.Globalization;
using Lumadrift.Content.Catalog;
using Lumadrift.Deco;
using Lumadrift.Editor;
using Lumadrift.Engine.Audio;

namespace Lumadrift.Card;

/// <summary>
/// Captures the card on the canvas as a recipe and applies a recipe back, through the same public operations
/// the controls call: the type's reset first, then each slot's part dispatch with the item's highlight, the
/// colour setters (clamped by their sliders), the handles (clamped to where the arrows reach), the effect
/// toggles and filter sliders, the frame, its caption field and numbers, and the hair lab. So the card, the
/// controls and the highlights agree after an apply. Applying is silent. Main thread only, canvas shown.
/// </summary>
public sealed class LiveCard(IReadOnlyList<CardEditor> editors, Decocan canvas, HairLab lab, AudioSource? interfaceSounds)
{
    /// <summary>The hair groups of the lab, in recipe order.</summary>
    public static readonly string[] LabGroups = ["F", "S", "B", "P"];

    private readonly Dictionary<string, IReadOnlyList<(string Name, Toggle? Toggle)>> effectSwitches = new(StringComparer.Ordinal);

    public Decocan Canvas { get; } = canvas;

    /// <summary>
    /// A number that changes whenever anything a recipe holds changes (material versions, handles, switches,
    /// frame, caption, lab), read every frame without making garbage; equal numbers may still hide a change
    /// only by a hash collision, which the next real change ends.
    /// </summary>
    public int Signature(string type)
    {
        if (Editor(type) is not { } editor)
        {
            return 0;
        }

        // Index loops: a foreach over an interface would make an enumerator every frame.
        var hash = default(HashCode);
        for (var i = 0; i < editor.Materials.Count; i++)
        {
            hash.Add(editor.Materials[i].Version);
        }

        hash.Add(Canvas.FilterMat?.Version ?? 0);
        for (var i = 0; i < editor.Handles.Count; i++)
        {
            hash.Add(editor.Handles[i].Handle?.LocalPosition ?? default);
        }

        hash.Add(editor.MasterHair);
        hash.Add(editor.UnifyEye);
        var switches = EffectSwitches(type);
        for (var i = 0; i < switches.Count; i++)
        {
            hash.Add(switches[i].Toggle?.IsOn ?? false);
        }

        hash.Add(Canvas.ShownFrame);
        hash.Add(Canvas.Caption);
        var numbers = Canvas.NumberLabels;
        for (var i = 0; i < numbers.Count; i++)
        {
            hash.Add(numbers[i].Label?.Text);
        }

        foreach (var group in LabGroups)
        {
            hash.Add(lab.GroupSwitch(group)?.IsOn ?? false);
            hash.Add(lab.Counter(group));
            hash.Add(lab.HueSlider(group)?.Value ?? 0f);
        }

        return hash.ToHashCode();
    }

    public CardEditor? Editor(string type)
    {
        for (var i = 0; i < editors.Count; i++)
        {
            if (editors[i].Type == type)
            {
                return editors[i];
            }
        }

        return null;
    }

    public CardRecipe Capture(string type)
    {
        var editor = Editor(type) ?? throw new ArgumentException($"no editor of type '{type}'", nameof(type));
        var (filterHue, filterLum) = (Canvas.FilterMat?.GetFloat("_Hue") ?? 0f, Canvas.FilterMat?.GetFloat("_Lum") ?? 0f);
        var recipe = new CardRecipe
        {
            Type = type,
            Items = CaptureItems(editor, Canvas),
            MasterHair = editor.MasterHair,
            UnifyEye = editor.UnifyEye,
            FilterHue = Finite(filterHue, 0f),
            FilterLum = Finite(filterLum, 0f),
            Frame = Canvas.ShownFrame,
            Caption = Canvas.Caption,
        };
        foreach (var region in editor.Regions)
        {
            recipe.Colours[region.Name] = new RecipeColour(
                Finite(region.Source.GetFloat(CharacterMaterial.Hue), 1f),
                Finite(region.Source.GetFloat(CharacterMaterial.Sat), 1f),
                Finite(region.Source.GetFloat(CharacterMaterial.Lum), 1f));
        }

        foreach (var handle in editor.Handles)
        {
            if (handle.Handle is { } h)
            {
                recipe.Positions[handle.Name] = new RecipePosition(Finite(h.LocalPosition.X, 0f), Finite(h.LocalPosition.Y, 0f));
            }
        }

        foreach (var (name, toggle) in EffectSwitches(type))
        {
            recipe.Effects[name] = toggle?.IsOn ?? false;
        }

        foreach (var (name, label) in Canvas.NumberLabels)
        {
            if (int.TryParse(label?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            {
                recipe.FrameNumbers[name] = n;
            }
        }

        foreach (var group in LabGroups)
        {
            recipe.Lab[group] = new RecipeLabGroup(lab.GroupSwitch(group)?.IsOn ?? false, lab.Counter(group), Finite(lab.HueSlider(group)?.Value ?? 0f, 0f));
        }

        return recipe;
    }

    /// <summary>What the canvas shows beyond the card, for the history.</summary>
    public CardDisplay CaptureDisplay(string type) => CardDisplay.Capture(Editor(type)!.Owner, Canvas);

    public void RestoreDisplay(string type, CardDisplay display) => display.Restore(Editor(type)!.Owner, Canvas);

    /// <summary>Puts the card of the recipe on the canvas; the recipe's type must be the type shown.</summary>
    public void Apply(CardRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var editor = Editor(recipe.Type) ?? throw new ArgumentException($"no editor of type '{recipe.Type}'", nameof(recipe));
        var wasMuted = interfaceSounds?.Mute ?? false;
        if (interfaceSounds is not null)
        {
            interfaceSounds.Mute = true;
        }

        try
        {
            editor.Reset();
            ClearCropMasks(editor);
            lab.Reset();
            editor.SetUnifyEyeQuietly(false);
            editor.SetMasterHairQuietly(false);
            ApplyItems(recipe);
            ApplyColours(editor, recipe);
            editor.SetMasterHairQuietly(recipe.MasterHair);
            editor.SetUnifyEyeQuietly(recipe.UnifyEye);
            foreach (var handle in editor.Handles)
            {
                if (recipe.Positions.TryGetValue(handle.Name, out var p))
                {
                    handle.Place(p.X, p.Y);
                }
            }

            ApplyEffects(recipe);
            ApplyFrame(recipe);
            ApplyLab(recipe);
        }
        finally
        {
            if (interfaceSounds is not null)
            {
                interfaceSounds.Mute = wasMuted;
            }
        }
    }

    // A slot's item is the catalog item whose textures the character wears, the one wearing the most of them
    // when several match (a back-hair variant also wears its base layer). A slot wearing what the reset puts on
    // (a texture that is no item, or a default item the user has not picked, so not highlighted) is left out:
    // it comes back as the reset leaves it.
    private static SortedDictionary<char, string> CaptureItems(CardEditor editor, Decocan canvas)
    {
        var worn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var m in editor.Materials)
        {
            if (m.GetTexture(CharacterMaterial.Tex)?.Name is { } name)
            {
                worn.Add(name);
            }
        }

        var items = new SortedDictionary<char, string>();
        foreach (var slot in ItemCatalog.For(editor.Type).Slots)
        {
            CatalogItem? best = null;
            var bestCount = 0;
            foreach (var item in slot.Items)
            {
                if (!worn.Contains(item.Code))
                {
                    continue;
                }

                var count = item.TextureNames.Count(worn.Contains);
                if (count > bestCount)
                {
                    (best, bestCount) = (item, count);
                }
            }

            if (best is not null && !(editor.DefaultTextures.Contains(best.Code) && !canvas.IsHighlighted(best.ButtonCode)))
            {
                items[slot.Letter] = best.Code;
            }
        }

        return items;
    }

    // The reset leaves a front-hair item's own crop mask behind; the item that needs one puts it back.
    private static void ClearCropMasks(CardEditor editor)
    {
        foreach (var m in editor.Materials)
        {
            if (m.GetTexture(CharacterMaterial.CropTex) is not null)
            {
                m.SetTexture(CharacterMaterial.CropTex, null);
            }
        }
    }

    // Tails before the extra hair piece: taking the tails off takes the piece off too.
    private void ApplyItems(CardRecipe recipe)
    {
        var catalog = ItemCatalog.For(recipe.Type);
        foreach (var (slot, code) in recipe.Items.OrderBy(p => p.Key == 'S' ? 1 : 0))
        {
            if (catalog.Slot(slot)?.Items.FirstOrDefault(i => i.Code == code) is not { } item)
            {
                continue;
            }

            Editor(recipe.Type)!.ChangeParts(item.Code);

            // A default item the reset has highlighted keeps the reset's highlights (of every type) as they are.
            if (!Canvas.IsHighlighted(item.ButtonCode))
            {
                Canvas.select(item.ButtonCode);
            }
        }
    }

    private static void ApplyColours(CardEditor editor, CardRecipe recipe)
    {
        foreach (var region in editor.Regions)
        {
            if (!recipe.Colours.TryGetValue(region.Name, out var c))
            {
                continue;
            }

            region.SetHue(ClampTo(region.HueSlider, c.Hue));
            region.SetSat(ClampTo(region.SatSlider, c.Sat));
            region.SetLum(ClampTo(region.LumSlider, c.Lum));
        }
    }

    private void ApplyEffects(CardRecipe recipe)
    {
        foreach (var (name, toggle) in EffectSwitches(recipe.Type))
        {
            if (toggle is not null && recipe.Effects.TryGetValue(name, out var on))
            {
                toggle.IsOn = on;
            }
        }

        var (hue, lum) = Canvas.FilterSliders(recipe.Type);
        var h = ClampTo(hue, recipe.FilterHue);
        var l = ClampTo(lum, recipe.FilterLum);
        Move(hue, h);
        Move(lum, l);
        Canvas.FilterHSlider(h);
        Canvas.FilterLSlider(l);
    }

    private void ApplyFrame(CardRecipe recipe)
    {
        if (recipe.Frame is { } code && Decocan.IsFrameCode(code))
        {
            Canvas.FrameSet(code);
            Canvas.select(code);
        }

        foreach (var (name, label) in Canvas.NumberLabels)
        {
            if (label is not null)
            {
                label.Text = recipe.FrameNumbers.TryGetValue(name, out var n) ? n.ToString(CultureInfo.InvariantCulture) : "";
            }
        }

        if (Canvas.CaptionField(recipe.Type) is { } field)
        {
            field.Text = recipe.Caption;
            Canvas.FrameTextSet(field.Text);
        }
        else
        {
            Canvas.FrameTextSet(recipe.Caption);
        }
    }

    private void ApplyLab(CardRecipe recipe)
    {
        foreach (var group in LabGroups)
        {
            if (!recipe.Lab.TryGetValue(group, out var g))
            {
                continue;
            }

            lab.SetGradient(group, g.Gradient);
            switch (group)
            {
                case "F":
                    lab.XFToggle(g.On);
                    lab.changeFHue(ClampTo(lab.FHue, g.Hue));
                    break;
                case "S":
                    lab.XSToggle(g.On);
                    lab.changeSHue(ClampTo(lab.SHue, g.Hue));
                    break;
                case "B":
                    lab.XBToggle(g.On);
                    lab.changeBHue(ClampTo(lab.BHue, g.Hue));
                    break;
                default:
                    lab.XPToggle(g.On);
                    lab.changePHue(ClampTo(lab.PHue, g.Hue));
                    break;
            }
        }
    }

    private IReadOnlyList<(string Name, Toggle? Toggle)> EffectSwitches(string type)
    {
        if (!effectSwitches.TryGetValue(type, out var switches))
        {
            effectSwitches[type] = switches = Canvas.EffectSwitches(type);
        }

        return switches;
    }

    // A value that is not finite (only a broken caller makes one) is drawn as the neutral value; the recipe keeps that.
    private static float Finite(float value, float neutral) => float.IsFinite(value) ? value : neutral;

    private static void Move(Slider? slider, float value)
    {
        if (slider is not null)
        {
            slider.Value = value;
        }
    }

    // The value a slider would take: its range (and whole numbers when it has them); as given without one.
    private static float ClampTo(Slider? slider, float value)
    {
        if (slider is null)
        {
            return value;
        }

        var v = Math.Clamp(value, Math.Min(slider.MinValue, slider.MaxValue), Math.Max(slider.MinValue, slider.MaxValue));
        return slider.WholeNumbers ? MathF.Round(v) : v;
    }
}
