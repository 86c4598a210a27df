/*
 * Checks where LineBreaker ends lines in Korean text and where it says the unplaced text begins.
 * The Break helper turns a string into code points, runs the breaker with a fixed advance, and
 * rebuilds the line strings from the returned spans.
 */
using Lumadrift.Engine.Text;

namespace Lumadrift.Engine.Tests;

public sealed class LineBreakerTests
{
    // Every character one unit wide, so widths are character counts.
    private static int Advance(int codePoint) => 1;

    /// <summary>
    /// Spans and the remainder are indexes into the code point array, not into the string's UTF-16
    /// units.
    /// </summary>
    private static (string[] Lines, int Remainder) Break(string text, int width, int maxLines = int.MaxValue)
    {
        var cps = text.EnumerateRunes().Select(r => r.Value).ToArray();
        var spans = new List<LineSpan>();
        var rest = LineBreaker.Break(cps, Advance, width, maxLines, spans);
        var lines = spans.Select(s => string.Concat(cps[s.Start..s.End].Select(char.ConvertFromUtf32))).ToArray();
        // With unit advances a span's width must equal its length, so a space dropped at a break
        // may not be counted.
        Assert.All(spans, s => Assert.Equal(s.End - s.Start, s.Width));
        return (lines, rest);
    }

    [Theory]
    [InlineData("안녕하세요 반갑습니다", 7, new[] { "안녕하세요", "반갑습니다" })]
    [InlineData("하늘 바다 구름", 5, new[] { "하늘 바다", "구름" })]
    [InlineData("오늘의 카드 완성", 6, new[] { "오늘의 카드", "완성" })]
    [InlineData("가나 다라마바사아자차", 4, new[] { "가나", "다라마바", "사아자차" })] // longer than a line: syllables
    [InlineData("가나다라마", 2, new[] { "가나", "다라", "마" })]
    [InlineData("  가나 다라", 5, new[] { "  가나", "다라" })] // leading spaces stay with the first word
    [InlineData("가나   다라", 4, new[] { "가나", "다라" })] // the spaces where it broke take no room
    [InlineData("첫 줄\n둘째 줄", 10, new[] { "첫 줄", "둘째 줄" })]
    public void KoreanWrapsBetweenWordsAndInsideAWordOnlyWhenItIsLongerThanTheLine(string text, int width, string[] expected)
    {
        Assert.Equal(expected, Break(text, width).Lines);
    }

    [Fact]
    public void ALineLimitReturnsWhereTheRestBegins()
    {
        var (lines, rest) = Break("하늘 바다 구름", 2, maxLines: 2);

        Assert.Equal(["하늘", "바다"], lines);
        // The words start at 0, 3 and 6, so the remainder skips the space at 5 and points at the
        // third word.
        Assert.Equal(6, rest);
    }
}
