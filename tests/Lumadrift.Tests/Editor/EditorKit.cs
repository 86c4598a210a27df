using System.Reflection;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Editor;

/// <summary>
/// Reads an editor's materials and display objects by field name, and checks a part code's effect written as
/// "FHair=AF02 PBHair=transparent SHair2=none FHair2._CropTex=CF14T" (texture names; "none" for no texture).
/// </summary>
internal static class EditorKit
{
    public static Material Material(object editor, string field) =>
        (Material)(editor.GetType().GetField(field)?.GetValue(editor) ?? throw new ArgumentException($"no material '{field}'"));

    public static SceneObject Object(object editor, string field) =>
        (SceneObject)(editor.GetType().GetField(field)?.GetValue(editor) ?? throw new ArgumentException($"no object '{field}'"));

    /// <summary>Every texture property of every material of the editor, as "Material.Property" to texture name.</summary>
    public static Dictionary<string, string?> Textures(object editor)
    {
        var result = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var field in editor.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(editor) is Material m)
            {
                foreach (var (property, texture) in m.Textures)
                {
                    result[field.Name + "." + property] = texture?.Name;
                }
            }
        }

        return result;
    }

    /// <summary>Registers stand-in textures for every code the expectation names, plus the extra names.</summary>
    public static void AddTexturesFor(AppFixture app, string expected, params string[] extra)
    {
        var names = Parse(expected).Select(e => e.Texture).Where(n => n is not ("none" or "transparent")).Concat(extra);
        app.AddTextures(names.Distinct().ToArray());
    }

    /// <summary>The expected textures are in place and no other texture property of the editor changed.</summary>
    public static void AssertOnly(object editor, Dictionary<string, string?> before, string expected)
    {
        var after = Textures(editor);
        var wanted = Parse(expected).ToDictionary(e => e.Key, e => e.Texture == "none" ? null : e.Texture);
        foreach (var (key, texture) in wanted)
        {
            Assert.True(after.ContainsKey(key), $"{key} was never set");
            Assert.True(texture == after[key], $"{key}: expected {texture ?? "none"}, found {after[key] ?? "none"}");
        }

        foreach (var (key, texture) in after)
        {
            if (!wanted.ContainsKey(key))
            {
                Assert.True(before.GetValueOrDefault(key) == texture, $"{key} changed to {texture ?? "none"}");
            }
        }
    }

    /// <summary>Checks display objects written as "PLHairPin PRHairPin" (shown) and "StaticPLHair" (hidden).</summary>
    public static void AssertShown(object editor, string shown, string hidden)
    {
        foreach (var name in Split(shown))
        {
            Assert.True(Object(editor, name).ActiveSelf, $"{name} should be shown");
        }

        foreach (var name in Split(hidden))
        {
            Assert.False(Object(editor, name).ActiveSelf, $"{name} should be hidden");
        }
    }

    public static float Float(object editor, string material, string property) => Material(editor, material).GetFloat(property);

    private static IEnumerable<(string Key, string Texture)> Parse(string expected) =>
        Split(expected).Select(pair =>
        {
            var (target, texture) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            return (target.Contains('.') ? target : target + "._Tex", texture);
        });

    private static string[] Split(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
