/*
 * Runs card scripts in a headless session and checks the exit code and report that come back. The
 * tests write their card files into the run's own folder through Write and put the paths into the
 * script text, so the commands read real files. Exit code 0 means that the whole script held; a
 * failed expectation or a malformed line gives 1 and a message in the report. The report is also
 * the assertion message, so a failing test shows which command broke.
 */
using Lumadrift.Desktop.Hosting;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests.Cards;

/// <summary>The script driver's card commands: <c>drop</c>, <c>key undo</c>, <c>key redo</c> and <c>expect recipe</c>.</summary>
[Collection(CardKeepingCollection.Name)]
public sealed class CardScriptTests
{
    [Fact]
    public void ADroppedCardOpensAndItsChangesUndo()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var card = Write(run, "card.json", "{\"version\":1,\"type\":\"A\",\"items\":{\"F\":\"AF03\"},\"frame\":{\"code\":\"XQ05\"}}");
        var bad = Write(run, "bad.png", "not a card at all");

        // The short wait gives the history frames in which to record AF04 as a step of its own.
        // The undo then has to land on the card as dropped, with AF03, and the redo on AF04. The
        // damaged file at the end must leave AF04 on the canvas.
        var (exit, report) = run.Script($"""
            drop {card}
            expect toast 카드 불러오기 완료
            expect shown DecoCan
            expect recipe {card}
            expect prop A_Type:A_Shifter.FHair _Tex AF03
            call A_Type A_Shifter.ChangeParts AF04
            wait 0.05
            key undo
            expect recipe {card}
            key redo
            expect prop A_Type:A_Shifter.FHair _Tex AF04
            drop {bad}
            expect toast 카드 열기 실패: 파일이 손상되었습니다.
            expect prop A_Type:A_Shifter.FHair _Tex AF04
            """);

        Assert.True(exit == 0, report);
    }

    [Fact]
    public void ARecipeThatDiffersFailsAtItsFirstDifference()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var card = Write(run, "card.json", "{\"version\":1,\"type\":\"A\",\"items\":{\"F\":\"AF03\"}}");
        var other = Write(run, "other.json", "{\"version\":1,\"type\":\"A\",\"items\":{\"F\":\"AF05\"}}");

        // The file named by expect recipe supplies the expected side, AF05, and the canvas the
        // found side, AF03.
        var (exit, report) = run.Script($"drop {card}\nexpect recipe {other}\n");

        Assert.Equal(1, exit);
        Assert.Contains("items.F: expected \"AF05\", found \"AF03\"", report, StringComparison.Ordinal);
    }

    [Fact]
    public void ACardOfAnotherTypeLeavesTheCanvasForItsOwnAndALockedTypeStaysShut()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var road = new CardRoad(run.Host);
        // Type C opens below because this is set; nothing is set for B, so the shop card is
        // refused as locked.
        run.Session.App.World.Prefs.SetInt("C_ad", 1);
        road.EnterCanvas("A");
        road.Card.Editor("A")!.ChangeParts("AF03");
        road.Frames(0.1);
        var shop = Write(run, "shop.json", "{\"version\":1,\"type\":\"B\",\"items\":{\"F\":\"BF02\"}}");
        var night = Write(run, "night.json", "{\"version\":1,\"type\":\"C\",\"items\":{\"F\":\"CF02\"}}");

        var (exit, report) = run.Script($"""
            drop {shop}
            expect toast 카드 열기 실패: 아직 잠긴 타입입니다.
            expect shown A_Type
            expect prop A_Type:A_Shifter.FHair _Tex AF03
            drop {night}
            expect shown CPanel
            expect hidden APanel
            expect shown C_Type
            expect hidden A_Type
            expect recipe {night}
            """);

        Assert.True(exit == 0, report);
        // The AF03 change was made on type A, so opening the C card must start a new history in
        // which that step can't be reached.
        Assert.False(road.History.CanUndo);
    }

    [Theory]
    [InlineData("key sideways", "unknown key 'sideways'")]
    [InlineData("drop", "drop needs a file name")]
    [InlineData("expect recipe", "expect recipe needs a file")]
    public void MisspeltCardCommandsFailBeforeTheScriptStarts(string line, string message)
    {
        using var run = new HeadlessRun();

        var (exit, report) = run.Script("wait 0.1\n" + line + "\n");

        Assert.Equal(1, exit);
        Assert.Contains(message, report, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the full path, which the script needs to find the file. A file of the same name in
    /// the run's folder is overwritten.
    /// </summary>
    private static string Write(HeadlessRun run, string name, string text)
    {
        var path = Path.Combine(run.Folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
