using System.Collections.Concurrent;
using Lumadrift.Gif.Frames;

namespace Lumadrift.Gif.Tests;

/// <summary>The encode's task list: every task once, each after what it needs, and a failure stops every worker.</summary>
public class FramePipelineTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(21, 5, 1)]   // a partial last chunk, one worker: the order alone must hold
    [InlineData(21, 5, 3)]
    [InlineData(89, 75, 8)]  // a recording: 89 frames, bands of 4 rows of 300
    [InlineData(8, 2, 16)]   // more workers than tasks of a kind
    public void EveryTaskRunsOnceAfterWhatItNeeds(int frames, int bands, int workers)
    {
        var planned = new int[frames];
        var filtered = new int[bands, frames];
        var written = new int[frames];
        var faults = new ConcurrentQueue<string>();

        new FramePipeline(
            frames,
            bands,
            // The last plans and the last band are slow, so a task that did not wait for them would overtake them.
            plan: (_, frame) =>
            {
                if (frame >= frames - 3)
                {
                    Thread.Sleep(2);
                }

                Interlocked.Increment(ref planned[frame]);
            },
            filter: (band, first, end) =>
            {
                if (band == bands - 1)
                {
                    Thread.Sleep(1);
                }

                for (var f = 0; f < first; f++)
                {
                    if (Volatile.Read(ref filtered[band, f]) != 1)
                    {
                        faults.Enqueue($"band {band} filtered frames from {first} before frame {f}");
                    }
                }

                for (var f = first; f < end; f++)
                {
                    if (Volatile.Read(ref planned[f]) != 1)
                    {
                        faults.Enqueue($"band {band} filtered frame {f} before it was planned");
                    }

                    Interlocked.Increment(ref filtered[band, f]);
                }
            },
            write: (_, frame) =>
            {
                for (var band = 0; band < bands; band++)
                {
                    if (Volatile.Read(ref filtered[band, frame]) != 1)
                    {
                        faults.Enqueue($"frame {frame} written before band {band} filtered it");
                    }
                }

                Interlocked.Increment(ref written[frame]);
            }).Run(workers, CancellationToken.None);

        Assert.Empty(faults);
        Assert.All(planned, count => Assert.Equal(1, count));
        Assert.All(written, count => Assert.Equal(1, count));
        Assert.All(filtered.Cast<int>(), count => Assert.Equal(1, count));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AFailingTaskStopsTheWorkersWaitingForItAndIsRethrown(int workers)
    {
        var written = 0;
        var pipeline = new FramePipeline(
            40,
            6,
            plan: (_, frame) =>
            {
                if (frame == 13)
                {
                    throw new InvalidDataException("frame 13");
                }
            },
            filter: (_, _, _) => { },
            write: (_, _) => Interlocked.Increment(ref written));

        var error = Assert.Throws<InvalidDataException>(() => pipeline.Run(workers, CancellationToken.None));

        Assert.Equal("frame 13", error.Message);
        Assert.True(written <= 8, $"{written} frames were written, though only the first chunk could be");
    }
}
