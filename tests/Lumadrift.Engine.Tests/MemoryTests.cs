/*
 * Tests how long ResourceLibrary keeps textures and when MemoryRelief runs its give-back action.
 * The texture tests count factory calls around a forced garbage collection, with loads kept in
 * separate methods so that the test holds no reference. The relief tests request memory, step
 * frames and count how often the action ran.
 */
using System.Runtime.CompilerServices;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Hosting;

namespace Lumadrift.Engine.Tests;

public sealed class MemoryTests
{
    [Fact]
    public void ARemadeTextureIsOneObjectWhileHeldAndIsMadeAgainOnceLetGo()
    {
        var library = new ResourceLibrary();
        var made = 0;
        library.RegisterRemade("part", () =>
        {
            made++;
            return new Texture("part", 2, 1, [new Rgba32(1, 2, 3, 255), new Rgba32(4, 5, 6, 255)]);
        });

        // The texture is loaded twice inside the helper for one factory call; what comes back is a
        // pixel copy, which does not keep the texture alive.
        var pixels = HeldTwice(library);
        Assert.Equal(1, made);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes objects that were still waiting for their finalizers during
        // the first.
        GC.Collect();

        var again = library.LoadTexture("part")!;
        Assert.Equal(2, made);
        Assert.Equal(pixels, again.Pixels);
        Assert.Equal("part", again.Name);
    }

    [Fact]
    public void AKeptTextureStaysWhetherHeldOrNot()
    {
        var library = new ResourceLibrary();
        var made = 0;
        library.Register("skin", () =>
        {
            made++;
            return new Texture("skin", 1, 1);
        });

        LetGo(library, "skin");
        GC.Collect();
        library.LoadTexture("skin");
        // Still 1 after a collection with no outside holder, so the library itself keeps textures
        // added through Register.
        Assert.Equal(1, made);
    }

    [Fact]
    public void MemoryIsGivenBackAtTheEndOfTheFrameAfterARequestAndNotMoreOftenThanTheGap()
    {
        var given = 0;
        var t = new TestWorld(new Services { Memory = new MemoryRelief(() => given++) });
        t.Host.Frames(3);
        Assert.Equal(0, given);

        var worker = new Thread(t.World.Memory.Request);
        worker.Start();
        // Joining makes sure the request is in before the frame that must serve it.
        worker.Join();
        t.Host.Frames(1);
        Assert.Equal(1, given);

        // A second request within the gap waits for it; no frame gives back twice for one request.
        t.World.Memory.Request();
        t.Host.Frames(5);
        Assert.Equal(1, given);
        // The gap passes in real time, so the test sleeps through it with 50 ms to spare; the
        // waiting request is then served once over five frames.
        Thread.Sleep(MemoryRelief.MinimumGap + TimeSpan.FromMilliseconds(50));
        t.Host.Frames(5);
        Assert.Equal(2, given);
        Assert.Equal(2, t.World.Memory.Given);
    }

    [Fact]
    public void WithoutAWayToGiveBackARequestDoesNothing()
    {
        var t = new TestWorld();
        t.World.Memory.Request();
        t.Host.Frames(2);
        Assert.Equal(0, t.World.Memory.Given);
    }

    /// <summary>
    /// Without NoInlining the local could live in the test's own frame and keep the texture from
    /// being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Rgba32[] HeldTwice(ResourceLibrary library)
    {
        var held = library.LoadTexture("part")!;
        Assert.Same(held, library.LoadTexture("part"));
        return held.Pixels.ToArray();
    }

    // Loads and drops the texture in a frame of its own, so no local of the test keeps it alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LetGo(ResourceLibrary library, string name = "part") => _ = library.LoadTexture(name);
}
