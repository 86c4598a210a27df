using Lumadrift.Scene;

namespace Lumadrift.Roll;

/// <summary>Finds a type's character editor on its character object ("A_Type" carries <c>A_Shifter</c>).</summary>
public static class Editors
{
    public static Component Of(World world, string type) =>
        world.Find(CharacterBuilder.ObjectName(type[0]))?.Components.FirstOrDefault(c => c.GetType().Name == type + "_Shifter")
        ?? throw new InvalidOperationException($"no editor of type '{type}' in the scene");
}
