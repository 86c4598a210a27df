using Lumadrift.Export;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Deco;

/// <summary>A type-A card recorded without effects still moves: the heart clouds sway, once per recording loop.</summary>
public sealed class CloudsWhileRecordingTests : IDisposable
{
    private readonly ReliableApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheCloudsMoveWhileRecordingAndAreBackInPlaceAfterEachLoop()
    {
        app.Start();
        app.OpenCanvas("A");
        var cloud = app.Find("A_Scenery/cloud1");
        // Frames of one recording step each, so both loops are sampled at the same moments of the animation.
        var step = RecordingStates.StepSeconds("A");
        var frames = RecordingStates.Steps;

        app.Tap("SaveGIF");
        app.Host.Frame(step);
        var first = new List<float>();
        var second = new List<float>();
        for (var i = 0; i < 2 * frames; i++)
        {
            app.Host.Frame(step);
            (i < frames ? first : second).Add(cloud.LocalPosition.X);
        }

        Assert.True(first.Distinct().Count() > 1, "the clouds held still while recording");
        Assert.Equal(first, second);
    }
}
