using Lumadrift.Export;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// Card names come from the wall clock, to the second, while the one-second guard and the recording run on the
/// engine clock: in a scripted run, or after the clock stepped back, two cards get the same stamp. Neither
/// replaces the other; the second takes the name with "_2".
/// </summary>
public sealed class CardNameClashTests : IDisposable
{
    private readonly ReliableApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("still", "_240517143005.png", "_240517143005_2.png")]
    [InlineData("gif", "240517143005.gif", "240517143005_2.gif")]
    public void TwoCardsInOneWallSecondAreBothKept(string kind, string first, string second)
    {
        app.Device.Clock = () => ReliableApp.FirstRunStart;
        app.Start();
        app.OpenCanvas("A");

        Save(kind);
        Save(kind);

        var check = new CardFolderCheck(app.Storage.Root);
        Assert.Empty(check.Problems());
        Assert.Equal(new[] { first, second }, check.Cards.Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(2, app.Toasts.Messages.Count(m => m == PNGSave.SavedMessage));
        if (kind == "gif")
        {
            Assert.Contains(app.World.Log.Lines, l => l.Text == "Result: " + app.CardFolder + second);
            Assert.Equal(app.CardFolder + second, app.Media.Scanned.Last());
        }
    }

    [Fact]
    public void ACardOfTheSameNameFromAnotherRunIsNotReplaced()
    {
        app.Device.Clock = () => ReliableApp.FirstRunStart;
        Directory.CreateDirectory(app.CardFolder);
        File.WriteAllBytes(app.CardFolder + "_240517143005.png", [1, 2, 3]);
        File.WriteAllBytes(app.CardFolder + "_240517143005_2.png", [4, 5, 6]);
        app.Start();
        app.OpenCanvas("B");

        Save("still");

        Assert.Equal([1, 2, 3], File.ReadAllBytes(app.CardFolder + "_240517143005.png"));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(app.CardFolder + "_240517143005_2.png"));
        Assert.True(File.Exists(app.CardFolder + "_240517143005_3.png"));
    }

    private void Save(string kind) => app.SaveCard(kind);
}
