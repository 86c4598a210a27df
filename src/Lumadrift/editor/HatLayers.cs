namespace Lumadrift.Editor;

/// <summary>How a type's hat item fills its hat materials.</summary>
internal enum HatLayers
{
    /// <summary>One hat material takes the item, whatever its code.</summary>
    One,

    /// <summary>Variant "b" is the second layer over its "a" companion; any other variant letter is a one-layer hat.</summary>
    TwoOrOne,

    /// <summary>Variant "a" is one layer, "b" the second layer over its "a" companion; any other letter puts neither.</summary>
    TwoStrict,
}
