using BenchmarkDotNet.Attributes;
using Lumadrift.Content.Characters;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Benchmarks.Content;

/// <summary>
/// Making every character texture (all part codes, companions, defaults, masks and gradients), once on
/// one thread and once through the resource library's parallel warm-up. Budget: well under a second in total.
/// </summary>
[MemoryDiagnoser]
public class CharacterContentBench
{
    private IReadOnlyList<string> names = [];

    [GlobalSetup]
    public void Setup() => names = CharacterContent.TextureNames;

    [Benchmark]
    public int MakeEveryTextureOnOneThread()
    {
        var made = 0;
        foreach (var name in names)
        {
            made += CharacterContent.TryMake(name) is null ? 0 : 1;
        }

        return made;
    }

    [Benchmark]
    public int MakeEveryTextureThroughTheLibrary()
    {
        var library = new ResourceLibrary();
        CharacterContent.Register(library);
        library.MakeAll();
        return library.TextureNames.Count();
    }
}
