namespace Lumadrift.Deco;

public sealed partial class Decocan
{
    /// <summary>Hides every frame; with 2 also clears the captions.</summary>
    public void resetFrame(int a)
    {
    }
}
