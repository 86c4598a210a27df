using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Lumadrift.Gif.Colour;

/// <summary>
/// The least of a vector of distances that carry their entry's number in their low bits: one reduction gives
/// both the least distance and, among equal distances, the lowest number.
/// </summary>
internal static class TaggedMinimum
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Least(Vector256<int> tagged)
    {
        var least = Vector128.Min(tagged.GetLower(), tagged.GetUpper());
        least = Vector128.Min(least, Vector128.Shuffle(least, Vector128.Create(2, 3, 0, 1)));
        least = Vector128.Min(least, Vector128.Shuffle(least, Vector128.Create(1, 0, 3, 2)));
        return least.ToScalar();
    }
}
