/*
 * Walks the live world and writes it as one indented JSON document through a single forward-only
 * Utf8JsonWriter. Write opens the root object, and each section helper adds its own named property
 * to whatever object is open at that moment, so the order of calls is the order of the output and
 * every start needs its matching end. Objects come straight from the hierarchy, while materials
 * are first gathered by reflection over the components and then written once each with their
 * holders. Floats that may not be finite go through Number or Floats, because the writer throws on
 * NaN and infinity.
 */
using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using Lumadrift.Desktop.Platform;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.Storage;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// The whole state a script can look at, as JSON: every object (path, own and shown state, local position,
/// size, components, control values), every material reachable from a component's public members with its
/// float and texture properties, the preferences, the log and the toasts; and the window's size, layout and scales.
/// </summary>
public static class SceneDump
{
    /// <summary>
    /// Returns the document as UTF-8 bytes. Without a screen report the "window" property is left
    /// out altogether, not written as null.
    /// </summary>
    public static byte[] Write(World world, ToastBoard toasts, ScreenReport? screen = null)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("time", world.Clock.Time);
            w.WriteNumber("frame", world.Clock.FrameCount);
            if (screen is { } s)
            {
                w.WriteStartObject("window");
                w.WriteNumber("width", s.Width);
                w.WriteNumber("height", s.Height);
                w.WriteString("layout", s.Layout);
                w.WriteNumber("uiScale", s.InterfaceScale);
                w.WriteNumber("cardScale", s.CardScale);
                w.WriteEndObject();
            }

            Objects(w, world);
            Materials(w, world);
            Prefs(w, world.Prefs);
            w.WriteStartArray("log");
            foreach (var line in world.Log.Lines)
            {
                w.WriteStringValue($"{line.Level}: {line.Text}");
            }

            w.WriteEndArray();
            w.WriteStartArray("toasts");
            foreach (var t in toasts.History)
            {
                w.WriteStartObject();
                w.WriteString("text", t.Text);
                w.WriteBoolean("long", t.IsLong);
                w.WriteNumber("sentAt", t.SentAt);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        // Only complete here, after the writer's disposal; taken inside the block, the array could
        // lack whatever the writer still buffered.
        return stream.ToArray();
    }

    /// <summary>
    /// The list is flat: nesting shows only in each object's path. A tag of "Untagged" and a size
    /// of zero are omitted, so a reader takes a missing field to mean that default.
    /// </summary>
    private static void Objects(Utf8JsonWriter w, World world)
    {
        w.WriteStartArray("objects");
        foreach (var o in world.AllObjects())
        {
            w.WriteStartObject();
            w.WriteString("path", o.Path);
            if (o.Tag != "Untagged")
            {
                w.WriteString("tag", o.Tag);
            }

            w.WriteBoolean("activeSelf", o.ActiveSelf);
            w.WriteBoolean("shown", o.ActiveInHierarchy);
            Floats(w, "position", o.LocalPosition.X, o.LocalPosition.Y, o.LocalPosition.Z);
            if (o.Size != default)
            {
                Floats(w, "size", o.Size.X, o.Size.Y);
            }

            w.WriteStartArray("components");
            foreach (var c in o.Components)
            {
                w.WriteStringValue(c.GetType().Name);
            }

            w.WriteEndArray();
            Controls(w, o);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Adds the values directly to the object that Objects has open, so one carrying a Button and
    /// an Image gets both "interactable" and "image". A component that fits no case adds nothing
    /// here, though its class name is still in "components". Cases are tried from the top and also
    /// match subclasses, so a case for a derived type must stand above its base.
    /// </summary>
    private static void Controls(Utf8JsonWriter w, SceneObject o)
    {
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case Slider s:
                    Number(w, "slider", s.Value);
                    break;
                case Toggle t:
                    w.WriteBoolean("toggle", t.IsOn);
                    break;
                case InputField f:
                    w.WriteString("input", f.Text);
                    break;
                case Button b:
                    w.WriteBoolean("interactable", b.Interactable);
                    break;
                case TextLabel l:
                    w.WriteString("text", l.Text);
                    break;
                case Image i:
                    Picture(w, "image", i.Enabled, i.Color, "sprite", i.Sprite?.Name);
                    break;
                // Null for the switch leaves "enabled" out of a sprite's entry, instead of
                // suggesting a value that was not read.
                case SpriteRenderer r:
                    Picture(w, "sprite", null, r.Color, "texture", r.Sprite?.Name);
                    break;
            }
        }
    }

    /// <summary>An image or a sprite: its switch (an image's), its tint, then its picture's name.</summary>
    private static void Picture(Utf8JsonWriter w, string kind, bool? enabled, Rgba colour, string pictureField, string? picture)
    {
        w.WriteStartObject(kind);
        if (enabled is { } on)
        {
            w.WriteBoolean("enabled", on);
        }

        Floats(w, "colour", colour.R, colour.G, colour.B, colour.A);
        // Without a picture the name is null, which the writer puts down as a JSON null, so the
        // field is present either way.
        w.WriteString(pictureField, picture);
        w.WriteEndObject();
    }

