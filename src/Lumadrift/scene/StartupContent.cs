using Lumadrift.Content.Audio;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Frames;
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Scenery.Beach;

namespace Lumadrift.Scene;

/// <summary>
/// The pictures and sounds the scene's areas read while they are built, in about the order they read them.
/// Making them is most of the build's time, so <see cref="SceneBuilder"/> hands the list to the resource library
/// first, which makes them on the thread pool while the areas are built: an area that reaches one finds it made,
/// or waits for that one only, and gets the very object it would have made itself. A name missing here is
/// simply made where it is read.
/// </summary>
internal static class StartupContent
{
    public static void Prefetch(ResourceLibrary resources) => resources.Prefetch(Pictures(), AudioContent.EffectNames);

    private static IEnumerable<string> Pictures() =>
    [
        .. StartPageBuilder.MascotTextures,
        .. "ABC".SelectMany(CharacterPictures),
        SceneryNames.BeachDay,
        SceneryNames.BeachNight,
        .. BeachLayout.Clouds.Select(cloud => cloud.Name),
        .. BeachLayout.Plants.Select(plant => plant.Name),
        SceneryNames.Shop,
        SceneryNames.City,
        .. FrameLayout.Codes,
        .. FrameLayout.TypePictures,
        .. CharacterDefaults.Gradients,
        .. "ABC".Select(SelectPageWiring.CardPicture),
        .. SelectPageWiring.TypeTitles,
        .. HelpBuilder.Pictures,
    ];

    // What the editor starts the character in, and the mask its hats cut the hair with.
    private static IEnumerable<string> CharacterPictures(char type) =>
        CharacterDefaults.For(type.ToString()).Values.Append(CharacterLayers.HatMaskName(type.ToString()));
}
