using Lumadrift.Content.Catalog;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>
/// Arguments a careless or hostile caller might pass: the selectors the components know and near misses of
/// them (case changed, cut short, another type's letter), part codes shorter than their slot needs, names of
/// scene objects, empty and very long text, Korean, emoji, control and format characters, and for numbers
/// NaN, infinities, the extremes and plain values.
/// </summary>
public sealed class HostileValues
{
    private static readonly string[] Selectors =
    [
        "A", "B", "C", "on", "off", "delete", "Eye", "Mouth", "Brow", "Acc2", "LHand", "RHand", "Hand",
        "F", "S", "P", "ver", "wid", "XQ00", "XQ02", "XQ07", "XQ09", "XQ11", "XQ12",
    ];

    private static readonly string[] Nasty =
    [
        "", " ", "\n", "\t", "\0", "\u0001\u0002\u001b[31m", "\u007f", "\r\n\r\n", "\u202e거꾸로", "\ufeff", "\u200b\u200d",
        "\ud800", "\udc00x", "카드", "안녕하세요 루마드리프트", "한 줄\n두 줄\n세 줄", "🌊💖👻", "👩‍🚀👨‍👩‍👧‍👦", "🏳️‍🌈",
        "e\u0301\u0301\u0301", "Ａ", "ａ", "ⓐ", "null", "NaN", "-1", "0", "%s%n{0}", "../../etc/passwd", "C:\\con",
        "'; DROP TABLE", "<b>굵게</b>", new string('가', 5000), new string('A', 10_000), new string('\n', 300),
        string.Concat(Enumerable.Repeat("🌊", 2000)),
    ];

    private static readonly float[] Floats =
    [
        float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, float.MinValue, float.Epsilon,
        -float.Epsilon, -0f, 0f, 1f, 0.5f, -1f, 2f, 5f, 6f, 360f, -360f, 1e30f, -1e30f, 1e-30f, 16_777_217f,
    ];

    private static readonly int[] Ints = [int.MinValue, int.MaxValue, -1, 0, 1, 2, 3, 9, 12, 88, 89, 90, 1000, 1 << 30];

    private readonly Random random;
    private readonly string[] names;
    private readonly string[] codes;

    /// <param name="sceneNames">Names of the scene's objects; item and tab buttons are named after codes and tabs.</param>
    public HostileValues(Random random, IEnumerable<string> sceneNames)
    {
        this.random = random;
        names = sceneNames.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray();
        codes = ItemCatalog.Types.SelectMany(t => ItemCatalog.For(t).Items)
            .SelectMany(i => new[] { i.Code, i.ButtonCode })
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    public Arg For(Type type) =>
        type == typeof(string) ? Arg.Of(Text())
        : type == typeof(float) ? Arg.Of(Float())
        : type == typeof(int) ? Arg.Of(Int())
        : type == typeof(bool) ? Arg.Of(random.Next(2) == 0)
        : throw new ArgumentException($"no hostile values of {type}", nameof(type));

    public string Text() => random.Next(10) switch
    {
        0 or 1 => Pick(Selectors),
        2 => Mutate(Pick(Selectors)),
        3 or 4 => Pick(codes),
        5 => Mutate(Pick(codes)),
        6 => Pick(names),
        7 => Mutate(Pick(names)),
        _ => Pick(Nasty),
    };

    public float Float() => random.Next(3) == 0 ? (float)((random.NextDouble() * 4) - 1) : Pick(Floats);

    public int Int() => random.Next(3) == 0 ? random.Next(-3, 15) : Pick(Ints);

    /// <summary>Text as a user could type it into a caption field: Korean, emoji, control characters, very long.</summary>
    public string Typed() => random.Next(4) switch
    {
        0 => Pick(Nasty),
        1 => "캡션 " + Pick(Nasty),
        2 => new string(Enumerable.Range(0, random.Next(1, 40)).Select(_ => (char)random.Next(0xac00, 0xd7a4)).ToArray()),
        _ => Pick(Selectors) + Pick(Nasty),
    };

    // A near miss: changed case, cut short (a code shorter than its slot needs), another letter, extra characters.
    private string Mutate(string s)
    {
        if (s.Length == 0)
        {
            return s;
        }

        return random.Next(6) switch
        {
            0 => s.ToLowerInvariant(),
            1 => s.ToUpperInvariant(),
            2 => s[..random.Next(s.Length)],
            3 => (char)('A' + random.Next(26)) + s[1..],
            4 => s + Pick(["a", "b", "c", "z", "0", " ", "\0", "🌊"]),
            _ => s[..^1] + (char)('a' + random.Next(26)),
        };
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
