using System.Security.Cryptography;
using System.Text;
using Lumadrift.Content.Audio;
using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;
using Lumadrift.Content.Scenery;
using Lumadrift.Engine.Graphics;

// Prints one line per generated picture or sound: its name, its size and a hash of its pixels or samples.
// Two runs on two builds of the content, compared line by line, show exactly which drawings a change moved.
var output = new StringBuilder();

void Line(string name, string size, ReadOnlySpan<byte> bytes) =>
    output.Append(name).Append(' ').Append(size).Append(' ').AppendLine(Convert.ToHexString(SHA256.HashData(bytes)));

void Picture(string name, Texture t) =>
    Line(name, $"{t.Width}x{t.Height}", System.Runtime.InteropServices.MemoryMarshal.AsBytes(t.Pixels.AsSpan()));

// Every character texture: catalog codes, companions, defaults, hat masks, gradients; and each one's thumbnail.
foreach (var name in CharacterContent.TextureNames)
{
    var t = CharacterContent.TryMake(name) ?? throw new InvalidOperationException($"no art for {name}");
    Picture(name, t);
    Picture(name + " thumb", Thumbnails.Make(t));
}

// Every other picture: backgrounds, sprites, overlays, frames, type titles and cards, skin, icons, help.
foreach (var entry in SceneryCatalog.Entries)
{
    Picture(entry.Name, entry.Make());
}

// Each effect drawn over a busy card at moments across its loop.
Texture Card(string name)
{
    var t = new Texture(name, CardSize.Width, CardSize.Height);
    for (var y = 0; y < t.Height; y++)
    {
        for (var x = 0; x < t.Width; x++)
        {
            t.Pixels[y * t.Width + x] = new Rgba32((byte)(x * 7 + y), (byte)(y * 11 ^ x), (byte)((x + y) * 3), 255);
        }
    }

    return t;
}

void Effect(string name, Action<Texture> draw)
{
    var card = Card(name);
    draw(card);
    Picture(name, card);
}

foreach (var seed in new[] { 0, 3 })
{
    for (var step = 0; step < 12; step++)
    {
        var time = step * 0.37;
        Effect($"fx heartpop {seed} {step}", c => HeartPopEffect.Draw(c, time, seed, EffectLoop.Default));
        Effect($"fx dust {seed} {step}", c => DustEffect.Draw(c, time, seed, EffectLoop.Default));
        Effect($"fx bling {seed} {step}", c => BlingEffect.Draw(c, time, seed, EffectLoop.Default));
        Effect($"fx rain {seed} {step}", c => RainEffect.Draw(c, time, seed, EffectLoop.Default));
        Effect($"fx ghosts {seed} {step}", c => GhostEffect.Draw(c, time, seed, EffectLoop.Slow));
        Effect($"fx coating {seed} {step}", c => CoatingEffect.Draw(c, time, 1 + seed, EffectLoop.Default));
    }
}

foreach (var amount in new[] { 0.0, 0.4, 1.0 })
{
    Effect($"fx bloom {amount}", c => BloomEffect.Apply(c, amount));
    Effect($"fx vignette {amount}", c => VignetteEffect.Apply(c, amount));
    Effect($"fx night {amount}", c => NightEffect.Apply(c, amount));
    Effect($"fx filter {amount}", c => ColourFilterEffect.Apply(c, amount, 0.5 - amount));
}

Effect("fx blur 1", c => BlurEffect.Apply(c));
Effect("fx blur 2", c => BlurEffect.Apply(c, 2));

// The review sheets: every item worn by its type's default character, through the preview's item rules.
var sheets = Path.Combine(Path.GetTempPath(), "content-hashes-" + Environment.ProcessId);
try
{
    foreach (var path in ContactSheet.Write(sheets))
    {
        Line("sheet " + Path.GetFileName(path), "png", File.ReadAllBytes(path));
    }

    foreach (var type in ItemCatalog.Types)
    {
        foreach (var slot in ItemCatalog.For(type).Slots)
        {
            var path = ContactSheet.WriteSlot(sheets, type, slot.Letter);
            Line("sheet " + Path.GetFileName(path), "png", File.ReadAllBytes(path));
        }
    }
}
finally
{
    Directory.Delete(sheets, recursive: true);
}

// Each type's catalog: its slots and every item's codes, names, boxes and rules.
foreach (var type in ItemCatalog.Types)
{
    var text = new StringBuilder();
    foreach (var slot in ItemCatalog.For(type).Slots)
    {
        text.AppendLine($"{slot.Letter} {slot.Part} {slot.Box} {slot.Tab} {slot.Label}");
        foreach (var i in slot.Items)
        {
            text.AppendLine($"  {i.Number} {i.Code} {i.ButtonCode} {i.Box} {i.Tab} {i.Name} [{string.Join(',', i.Companions)}] [{string.Join(',', i.Layers)}] {i.Rules}");
        }
    }

    Line("catalog " + type, "text", Encoding.UTF8.GetBytes(text.ToString()));
}

// Each type's layer stack, which the review sheets and the card draw in.
foreach (var type in ItemCatalog.Types)
{
    Line("layers " + type, "text", Encoding.UTF8.GetBytes(string.Join('\n', CharacterLayers.For(type))));
}

// Every sound.
foreach (var name in AudioContent.AllNames)
{
    var clip = AudioContent.Make(name);
    Line("sound " + name, $"{clip.SampleRate}Hz", System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
}

Console.Write(output.ToString());
