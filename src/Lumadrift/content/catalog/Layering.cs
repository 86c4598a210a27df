namespace Lumadrift.Content.Catalog;

/// <summary>How a slot's codes are spelled and which companion textures they bring along.</summary>
public enum Layering
{
    /// <summary>A 4-character code and one texture ("AO06").</summary>
    Plain,

    /// <summary>Two layers: the code ends in "a" and its companion in "b" ("AG01a", "AG01b").</summary>
    Pair,

    /// <summary>
    /// One to three layers per item: the code ends in the letter of its top layer and every lower
    /// letter is a companion ("BJ06c" needs "BJ06a" and "BJ06b"; "BH02a" stands alone).
    /// </summary>
    Stacked,

    /// <summary>A 4-character code whose companion appends "h": the hand that holds the item ("AN01h").</summary>
    HandSuffix,

    /// <summary>A 4-character code whose companion appends "b": the second layer of a glove ("BR03b").</summary>
    GloveSuffix,

    /// <summary>A 4-character code whose companion appends "T": the crop mask of the second front-hair layer ("CF14T").</summary>
    CropSuffix,
}
