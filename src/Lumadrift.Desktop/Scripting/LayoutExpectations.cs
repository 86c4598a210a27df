/*
 * Handles each line in two passes: Check tests its words without a session, and Run compares them
 * with a ScreenReport taken at that moment. Both read the words in the same order, so a change to
 * the grammar belongs in both. A mismatch surfaces as a ScriptFailure.
 */
using Lumadrift.Desktop.Hosting;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// <c>expect layout portrait|landscape</c> and <c>expect scale ui|card N</c>: the arrangement shown and the
/// whole scales of the interface and the card in the window now.
/// </summary>
public static class LayoutExpectations
{
    public static readonly IReadOnlySet<string> Kinds = new HashSet<string> { "layout", "scale" };

    /// <summary>
    /// Any kind but layout is parsed as scale, so a new entry in Kinds needs its own branch here
    /// and in Run.
    /// </summary>
    public static void Check(string kind, ScriptLine line)
    {
        if (kind == "layout")
        {
            var name = line.Word("layout");
            if (name is not ("portrait" or "landscape"))
            {
                throw new ScriptFailure($"expect layout takes portrait or landscape, not '{name}'");
            }
        }
        else
        {
            var which = line.Word("ui or card");
            if (which is not ("ui" or "card"))
            {
                throw new ScriptFailure($"expect scale takes ui or card, not '{which}'");
            }

            line.Float("scale");
        }

        line.End();
    }

    public static void Run(string kind, ScriptLine line, DesktopSession session)
    {
        var report = ScreenReport.Of(session);
        if (kind == "layout")
        {
            var expected = line.Word("layout");
            Expect(report.Layout == expected, $"the layout is {report.Layout} ({report.Width} x {report.Height} window)");
            return;
        }

        var which = line.Word("ui or card");
        var scale = line.Float("scale");
        // The word is not tested again here: whatever is not ui reads the card's scale, which
        // relies on Check having passed the line.
        var actual = which == "ui" ? report.InterfaceScale : report.CardScale;
        // The tolerance of a millionth absorbs rounding in the two scales.
        Expect(Math.Abs(actual - scale) < 1e-6, $"the {which} scale is {actual} ({report.Layout}, {report.Width} x {report.Height} window)");
    }

    private static void Expect(bool ok, string found)
    {
        if (!ok)
        {
            throw new ScriptFailure(found);
        }
    }
}
