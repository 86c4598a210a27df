using Lumadrift.Engine.Scene;

namespace Lumadrift.Scene;

/// <summary>
/// Background work the first picture need not wait for (drawing the item thumbnails) starts once the first
/// frame is done, instead of competing with the main thread while it still compiles and composes that frame.
/// The music is not deferred: its synthesiser fills the thread pool, and started at the second frame it kept
/// the ad network's first load waiting past its deadline.
/// </summary>
internal static class AfterFirstFrame
{
    // The dispatcher runs at the start of a frame what was posted before it began, so posting from a posted
    // action lands at the start of the second frame.
    public static void Start(World world, Action start) => world.Dispatcher.Post(() => world.Dispatcher.Post(start));
}
