/*
 * Runs the started app to check the start page's animated picture and the black cover, comparing
 * state before and after advancing the clock by 0.6 seconds.
 */
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Scene;

public sealed class StartPageTests
{
    [Fact]
    public void TheGreetingCharacterIsDrawnAndBobs()
    {
        using var app = new AppFixture().Start();
        var image = app.Get<Image>("StartPage/Mascot");

        var first = Snapshot(image.Sprite);
        app.Advance(0.6);
        var second = Snapshot(image.Sprite);

        Assert.Contains(first, p => p.A == 255);
        Assert.NotEqual(first, second);
        Assert.NotNull(app.Get<Image>("StartPage/Title").Sprite);
    }

    [Fact]
    public void TheBlackCoverFadesAndGetsOutOfTheWay()
    {
        using var app = new AppFixture().Start();
        app.Tap("StartButton");
        Assert.True(app.Find("Black").ActiveSelf);

        app.Advance(0.6);

        Assert.False(app.Find("Black").ActiveSelf);
    }

    /// <summary>
    /// Clones the pixel array, because a picture redrawn in place would otherwise change the first
    /// snapshot too and the two would compare equal.
    /// </summary>
    private static Rgba32[] Snapshot(Texture? t) => (Rgba32[])(t ?? throw new InvalidOperationException("no picture")).Pixels.Clone();
}
