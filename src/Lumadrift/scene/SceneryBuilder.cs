using System.Numerics;
using Lumadrift.Content.Effects;
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Scenery.Beach;
using Lumadrift.Deco;
using Lumadrift.Deco.Layers;

namespace Lumadrift.Scene;

/// <summary>
/// The card's backgrounds, under the root "Scenery": "A_Scenery" (the beach "A_BG", the heart clouds "cloud1" to
/// "cloud4" drifting across the sky and the plants "plant1" to "plant4"), "B_Scenery" (the shop, "B_BG") and
/// "C_Scenery" (the rainy night room, "C_BG"), each drawn behind its character and only while that character is
/// shown. The beach's night mode (<see cref="Decocan.Night"/>) swaps "A_BG"'s picture and tints the plants and
/// clouds; its pictures and tints are set on the canvas here.
/// </summary>
internal static class SceneryBuilder
{
    public static void Build(SceneRefs refs)
    {
        var root = refs.Add(refs.World.CreateRoot("Scenery"));
        var canvas = refs.Canvas;
        BuildBeach(refs, root, canvas);
        BuildPicture(refs, root, 'B', SceneryNames.Shop);
        BuildPicture(refs, root, 'C', SceneryNames.City);
    }

    private static void BuildBeach(SceneRefs refs, SceneObject root, Decocan canvas)
    {
        var resources = refs.World.Resources;
        var character = refs.Get(CharacterBuilder.ObjectName('A'));
        var scenery = refs.Add(root.AddChild("A_Scenery"));
        canvas.daysprite = resources.LoadTexture(SceneryNames.BeachDay);
        canvas.nightsprite = resources.LoadTexture(SceneryNames.BeachNight);
        canvas.daycolor = NightEffect.Tints.Day;
        canvas.nightcolor = NightEffect.Tints.NightCloud;
        canvas.nightplantcolor = NightEffect.Tints.NightPlant;

        canvas.A_BG = Piece(refs, scenery, character, "A_BG", SceneryNames.BeachDay, 0, 0);

        var drift = scenery.AddComponent<CloudDrift>();
        drift.CharacterObject = character;
        var clouds = new SceneObject[BeachLayout.Clouds.Count];
        for (var i = 0; i < clouds.Length; i++)
        {
            var path = BeachLayout.Clouds[i];
            clouds[i] = Piece(refs, scenery, character, "cloud" + (i + 1), path.Name, path.StartX, path.Y);
            drift.Clouds.Add((clouds[i], path));
        }

        var plants = new SceneObject[BeachLayout.Plants.Count];
        for (var i = 0; i < plants.Length; i++)
        {
            var p = BeachLayout.Plants[i];
            plants[i] = Piece(refs, scenery, character, "plant" + (i + 1), p.Name, p.X, p.Y);
        }

        (canvas.cloud1, canvas.cloud2, canvas.cloud3, canvas.cloud4) = (clouds[0], clouds[1], clouds[2], clouds[3]);
        (canvas.plant1, canvas.plant2, canvas.plant3, canvas.plant4) = (plants[0], plants[1], plants[2], plants[3]);
    }

    private static void BuildPicture(SceneRefs refs, SceneObject root, char type, string picture)
    {
        var character = refs.Get(CharacterBuilder.ObjectName(type));
        var scenery = refs.Add(root.AddChild(type + "_Scenery"));
        Piece(refs, scenery, character, type + "_BG", picture, 0, 0);
    }

    /// <summary>A background piece: an object carrying a sprite renderer at (x, y) in card pixels, drawn while the character is shown.</summary>
    private static SceneObject Piece(SceneRefs refs, SceneObject parent, SceneObject character, string name, string texture, int x, int y)
    {
        var o = refs.Add(parent.AddChild(name));
        o.LocalPosition = new Vector3(x, y, 0);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = refs.World.Resources.LoadTexture(texture);
        refs.CardLayers.Add(CardBand.Background, new SceneryLayer(renderer, () => character.ActiveInHierarchy));
        return o;
    }
}
