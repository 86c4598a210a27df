using System.Reflection;

namespace Lumadrift.Roll;

/// <summary>
/// The public surface of one type's character editor (<c>A_Shifter</c>, <c>B_Shifter</c> or <c>C_Shifter</c>)
/// as the roll uses it: the part dispatch, the colour setters, the coupling switches and the arrow steps, found
/// by their names. The three editors repeat the same operation names, so one reader serves all three without
/// knowing their classes.
/// </summary>
public sealed class EditorSurface
{
    private readonly Component editor;
    private readonly Dictionary<string, MethodInfo> methods = new(StringComparer.Ordinal);

    public EditorSurface(Component editor, string type)
    {
        this.editor = editor;
        Type = type;
        foreach (var m in editor.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.GetParameters().Length == 1)
            {
                methods.TryAdd(m.Name, m);
            }
        }
    }

    public string Type { get; }

    public Component Editor => editor;

    public bool UnifyEye => Flag("UnifyEye");

    public bool MasterHair => Flag("MasterHair");

    public void ChangeParts(string code) => Call("ChangeParts", code);

    /// <summary>Calls a one-argument operation by name ("SkinHue", "PosUp", "MasterHairBool"); an unknown name does nothing.</summary>
    public void Call(string method, object argument)
    {
        if (methods.TryGetValue(method, out var m))
        {
            m.Invoke(editor, [argument]);
        }
    }

    public Material? Material(string field) => Field(field) as Material;

    public SceneObject? Object(string field) => Field(field) as SceneObject;

    private bool Flag(string field) => Field(field) is true;

    private object? Field(string name) =>
        editor.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(editor);
}
