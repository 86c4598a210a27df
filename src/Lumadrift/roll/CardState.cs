using System.Numerics;
using System.Reflection;
using Lumadrift.Deco;
using Lumadrift.Engine.Animation;

namespace Lumadrift.Roll;

/// <summary>
/// Everything a set of components holds that the card shows, read from their public fields: every material's
/// properties, every referenced object's shown state, position, sprite, tint and text, every control's value and
/// the components' own flags. Restoring writes the values back as they were, without notifying anyone, so it can
/// carry the card of one world into another built from the same scene (the variation previews), and put a card
/// back exactly.
/// </summary>
public sealed class CardState
{
    // The animator layers an effect or a character uses.
    private static readonly int[] AnimatedLayers = [0, 1];

    private readonly List<Entry> entries = [];

    private CardState()
    {
    }

    /// <summary>Reads the components, each keyed by its class name, so the same classes of another world can take it.</summary>
    public static CardState Capture(params Component?[] components)
    {
        var state = new CardState();
        foreach (var c in components)
        {
            if (c is null)
            {
                continue;
            }

            foreach (var field in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (Read(field.GetValue(c)) is { } value)
                {
                    state.entries.Add(new Entry(c.GetType().Name, field.Name, value));
                }
            }
        }

        return state;
    }

    /// <summary>Writes the state into components of the same classes (in this world or another).</summary>
    public void Restore(params Component?[] components)
    {
        var byClass = components.OfType<Component>().ToDictionary(c => c.GetType().Name, StringComparer.Ordinal);

        // Controls first and materials last, so nothing a control would say afterwards is left standing.
        foreach (var e in entries.OrderBy(e => e.Value is MaterialValue ? 1 : 0))
        {
            if (byClass.TryGetValue(e.Component, out var c) && c.GetType().GetField(e.Field) is { } field)
            {
                Write(field, c, e.Value);
            }
        }
    }

    /// <summary>The fields whose values differ, as "Class.Field", for a test's message.</summary>
    public IReadOnlyList<string> Differences(CardState other)
    {
        var theirs = other.entries.ToDictionary(e => (e.Component, e.Field));
        var diff = new List<string>();
        foreach (var e in entries)
        {
            if (!theirs.TryGetValue((e.Component, e.Field), out var t) || !e.Value.Equals(t.Value))
            {
                diff.Add($"{e.Component}.{e.Field}");
            }
        }

        diff.AddRange(other.entries.Where(e => !entries.Any(m => m.Component == e.Component && m.Field == e.Field)).Select(e => $"{e.Component}.{e.Field}"));
        return diff;
    }

    private static object? Read(object? value) => value switch
    {
        // A property never set reads 0 or no texture, so those are left out and a set one and an unset one agree.
        Material m => new MaterialValue(
            m.Floats.Where(p => p.Value != 0f).OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value)).ToArray(),
            m.Textures.Where(p => p.Value is not null).OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value)).ToArray()),
        SceneObject o => new ObjectValue(
            o.ActiveSelf,
            o.LocalPosition,
            o.GetComponent<Image>()?.Sprite,
            o.GetComponent<SpriteRenderer>() is { } r ? (r.Sprite, r.Color) : null,
            o.GetComponent<TextLabel>()?.Text,
            o.GetComponent<Animator>() is { } a ? [.. AnimatedLayers.Where(l => a.CurrentState(l) is not null).Select(l => (l, a.CurrentState(l)!, a.Time(l)))] : []),
        Slider s => new FloatValue(s.Value),
        Toggle t => new BoolValue(t.IsOn),
        InputField f => new TextValue(f.Text),
        TextLabel l => new TextValue(l.Text),
        PPVolume v => new FloatValue(v.weight),
        bool b => new BoolValue(b),
        _ => null,
    };

    private static void Write(FieldInfo field, Component owner, object value)
    {
        switch (field.GetValue(owner), value)
        {
            case (Material m, MaterialValue v):
                foreach (var (key, f) in v.Floats)
                {
                    m.SetFloat(key, f);
                }

                foreach (var key in m.Floats.Keys.Except(v.Floats.Select(p => p.Key)).ToList())
                {
                    m.SetFloat(key, 0f);
                }

                foreach (var (key, t) in v.Textures)
                {
                    m.SetTexture(key, t);
                }

                foreach (var key in m.Textures.Keys.Except(v.Textures.Select(p => p.Key)).ToList())
                {
                    m.SetTexture(key, null);
                }

                break;
            case (SceneObject o, ObjectValue v):
                o.LocalPosition = v.Position;
                o.GetComponent<Image>()?.Sprite = v.Sprite;
                if (o.GetComponent<SpriteRenderer>() is { } r && v.Renderer is { } rv)
                {
                    r.Sprite = rv.Sprite;
                    r.Color = rv.Color;
                }

                o.GetComponent<TextLabel>()?.Text = v.Text ?? "";
                o.SetActive(v.Active);

                // After showing: an effect shown starts its animation, which must then stand where it stood.
                foreach (var (layer, stateName, time) in v.Animation)
                {
                    o.GetComponent<Animator>()?.Seek(stateName, layer, time);
                }

                break;
            case (Slider s, FloatValue v):
                s.SetValueWithoutNotify(v.Value);
                break;
            case (Toggle t, BoolValue v):
                t.SetIsOnWithoutNotify(v.Value);
                break;
            case (InputField f, TextValue v):
                f.SetTextWithoutNotify(v.Text);
                break;
            case (TextLabel l, TextValue v):
                l.Text = v.Text;
                break;
            case (PPVolume p, FloatValue v):
                p.weight = v.Value;
                break;
            case (bool, BoolValue v):
                field.SetValue(owner, v.Value);
                break;
        }
    }

    private sealed record Entry(string Component, string Field, object Value);

    private sealed record MaterialValue((string Key, float Value)[] Floats, (string Key, Texture? Value)[] Textures)
    {
        public bool Equals(MaterialValue? other) =>
            other is not null && Floats.SequenceEqual(other.Floats) && Textures.Select(t => (t.Key, (object?)t.Value)).SequenceEqual(other.Textures.Select(t => (t.Key, (object?)t.Value)));

        public override int GetHashCode() => Floats.Length;
    }

    private sealed record ObjectValue(bool Active, Vector3 Position, Texture? Sprite, (Texture? Sprite, Rgba Color)? Renderer, string? Text, (int Layer, string State, double Time)[] Animation)
    {
        public bool Equals(ObjectValue? other) =>
            other is not null && Active == other.Active && Position == other.Position && Sprite == other.Sprite
            && Renderer == other.Renderer && Text == other.Text && Animation.SequenceEqual(other.Animation);

        public override int GetHashCode() => Position.GetHashCode();
    }

    private sealed record FloatValue(float Value);

    private sealed record BoolValue(bool Value);

    private sealed record TextValue(string Text);
}
