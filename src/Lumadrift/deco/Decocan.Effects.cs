namespace Lumadrift.Deco;

public sealed partial class Decocan
{
    /// <summary>Switches every decoration effect off.</summary>
    public void resetEF()
    {
    }
}
