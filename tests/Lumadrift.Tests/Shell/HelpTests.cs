/*
 * Tests the help overlay's page switching on a small hand-built world instead of the full app. The
 * constructor wires six child pages into the component and loads the host, after which the tests
 * show the overlay, call the step methods and read the page states as one string.
 */
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Shell;

namespace Lumadrift.Tests.Shell;

public sealed class HelpTests
{
    private readonly SceneObject overlay;
    private readonly SceneObject[] pages;
    private readonly Help help;

    public HelpTests()
    {
        var world = new World(new Services());
        overlay = world.CreateRoot("Help");
        // Hidden before loading, so the Show in a test is what first activates the overlay.
        overlay.SetActive(false);
        pages = Enumerable.Range(1, 6).Select(i => overlay.AddChild($"Page{i}")).ToArray();
        help = overlay.AddComponent<Help>();
        (help.Page1, help.Page2, help.Page3, help.Page4, help.Page5, help.Page6) =
            (pages[0], pages[1], pages[2], pages[3], pages[4], pages[5]);
        new EngineHost(world).Load();
    }

    /// <summary>
    /// One digit per page in order: 101000 means pages 1 and 3 are active.
    /// </summary>
    private string Shown => string.Concat(pages.Select(p => p.ActiveSelf ? "1" : "0"));

    [Fact]
    public void ShowingStartsOnTheFirstPageAndForwardStepsWalkThePages()
    {
        overlay.Show();
        Assert.Equal("100000", Shown);

        help.P2();
        help.P3();
        help.P4();
        help.P5();
        help.P6();

        Assert.Equal("000001", Shown);
    }

    [Fact]
    public void AStepOutOfOrderTouchesOnlyItsTwoPages()
    {
        overlay.Show();

        // Only page 2 is hidden and page 3 shown, so page 1 stays active beside it.
        help.P3();

        Assert.Equal("101000", Shown);
    }

    [Fact]
    public void ExitKeepsThePagesAndTheNextShowingStartsOver()
    {
        overlay.Show();
        help.P2();
        help.P3();
        help.P4();

        help.Exit();
        Assert.False(overlay.ActiveSelf);
        Assert.Equal("000100", Shown);

        overlay.Show();
        Assert.Equal("100000", Shown);
    }
}
