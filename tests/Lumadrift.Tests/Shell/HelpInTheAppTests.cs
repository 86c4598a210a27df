/*
 * Walks the real buttons from the start page into the canvas, through the three guide pages and
 * then the six help pages. The steps form one chain: closing the guide is what brings up the
 * object holding the help button.
 */
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Shell;

public sealed class HelpInTheAppTests
{
    [Fact]
    public void TheFirstEntryGuidesThenLeavesTheHelpButtonThatOpensTheSixPages()
    {
        using var app = new AppFixture().Start();
        app.Tap("StartButton");
        app.Advance(0.5);
        app.Tap("SelectA");
        app.Tap("SelectOK");
        app.Advance(1.0);

        Assert.True(app.Find("Help_G").ActiveSelf);
        Assert.False(app.Find("Help").ActiveSelf);
        Assert.True(app.Find("GuidePage1").ActiveSelf);
        app.Tap("GuidePage1Next");
        app.Tap("GuidePage2Next");
        app.Tap("GuidePage3Close");
        Assert.False(app.Find("Help_G").ActiveSelf);
        Assert.True(app.Find("Help").ActiveSelf);

        app.Tap("HelpButton");
        Assert.True(app.Find("HelpPages").ActiveSelf);
        // Pages 1 to 5 have a Next button; page 6 is left out because it ends with Close.
        for (var page = 1; page < 6; page++)
        {
            Assert.True(app.Find("HelpPage" + page).ActiveSelf);
            app.Tap($"HelpPage{page}Next");
        }

        Assert.True(app.Find("HelpPage6").ActiveSelf);
        app.Tap("HelpPage6Close");
        Assert.False(app.Find("HelpPages").ActiveSelf);
        Assert.True(app.Find("HelpButton").ActiveInHierarchy);
    }
}
