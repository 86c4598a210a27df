using Lumadrift.Content.Audio;
using Lumadrift.Content.Characters;

namespace Lumadrift.Scene;

/// <summary>
/// The character parts and sounds the scene's areas read while they are built, in about the order they read them.
/// Making them was most of the build's time, so <see cref="SceneBuilder"/> hands the list to the resource library
/// first, which makes them on the thread pool while the areas are built: an area that reaches one finds it made,
/// or waits for that one only, and gets the very object it would have made itself. A name missing here is
/// simply made where it is read. The other pictures (scenery, frames, cards, help) are laid out by their size and
/// drawn when first read; once the first frame is up the rest of those the scene holds are made in the background.
/// </summary>
internal static class StartupContent
{
    public static void Prefetch(World world)
    {
        world.Resources.Prefetch(Pictures(), AudioContent.EffectNames);
        AfterFirstFrame.Start(world, world.Resources.MakeLoaded);
    }

    private static IEnumerable<string> Pictures() =>
        [.. StartPageBuilder.MascotTextures, .. "ABC".SelectMany(CharacterPictures), .. CharacterDefaults.Gradients];

    // What the editor starts the character in, and the mask its hats cut the hair with.
    private static IEnumerable<string> CharacterPictures(char type) =>
        CharacterDefaults.For(type.ToString()).Values.Append(CharacterLayers.HatMaskName(type.ToString()));
}
