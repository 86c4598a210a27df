namespace Lumadrift.Editor;

/// <summary>
/// Part positioning the three editors share: the arrow buttons move a part's handle by the type's table of
/// moves (<see cref="Moves"/>), in the type's own units. A selector the type does not know does nothing.
/// </summary>
public abstract partial class CharacterEditor
{
    /// <summary>The type's arrow-moved parts by selector ("Eye", "Brow", …), made from the editor's current handles.</summary>
    private protected abstract IReadOnlyDictionary<string, PartMove> Moves();

    public void PosUp(string obj) => Move(obj)?.Up();

    public void PosDown(string obj) => Move(obj)?.Down();

    /// <summary>Moves a hand item sideways; the public left and right moves of the types that have them.</summary>
    private protected void MoveSideways(string obj, bool right) => Move(obj)?.Sideways(right);

    private PartMove? Move(string obj) => Moves().GetValueOrDefault(obj);
}
