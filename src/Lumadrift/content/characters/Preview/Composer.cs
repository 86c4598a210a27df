using System.Collections.Concurrent;

namespace Lumadrift.Content.Characters.Preview;

/// <summary>
/// Draws a <see cref="Look"/> with plain alpha-over in the type's layer order, parts in their drawn
/// colours and the hat crop applied: what a review sheet shows of a character.
/// </summary>
internal sealed class Composer
{
    private readonly ConcurrentDictionary<string, Texture?> cache = new(StringComparer.Ordinal);

    public Texture? Get(string name) => cache.GetOrAdd(name, CharacterContent.TryMake);

    public Rgba32[] Compose(Look look)
    {
        var px = new Rgba32[CharacterCanvas.Width * CharacterCanvas.Height];
        var hatMask = Get(CharacterLayers.HatMaskName(look.Type));
        var cropTex = look.CropTexture is null ? null : Get(look.CropTexture);
        foreach (var layer in CharacterLayers.For(look.Type))
        {
            if (!look.Textures.TryGetValue(layer.Material, out var name) || !look.GateOpen(layer.Gate) || Get(name) is not { } tex)
            {
                continue;
            }

            var crop = !look.Crop ? null : layer.Crop switch
            {
                LayerCrop.HatMask => hatMask,
                LayerCrop.CropTexture => cropTex,
                _ => null,
            };
            for (var i = 0; i < px.Length; i++)
            {
                var p = tex.Pixels[i];
                if (p.A == 0 || (crop is not null && crop.Pixels[i].A != 0))
                {
                    continue;
                }

                px[i] = PixelCanvas.Over(p, px[i]);
            }
        }

        return px;
    }
}
