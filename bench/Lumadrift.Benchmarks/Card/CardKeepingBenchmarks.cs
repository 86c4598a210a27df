/*
 * Setup builds the real app on a temporary folder, opens a sample recipe and leaves behind a live
 * card, the recipe captured from it and a folder of saved cards. The benchmarks share that state:
 * some start from a PNG on disk, the others from the live card in memory. Cleanup deletes the
 * folder with everything Setup wrote there.
 */
using BenchmarkDotNet.Attributes;
using Lumadrift.Benchmarks.Export;
using Lumadrift.Card;
using Lumadrift.Engine.Hosting;
using Lumadrift.Export;
using Lumadrift.Scene;

namespace Lumadrift.Benchmarks.Card;

/// <summary>
/// Keeping cards, on the real scene with type A's canvas open: reading the recipe out of a saved 1080 x 600
/// card, applying it (opening a card is both), listing a card folder of 500 cards, making one card's list
/// picture, and the history's per-frame check and per-step capture.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- --filter *CardKeeping*</c>.
/// </summary>
[MemoryDiagnoser]
public class CardKeepingBenchmarks
{
    private string root = "";
    private string card = "";
    private string folder = "";
    private LiveCard live = null!;
    private CardRecipe recipe = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "lumadrift-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        var app = LumadriftApp.Build(new Services(), BenchPlatform.Create(root));
        var host = new EngineHost(app.World);
        host.Load();
        host.Frame(EngineHost.DefaultStep);
        var opener = app.World.FindComponent<CardOpener>()!;
        opener.OpenResult(RecipeReader.Read(SampleRecipe));
        // Opening goes on across engine frames, so the engine is stepped until the opener is done.
        // The card and its recipe are taken only after that, or they could hold a half-opened
        // state.
        while (opener.IsOpening)
        {
            host.Frame(EngineHost.DefaultStep);
        }

        live = app.World.FindComponent<CardHistory>()!.Card!;
        recipe = live.Capture("A");

        // Composing first puts the opened card into the picture that is enlarged four times, from
        // 270 x 150 to 1080 x 600. The recipe goes into the same PNG, which is what lets the
        // reading benchmarks get it back.
        app.Card.Compose();
        folder = Path.Combine(root, "cards");
        Directory.CreateDirectory(folder);
        card = Path.Combine(folder, "_000.png");
        using (var file = File.Create(card))
        {
            StillImageEncoder.WritePng(file, app.Card.Scaled(4), recipe: RecipeJson.Write(recipe));
        }

        // Starts at 1 because _000.png is already there: 499 copies and the first card make 500.
        for (var i = 1; i < 500; i++)
        {
            File.Copy(card, Path.Combine(folder, $"_{i:000}.png"));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(root, recursive: true);

    [Benchmark]
    public RecipeReadResult ReadRecipeFromCard() => CardFileRecipe.ReadFile(card);

    [Benchmark]
    public void ApplyRecipe() => live.Apply(recipe);

    /// <summary>
    /// The recipe is read from the file again on each call, so the cost covers both halves;
    /// ApplyRecipe reuses the one captured in Setup.
    /// </summary>
    [Benchmark]
    public void OpenCard() => live.Apply(CardFileRecipe.ReadFile(card).Recipe!);

    [Benchmark]
    public int ListFiveHundredCards() => MyCards.List(folder).Count;

    [Benchmark]
    public object? MakeListPicture() => CardThumbnails.Decode(card, MyCards.TileWidth, MyCards.ThumbHeight);

    [Benchmark]
    public int HistoryFrameCheck() => live.Signature("A");

    [Benchmark]
    public string HistoryStepCapture() => RecipeJson.Write(live.Capture("A"));

    /// <summary>
    /// The type here must stay "A", since Setup and the history benchmarks capture and sign the
    /// card as "A".
    /// </summary>
    private const string SampleRecipe = """
        {"version":1,"type":"A","items":{"A":"AA02","B":"AB03","C":"AC07","D":"AD07","E":"AE04","F":"AF03","G":"AG02a",
        "H":"AH04a","I":"AI02a","J":"AJ05","L":"AL04","O":"AO02","S":"AS03","Y":"AY03"},
        "colours":{"skin":{"h":0.3,"s":1,"l":1.4},"hairF":{"h":0.26,"s":0.5,"l":1}},"masterHair":true,"unifyEyes":true,
        "positions":{"eye":{"x":0,"y":-0.01},"lhand":{"x":-5,"y":0}},
        "effects":{"bloom":true,"dust":true,"filter":true,"heartpop":true},"filter":{"hue":0.25,"lum":0},
        "frame":{"code":"XQ03","caption":"바닷가의 루마, 여름 한정!"},"hairLab":{"F":{"on":true,"gradient":1,"hue":200}}}
        """;
}
