using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Deco;

/// <summary>
/// Type C's sample card brings its rain; a type whose panel has no rain toggle (A, B) must not keep it, on its
/// sample card or on its canvas, since nothing there could switch it off.
/// </summary>
public sealed class RainCarryOverTests : IDisposable
{
    private readonly AppFixture app = new AppFixture().Start();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    public void PreviewingThenEnteringATypeWithoutARainToggleTurnsTheRainOff(string type)
    {
        app.Tap("StartButton");
        app.Advance(0.2);
        app.Tap("SelectC");
        Assert.True(app.Find("RainEF").ActiveSelf);

        app.Tap("Select" + type);
        Assert.False(app.Find("RainEF").ActiveSelf);

        app.Tap("SelectC");
        app.Tap("Select" + type);
        app.Tap("SelectOK");
        app.Advance(1.5);
        Assert.True(app.Find("DecoCan").ActiveSelf);
        Assert.False(app.Find("RainEF").ActiveSelf);
    }

    [Fact]
    public void TypeCStillEntersItsCanvasWithTheRainToggleOff()
    {
        app.Tap("StartButton");
        app.Advance(0.2);
        app.Tap("SelectC");
        app.Tap("SelectOK");
        app.Advance(1.5);

        Assert.False(app.Find("RainEF").ActiveSelf);
        Assert.False(app.Get<Lumadrift.Engine.UI.Toggle>("C_rain").IsOn);
    }
}
