namespace Lumadrift.Scene;

/// <summary>
/// Background work the first picture need not wait for (synthesising the music, drawing the item
/// thumbnails) starts once the first frame is done: started during the scene build, it took every core
/// while the main thread was still compiling and composing that frame, and put a third of a second on it.
/// </summary>
internal static class AfterFirstFrame
{
    // The dispatcher runs at the start of a frame what was posted before it began, so posting from a posted
    // action lands at the start of the second frame.
    public static void Start(World world, Action start) => world.Dispatcher.Post(() => world.Dispatcher.Post(start));
}
