using Lumadrift.Deco;
using Lumadrift.Editor;
using Lumadrift.Engine.Graphics;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// A colour value that is not a number, or is infinite, reaches the card through the editors' and the canvas's
/// own operations (a broken slider, a script) and draws as the neutral value of its property would: the card
/// composes, and every pixel is what the neutral value gives.
/// </summary>
public sealed class NonFiniteValueTests : IDisposable
{
    private readonly ReliableApp app = new();

    public NonFiniteValueTests()
    {
        app.Start();
        app.OpenCanvas("A");
        app.Tap("GuidePage1Close");
        var canvas = app.World.FindComponent<Decocan>()!;
        canvas.Filter(true);
        var lab = app.World.FindComponent<HairLab>()!;
        lab.XFToggle(true);
        lab.XBToggle(true);
        app.Advance(0.2);
    }

    public void Dispose() => app.Dispose();

    public static TheoryData<string, string, float, float> Values()
    {
        var data = new TheoryData<string, string, float, float>();
        (string Component, string Method, float Neutral)[] operations =
        [
            ("A_Shifter", "SkinHue", 0f), ("A_Shifter", "SkinSat", 1f), ("A_Shifter", "SkinLum", 1f),
            ("A_Shifter", "FHairHue", 0f), ("A_Shifter", "BHairSat", 1f), ("A_Shifter", "MasterHairLum", 1f),
            ("A_Shifter", "EyeLhue", 0f), ("A_Shifter", "MouthLum", 1f), ("A_Shifter", "BrowSat", 1f),
            ("Decocan", "FilterHSlider", 0f), ("Decocan", "FilterLSlider", 0f),
            ("HairLab", "changeFHue", 0f), ("HairLab", "changeBHue", 0f),
        ];
        foreach (var (component, method, neutral) in operations)
        {
            foreach (var bad in new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity })
            {
                data.Add(component, method, bad, neutral);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void ANonFiniteValueDrawsAsTheNeutralValue(string component, string method, float bad, float neutral)
    {
        var target = app.World.AllObjects().Select(o => o.Components.FirstOrDefault(c => c.GetType().Name == component)).First(c => c is not null)!;
        var operation = target.GetType().GetMethod(method, [typeof(float)])!;

        // Away from neutral first, so the neutral card below is drawn afresh and not taken from a cache.
        operation.Invoke(target, [neutral + 0.3f]);
        operation.Invoke(target, [bad]);
        var broken = Compose();
        operation.Invoke(target, [neutral + 0.3f]);
        operation.Invoke(target, [neutral]);
        var expected = Compose();

        Assert.Equal(expected.Length, broken.Length);
        var differing = Enumerable.Range(0, expected.Length).Count(i => expected[i] != broken[i]);
        Assert.True(differing == 0, $"{component}.{method}({bad}) draws {differing} pixels unlike {neutral}");
    }

    private Rgba32[] Compose() => (Rgba32[])app.App.Card.Compose().Pixels.Clone();
}
