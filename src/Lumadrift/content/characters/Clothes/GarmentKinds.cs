namespace Lumadrift.Content.Characters.Clothes;

/// <summary>The neckline of an upper garment.</summary>
public enum Neck
{
    Round,
    Vee,
    Square,
    High,
    Wide,
}

/// <summary>The sleeves of an upper garment.</summary>
public enum Sleeve
{
    None,
    Short,
    Puff,
    Long,
    Wide,

    /// <summary>Long sleeves that cover the hands (type C: the hand that holds an item is drawn over the cuff).</summary>
    Paw,
}

/// <summary>The shoes drawn with a garment.</summary>
public enum Shoe
{
    Sandal,
    Sneaker,
    Boot,
    MaryJane,
    Loafer,
    Slipper,
}
