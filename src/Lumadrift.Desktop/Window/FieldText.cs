using Lumadrift.Desktop.Text;

namespace Lumadrift.Desktop.Window;

/// <summary>The part of a field's text that fits its box in whole glyphs.</summary>
public static class FieldText
{
    public const string Ellipsis = "…";

    /// <summary>The longest end of <paramref name="text"/> that fits <paramref name="room"/> pixels.</summary>
    public static string Tail(string text, int room, Func<string, int> measure)
    {
        if (measure(text) <= room)
        {
            return text;
        }

        var points = TextLayout.CodePoints(text);
        for (var start = 1; start < points.Length; start++)
        {
            var tail = Join(points, start, points.Length - start);
            if (measure(tail) <= room)
            {
                return tail;
            }
        }

        return "";
    }

    /// <summary>The longest start of <paramref name="text"/> that fits, ending in an ellipsis when cut.</summary>
    public static string Head(string text, int room, Func<string, int> measure)
    {
        if (measure(text) <= room)
        {
            return text;
        }

        var points = TextLayout.CodePoints(text);
        for (var count = points.Length - 1; count > 0; count--)
        {
            var head = Join(points, 0, count) + Ellipsis;
            if (measure(head) <= room)
            {
                return head;
            }
        }

        return "";
    }

    private static string Join(int[] points, int start, int count) =>
        string.Concat(points.Skip(start).Take(count).Select(char.ConvertFromUtf32));
}
