/*
 * Opens the canvases of A, B and C in turn, then B again, and walks the public Material fields of
 * the scene's components for textures that the resource loader does not give back under their own
 * name. It asserts nothing: the findings go to the test output.
 */
using System.Reflection;
using Lumadrift.Engine.Graphics;
using Lumadrift.Tests.Reliability.Support;
using Xunit.Abstractions;

namespace Lumadrift.Tests.Reliability;

public sealed class TmpProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var app = new ReliableApp();
        app.Start();
        foreach (var type in new[] { "A", "B", "C" })
        {
            app.OpenCanvas(type);
            app.Tap("BackToSelect");
            app.Advance(0.3);
        }
        app.OpenCanvas("B");
        var seen = new HashSet<string>();
        foreach (var o in app.World.AllObjects())
        {
            foreach (var c in o.Components)
            {
                foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(Material)))
                {
                    if (f.GetValue(c) is not Material m) continue;
                    foreach (var (prop, tex) in m.Textures)
                    {
                        if (tex is null) continue;
                        // Compares instances, not names: a null result or a different texture
                        // object under the same name both count as not resolvable.
                        var ok = app.World.Resources.LoadTexture(tex.Name) is { } r && ReferenceEquals(r, tex);
                        var line = $"{c.GetType().Name}.{f.Name} {m.Name} {prop}={tex.Name} resolvable={ok}";
                        // Components of one type often repeat the same finding; the set prints it
                        // once.
                        if (!ok && seen.Add(line)) output.WriteLine(line);
                    }
                }
            }
        }
        output.WriteLine("panels: " + string.Join(",", new[] { "APanel", "BPanel", "CPanel" }.Select(p => p + "=" + app.Find(p).ActiveSelf)));
    }
}
