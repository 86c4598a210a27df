using Lumadrift.Deco;
using Lumadrift.Engine.Scene;
using Lumadrift.Shell;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>
/// The scene's own rules, read from the objects its components hold: at most one frame layer shown; once an
/// entry of a known type has settled, exactly one type panel shown and no loading overlay left up; every
/// texture a material holds is empty or the resource of its name (so nothing shows a texture that no code names).
/// Keeps per run what it needs to know about the last entry.
/// </summary>
public sealed class SceneRules
{
    /// <summary>Clock seconds after an entry by which its unpacking has finished: the unpacking wait and a long frame.</summary>
    public const double EntrySettles = Decocan.UnpackSeconds + 0.3;

    private bool canvasWasShown;
    private double enteredAt = double.NaN;
    private string enteredType = "";
    private bool enteredOnStartPage;

    public void Verify(World world, string during)
    {
        var index = SceneIndex.Of(world);
        if (index.First<Decocan>() is not { } canvas)
        {
            return;
        }

        OneFrameAtMost(canvas, during);
        EntrySettled(world, canvas, index.First<Master>(), during);
        TexturesResolve(world, index, during);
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

    private void EntrySettled(World world, Decocan canvas, Master? master, string during)
    {
        var shown = canvas.Owner.ActiveInHierarchy;
        if (shown && !canvasWasShown)
        {
            enteredAt = world.Clock.Time;
            enteredType = master?.Type ?? "";

            // Before the user has left the start page the canvas ignores being shown: no entry happens.
            enteredOnStartPage = master?.GStart != false;
        }

        canvasWasShown = shown;
        if (!shown || enteredOnStartPage || !(world.Clock.Time - enteredAt >= EntrySettles))
        {
            return;
        }

        if (canvas.Loading is { ActiveSelf: true })
        {
            throw FuzzFailure.Broken("loading left up", during, $"the loading overlay is still shown {world.Clock.Time - enteredAt:0.##} s after the entry");
        }

        var panels = new[] { canvas.APanel, canvas.BPanel, canvas.CPanel }.Where(p => p is { ActiveSelf: true }).Select(p => p!.Name).ToArray();
        if (enteredType is "A" or "B" or "C" && panels.Length != 1)
        {
            throw FuzzFailure.Broken("not one panel", during, $"after an entry of type {enteredType} the shown panels are [{string.Join(", ", panels)}]");
        }
    }

    private static void TexturesResolve(World world, SceneIndex index, string during)
    {
        foreach (var material in index.Materials)
        {
            foreach (var (property, texture) in material.Textures)
            {
                if (texture is not null && !ReferenceEquals(world.Resources.LoadTexture(texture.Name), texture))
                {
                    throw FuzzFailure.Broken("texture without its resource", during, $"{material.Name}.{property} holds '{texture.Name}', which is no resource of that name");
                }
            }
        }
    }
}
