using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Tests;

public sealed class DispatcherTests
{
    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheMainThreadAtTheStartOfTheNextFrame()
    {
        var t = new TestWorld();
        var o = t.World.CreateRoot("o");
        t.Host.Load();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;

        var worker = new Thread(() => t.World.Dispatcher.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            o.Hide();
        }));
        worker.Start();
        worker.Join();

        Assert.True(o.ActiveSelf);
        Assert.Equal(1, t.World.Dispatcher.Pending);
        t.Host.Frames(1);
        Assert.Equal(mainThread, ranOn);
        Assert.False(o.ActiveSelf);
        Assert.Equal(0, t.World.Dispatcher.Pending);
    }

#if DEBUG
    [Fact]
    public void ChangingTheSceneFromAWorkerThreadFailsLoudly()
    {
        var t = new TestWorld();
        var o = t.World.CreateRoot("o");
        t.Host.Load();
        Exception? caught = null;
        var worker = new Thread(() =>
        {
            try
            {
                o.Hide();
            }
            catch (InvalidOperationException e)
            {
                caught = e;
            }
        });
        worker.Start();
        worker.Join();
        Assert.NotNull(caught);
        Assert.True(o.ActiveSelf);
    }
#endif
}
