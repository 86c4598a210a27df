namespace Lumadrift.Deco;

public sealed partial class Decocan
{
    /// <summary>Highlights the item button named by the code.</summary>
    public void select(string type)
    {
    }

    /// <summary>Clears item highlights: all with "reset", else those of the code's slot letter.</summary>
    public void resetitems(string type)
    {
    }
}