    private static void Materials(Utf8JsonWriter w, World world)
    {
        // Keyed by reference, so two materials with the same name stay separate entries, while one
        // shared by several components appears once with all its holders.
        var found = new Dictionary<Material, List<string>>(ReferenceEqualityComparer.Instance);
        foreach (var o in world.AllObjects())
        {
            foreach (var c in o.Components)
            {
                foreach (var (member, material) in MaterialsOf(c))
                {
                    if (!found.TryGetValue(material, out var users))
                    {
                        found[material] = users = [];
                    }

                    // Gives 'path:Component.Member', the shape SceneQuery takes as a target, for
                    // example 'A/B:Image.Face'. Materials from a list carry an index as well, as
                    // in 'Faces[0]', which SceneQuery does not read.
                    users.Add($"{o.Path}:{c.GetType().Name}.{member}");
                }
            }
        }

        w.WriteStartArray("materials");
        foreach (var (m, users) in found)
        {
            w.WriteStartObject();
            w.WriteString("name", m.Name);
            w.WriteStartArray("heldBy");
            users.ForEach(w.WriteStringValue);
            w.WriteEndArray();
            w.WriteStartObject("floats");
            // Sorted by ordinal key so that two dumps can be compared line by line, whatever order
            // the collection yields.
            foreach (var (k, v) in m.Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                Number(w, k, v);
            }

            w.WriteEndObject();
            w.WriteStartObject("textures");
            foreach (var (k, t) in m.Textures.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteString(k, t?.Name);
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>Materials in a component's public fields and properties, alone or in arrays and lists.</summary>
    private static IEnumerable<(string Member, Material Material)> MaterialsOf(Component c)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var type = c.GetType();
        // Pairs each member with a delegate that reads it, so the declared type can be judged
        // before any getter runs. Getters that cannot yield a material are never called, which
        // spares their cost and side effects. Indexers are dropped because they need arguments.
        var values = type.GetFields(flags).Select(f => (f.Name, f.FieldType, Read: (Func<object?>)(() => f.GetValue(c))))
            .Concat(type.GetProperties(flags)
                .Where(p => p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                .Select(p => (p.Name, p.PropertyType, Read: (Func<object?>)(() => p.GetValue(c)))));
        foreach (var (name, memberType, read) in values)
        {
            // The declared type decides, not the value held: Material itself, an array by its
            // element type, or a collection by its generic arguments. A member declared as object
            // is skipped even when it holds a material.
            var holdsMaterials = memberType == typeof(Material)
                || (typeof(IEnumerable).IsAssignableFrom(memberType) && memberType != typeof(string)
                    && (memberType.GetElementType() == typeof(Material) || memberType.GenericTypeArguments.Contains(typeof(Material))));
            if (!holdsMaterials)
            {
                continue;
            }

            // Declared outside the try because C# forbids yield return in a try block that has a
            // catch.
            object? value;
            try
            {
                value = read();
            }
            catch (TargetInvocationException)
            {
                continue; // a property that cannot be read now has nothing to show
            }

            if (value is Material m)
            {
                yield return (name, m);
            }
            else if (value is IEnumerable many)
            {
                // Counts every item, nulls included, so the index is the true position: a list of
                // null and one material yields only 'name[1]'.
                var i = 0;
                foreach (var item in many)
                {
                    if (item is Material each)
                    {
                        yield return ($"{name}[{i}]", each);
                    }

                    i++;
                }
            }
        }
    }

    private static void Prefs(Utf8JsonWriter w, Preferences prefs)
    {
        w.WriteStartObject("prefs");
        foreach (var (k, v) in prefs.Snapshot())
        {
            // The boxed type picks the form; a value that is neither int nor float matches no
            // case, and its key is not written.
            switch (v)
            {
                case int i:
                    w.WriteNumber(k, i);
                    break;
                case float f:
                    Number(w, k, f);
                    break;
            }
        }

        w.WriteEndObject();
    }

    // JSON has no NaN or infinity; such a value is written as text so the dump still shows it.
    private static void Number(Utf8JsonWriter w, string name, float v)
    {
        if (float.IsFinite(v))
        {
            w.WriteNumber(name, v);
        }
        else
        {
            w.WriteString(name, v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static void Floats(Utf8JsonWriter w, string name, params float[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            // Checked per element so that the array keeps its length and positions: 1, NaN, 0
            // becomes [1, "NaN", 0].
            if (float.IsFinite(v))
            {
                w.WriteNumberValue(v);
            }
            else
            {
                w.WriteStringValue(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        w.WriteEndArray();
    }
}
