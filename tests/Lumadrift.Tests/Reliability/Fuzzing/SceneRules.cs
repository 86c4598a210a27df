using Lumadrift.Deco;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>The decoration canvas's own rules, read from the objects its component holds.</summary>
public static class SceneRules
{
    public static void Verify(World world, string during)
    {
        var canvas = SceneIndex.Of(world).First<Decocan>();
        if (canvas is null)
        {
            return;
        }

        OneFrameAtMost(canvas, during);
    }

    private static void OneFrameAtMost(Decocan canvas, string during)
    {
        SceneObject?[] frames =
        [
            canvas.XQ00, canvas.XQ01, canvas.XQ02, canvas.XQ03, canvas.XQ04, canvas.XQ05,
            canvas.XQ06, canvas.XQ07, canvas.XQ08, canvas.XQ09, canvas.XQ10, canvas.XQ11,
        ];
        var shown = frames.Where(f => f is { ActiveSelf: true }).Select(f => f!.Name).ToArray();
        if (shown.Length > 1)
        {
            throw FuzzFailure.Broken("two frames", during, string.Join(", ", shown) + " are shown together");
        }
    }
}
