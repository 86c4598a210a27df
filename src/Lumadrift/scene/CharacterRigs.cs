using Lumadrift.Content.Characters;
using Lumadrift.Engine.Drawing;

namespace Lumadrift.Scene;

/// <summary>
/// Where each type's character sits on the card and how far its handles move it: card pixels per unit of each
/// handle's local position, chosen so that every arrow step moves a part by one whole pixel.
/// </summary>
internal static class CharacterRigs
{
    /// <summary>Top-left corner of every character canvas on the card: centred, feet near the bottom edge.</summary>
    public static readonly (int X, int Y) Origin =
        ((CardCompositor.CardWidth - CharacterCanvas.Width) / 2, CardCompositor.CardHeight - CharacterCanvas.Height);

    private static readonly Dictionary<string, float> A = new(StringComparer.Ordinal)
    {
        // Face steps are 0.01, hand steps 5.
        ["EyePos"] = 100f,
        ["BrowPos"] = 100f,
        ["MouthPos"] = 100f,
        ["Acc2Pos"] = 100f,
        ["LHandPos"] = 0.2f,
        ["RHandPos"] = 0.2f,
    };

    private static readonly Dictionary<string, float> B = new(StringComparer.Ordinal)
    {
        // Every step is 0.5.
        ["EyePos"] = 2f,
        ["BrowPos"] = 2f,
        ["MouthPos"] = 2f,
        ["Acc2Pos"] = 2f,
    };

    private static readonly Dictionary<string, float> C = new(StringComparer.Ordinal)
    {
        // Eye, mouth and accessory steps are 2, brow steps 3, hand steps 5.
        ["EyePos"] = 0.5f,
        ["BrowPos"] = 1f / 3f,
        ["MouthPos"] = 0.5f,
        ["Acc2pos"] = 0.5f,
        ["HandPos"] = 0.2f,
    };

    public static float PixelsPerUnit(char type, string handle)
    {
        var table = type switch
        {
            'A' => A,
            'B' => B,
            _ => C,
        };
        return table.TryGetValue(handle, out var v) ? v : 1f;
    }
}
