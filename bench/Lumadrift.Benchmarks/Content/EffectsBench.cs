using BenchmarkDotNet.Attributes;
using Lumadrift.Content.Effects;
using Lumadrift.Content.Scenery.Beach;
using Lumadrift.Content.Scenery.City;
using Lumadrift.Content.Scenery.Shop;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Benchmarks.Content;

/// <summary>
/// One 270 x 150 card frame with every effect its type offers switched on: the background copied in,
/// then blur or not, bloom, the particles, coating, filter (hue and luminance off rest) and vignette.
/// Budget: well under 2 ms a frame, no allocation.
/// </summary>
[MemoryDiagnoser]
public class EffectsBench
{
    private Texture background = null!;
    private Texture card = null!;
    private EffectSet effects;
    private EffectSettings settings;
    private int frame;

    [Params("A", "B", "C")]
    public string Type { get; set; } = "A";

    [GlobalSetup]
    public void Setup()
    {
        background = Type switch
        {
            "A" => BeachBackdrop.Make("bg", night: true),
            "B" => ShopBackdrop.Make("bg"),
            _ => CityBackdrop.Make("bg"),
        };
        card = background.Clone("card");
        effects = Type switch { "A" => EffectSet.TypeA, "B" => EffectSet.TypeB, _ => EffectSet.TypeC };
        settings = new EffectSettings(Loop: EffectLoop.ForType(Type), Seed: 5, BloomWeight: 1, CoatingSpeed: 30, FilterHue: 0.3, FilterLum: 0.1);
    }

    [Benchmark]
    public void ComposeFrameWithEveryEffect()
    {
        Array.Copy(background.Pixels, card.Pixels, card.Pixels.Length);
        EffectArt.DrawAll(card, effects, settings, frame++ / 60.0);
    }
}
