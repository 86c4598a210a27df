namespace Lumadrift.Content.Characters;

/// <summary>
/// The texture names of each editor's scene-set default textures (field name to texture name), so the
/// scene builder can fill <c>TBody</c>, <c>TeyeL</c>, <c>DefCloth</c> and the rest. Defaults that are
/// also catalog items use the item's own code (the default left eye is "AC01"), because the eye
/// mirroring reads the item number from the current eye texture's name.
/// </summary>
public static class CharacterDefaults
{
    /// <summary>The fully transparent texture that empties a layer.</summary>
    public const string Transparent = "transparent";

    private static readonly IReadOnlyDictionary<string, string> A = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["transparent"] = Transparent,
        ["TeyeL"] = "AC01",
        ["TeyeR"] = "AD01",
        ["TBody"] = "A_TBody",
        ["TEar"] = "AZ01",
        ["TRHand"] = "AR01h",
        ["TLHand"] = "AN01h",
        ["THead"] = "AA01",
        ["TCloth"] = "AJ01",
        ["GraT"] = "GraT",
        ["GraT2"] = "GraT2",
    };

    private static readonly IReadOnlyDictionary<string, string> B = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["transparent"] = Transparent,
        ["TBody"] = "B_TBody",
        ["TArm1"] = "B_TArm1",
        ["TArm2"] = "B_TArm2",
        ["TEar"] = "BZ01",
        ["THand"] = "B_THand",
        ["THead"] = "BA01",
        ["TBag"] = "BN00",
        ["TeyeL"] = "BC01",
        ["TeyeR"] = "BD01",
        ["DefCloth"] = "BJ01a",
        ["DefCloth2"] = "BJ01b",
    };

    private static readonly IReadOnlyDictionary<string, string> C = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["transparent"] = Transparent,
        ["TBody"] = "C_TBody",
        ["TEar"] = "CZ01",
        ["THead"] = "CA01",
        ["TeyeL"] = "CC01",
        ["TeyeR"] = "CD01",
        ["DefCloth"] = "CJ01",
    };

    /// <summary>Field name of the editor's texture reference to texture name, for type "A", "B" or "C".</summary>
    public static IReadOnlyDictionary<string, string> For(string type) => type switch
    {
        "A" => A,
        "B" => B,
        "C" => C,
        _ => throw new ArgumentException($"no character type '{type}'", nameof(type)),
    };

    /// <summary>The twelve gradient textures of the hair lab, in stepping order.</summary>
    public static IReadOnlyList<string> Gradients { get; } = Enumerable.Range(1, 12).Select(n => $"Gra{n:00}").ToArray();
}
