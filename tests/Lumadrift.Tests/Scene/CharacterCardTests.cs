/*
 * Checks what reaches the composed card by planting one marker pixel in a layer's texture and
 * searching the card for it. Finding the marker tells that the layer was drawn, and its position
 * tells how far a handle or a sway moved it. The tests change scene state through the started
 * fixture, and MarkerOnCard then composes the card again, so readings before and after a change
 * can be compared. xUnit builds a new instance per test, so the app and its textures are not
 * shared between tests.
 */
using System.Numerics;
using Lumadrift.Content.Characters;
using Lumadrift.Editor;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Tests.Editor;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Scene;

/// <summary>The characters drawn on the card: shown objects only, gates, handles in whole pixels, crops.</summary>
public sealed class CharacterCardTests : IDisposable
{
    /// <summary>
    /// The search uses exact equality, so this colour must occur nowhere else on the card and must
    /// come through composing unaltered.
    /// </summary>
    private static readonly Rgba32 Marker = new(3, 251, 7, 255);
    private readonly AppFixture app = new AppFixture().Start();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ACharacterIsDrawnOnlyWhileItsObjectIsShown()
    {
        var a = app.Get<A_Shifter>("A_Type");
        a.Head.SetTexture("_Tex", MarkerAt(60, 50));

        Assert.Null(MarkerOnCard());

        app.Find("A_Type").Show();
        Assert.NotNull(MarkerOnCard());

        app.Find("A_Type").Hide();
        Assert.Null(MarkerOnCard());
    }

    [Fact]
    public void AGatedLayerIsDrawnOnlyWhileItsDisplayObjectIsShown()
    {
        var b = app.Get<B_Shifter>("B_Type");
        app.Find("B_Type").Show();
        b.BHair.SetTexture("_Tex", MarkerAt(60, 50));
        Assert.Null(MarkerOnCard());

        b.BHairStatic!.Show();

        Assert.NotNull(MarkerOnCard());
    }

    /// <summary>
    /// Scene y grows upward while card rows count downward, so a positive y gives a dy of -1. The
    /// distance worth one pixel depends on the handle: 0.01 for EyePos of type A, but 2 for EyePos
    /// of type C.
    /// </summary>
    [Theory]
    [InlineData("A", "EyeL", "EyePos", 0f, 0.01f, 0, -1)]
    [InlineData("A", "Brow", "BrowPos", 0f, -0.01f, 0, 1)]
    [InlineData("A", "FaceAcc2", "Acc2Pos", 0f, 0.01f, 0, -1)]
    [InlineData("A", "LHand", "LHandPos", 5f, 0f, 1, 0)]
    [InlineData("A", "RHandAcc", "RHandPos", 0f, -5f, 0, 1)]
    [InlineData("B", "Mouth", "MouthPos", 0f, 0.5f, 0, -1)]
    [InlineData("B", "Brow", "BrowPos", 0f, 0.5f, 0, -1)]
    [InlineData("C", "EyeR", "EyePos", 0f, 2f, 0, -1)]
    [InlineData("C", "Brow", "BrowPos", 0f, 3f, 0, -1)]
    [InlineData("C", "Hand", "HandPos", -5f, 0f, -1, 0)]
    public void OneArrowStepMovesAPartByOneWholePixel(string type, string material, string handle, float x, float y, int dx, int dy)
    {
        var character = app.Find(type + "_Type");
        var editor = character.Components.Single(c => c.GetType().Name == type + "_Shifter");
        character.Show();
        EditorKit.Material(editor, material).SetTexture("_Tex", MarkerAt(60, 60));
        // Value throws when the marker is absent, so a layer that is not drawn fails here.
        var before = MarkerOnCard()!.Value;

        app.Find(type + "_Type/" + handle).LocalPosition = new Vector3(x, y, 0);

        var after = MarkerOnCard()!.Value;
        Assert.Equal((before.X + dx, before.Y + dy), after);
    }

    [Fact]
    public void TheSampleBrowPositionOfTypeCLandsOnAWholePixel()
    {
        var c = app.Get<C_Shifter>("C_Type");
        app.Find("C_Type").Show();
        c.Brow.SetTexture("_Tex", MarkerAt(60, 60));
        var before = MarkerOnCard()!.Value;

        // This handle moves one pixel per 3 units, so -15 gives five pixels, downward because y is
        // negative.
        c.BrowPos!.LocalPosition = new Vector3(0, -15, 0);

        Assert.Equal((before.X, before.Y + 5), MarkerOnCard());
    }

    [Fact]
    public void ACroppingHatLeavesOutTheHairUnderItsMask()
    {
        var a = app.Get<A_Shifter>("A_Type");
        app.Find("A_Type").Show();
        var mask = app.World.Resources.LoadTexture(CharacterLayers.HatMaskName("A"))!;
        var (mx, my) = FirstOpaque(mask);
        // The marker must sit on a pixel the mask covers, or cropping would not remove it.
        a.FHair.SetTexture("_Tex", MarkerAt(mx, my));
        Assert.NotNull(MarkerOnCard());

        a.FHair.SetFloat("_CropFloat", 1f);

        Assert.Null(MarkerOnCard());
    }

    [Fact]
    public void PinnedHairSwaysByAPixelWhileStaticHairStaysStill()
    {
        var a = app.Get<A_Shifter>("A_Type");
        app.Find("A_Type").Show();
        a.PLHair.SetTexture("_Tex", MarkerAt(40, 80));
        a.StaticPLHair!.Show();
        // Eight quarter-second steps sample two seconds. Still hair gives one distinct position;
        // swaying hair must give three whose x spans 2, such as 39, 40 and 41.
        var still = Enumerable.Range(0, 8).Select(_ => Step()).Distinct().Count();

        a.StaticPLHair.Hide();
        a.PLHairPin!.Show();
        var swaying = Enumerable.Range(0, 8).Select(_ => Step()).Distinct().ToList();

        Assert.Equal(1, still);
        Assert.Equal(3, swaying.Count);
        Assert.Equal(2, swaying.Max(p => p!.Value.X) - swaying.Min(p => p!.Value.X));
    }

    private (int X, int Y)? Step()
    {
        app.Advance(0.25);
        return MarkerOnCard();
    }

    private static Texture MarkerAt(int x, int y)
    {
        var t = new Texture("marker", CharacterCanvas.Width, CharacterCanvas.Height);
        t[x, y] = Marker;
        return t;
    }

    private (int X, int Y)? MarkerOnCard()
    {
        var card = app.App.Card.Compose();
        for (var y = 0; y < card.Height; y++)
        {
            for (var x = 0; x < card.Width; x++)
            {
                if (card[x, y] == Marker)
                {
                    return (x, y);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Scans row by row and throws on an empty mask, since no coordinate could then test the crop.
    /// </summary>
    private static (int X, int Y) FirstOpaque(Texture t)
    {
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                if (t[x, y].A > 0)
                {
                    return (x, y);
                }
            }
        }

        throw new InvalidOperationException("the hat mask is empty");
    }
}
