/*
 * Serialises a CardRecipe to compact JSON text. Write sends the recipe section by section through
 * a Utf8JsonWriter into a memory stream, passes the float values through Number, and decodes the
 * finished bytes to a string. The field names are shared with RecipeReader, which looks up the
 * same ones; a section renamed only here would be read back as missing. Equal texts rest on the
 * fixed order of the calls here and on the order in which the recipe's own collections enumerate.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lumadrift.Card;

/// <summary>
/// The recipe's JSON form (documented in docs/recipe.md). Writing is canonical: the same recipe always gives
/// the same text, so two texts compare as two cards. Reading is strict (<see cref="RecipeReader"/>).
/// </summary>
public static class RecipeJson
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(CardRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes it on disposal, so its block must close before
        // the stream's bytes are taken below.
        using (var w = new Utf8JsonWriter(stream, Options))
        {
            w.WriteStartObject();
            // The version comes from the constant, not from the recipe, so text read at a lower
            // version is written back with the current number.
            w.WriteNumber("version", CardRecipe.CurrentVersion);
            w.WriteString("type", recipe.Type);
            w.WriteStartObject("items");
            foreach (var (slot, code) in recipe.Items)
            {
                w.WriteString(slot.ToString(), code);
            }

            w.WriteEndObject();
            w.WriteStartObject("colours");
            foreach (var (region, c) in recipe.Colours)
            {
                w.WriteStartObject(region);
                // Number also turns NaN into 0; WriteNumber itself throws on a value that is not
                // finite.
                Number(w, "h", c.Hue);
                Number(w, "s", c.Sat);
                Number(w, "l", c.Lum);
                w.WriteEndObject();
            }

            w.WriteEndObject();
            w.WriteBoolean("masterHair", recipe.MasterHair);
            w.WriteBoolean("unifyEyes", recipe.UnifyEye);
            w.WriteStartObject("positions");
            foreach (var (handle, p) in recipe.Positions)
            {
                w.WriteStartObject(handle);
                Number(w, "x", p.X);
                Number(w, "y", p.Y);
                w.WriteEndObject();
            }

            w.WriteEndObject();
            w.WriteStartObject("effects");
            foreach (var (effect, on) in recipe.Effects)
            {
                w.WriteBoolean(effect, on);
            }

            w.WriteEndObject();
            w.WriteStartObject("filter");
            Number(w, "hue", recipe.FilterHue);
            Number(w, "lum", recipe.FilterLum);
            w.WriteEndObject();
            w.WriteStartObject("frame");
            // A recipe without a frame writes an explicit null, which the reader takes the same
            // way as an absent code. Caption and numbers follow in either case.
            if (recipe.Frame is { } frame)
            {
                w.WriteString("code", frame);
            }
            else
            {
                w.WriteNull("code");
            }

            w.WriteString("caption", recipe.Caption);
            w.WriteStartObject("numbers");
            foreach (var (label, n) in recipe.FrameNumbers)
            {
                w.WriteNumber(label, n);
            }

            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteStartObject("hairLab");
            foreach (var (group, g) in recipe.Lab)
            {
                w.WriteStartObject(group);
                w.WriteBoolean("on", g.On);
                // Written as it stands; an index out of range is clamped only when the text is
                // read.
                w.WriteNumber("gradient", g.Gradient);
                Number(w, "hue", g.Hue);
                w.WriteEndObject();
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    // JSON has no infinities; a recipe built by hand with one writes 0, which the reader takes like any number.
    private static void Number(Utf8JsonWriter w, string name, float value) => w.WriteNumber(name, float.IsFinite(value) ? value : 0f);
}
