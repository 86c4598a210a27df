using System.Collections.Concurrent;
using Lumadrift.Gif.Frames;

namespace Lumadrift.Gif.Tests;

/// <summary>
/// The encode's task list: every task once, each after what it needs, no two frames in flight in one place
/// of the ring, and a failure or a cancellation stops every worker, also those waiting for a place.
/// </summary>
public class FramePipelineTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(21, 5, 1)]   // a partial last chunk, one worker: the order alone must hold
    [InlineData(21, 5, 3)]
    [InlineData(70, 5, 1)]   // the ring taken in turn by one worker
    [InlineData(89, 75, 8)]  // a recording: 89 frames, bands of 4 rows of 300
    [InlineData(89, 3, 15)]  // few bands, and more chunks planned ahead for the many workers
    [InlineData(8, 2, 16)]   // more workers than tasks of a kind
    public void EveryTaskRunsOnceAfterWhatItNeeds(int frames, int bands, int workers)
    {
        var planned = new int[frames];
        var filtered = new int[bands, frames];
        var written = new int[frames];
        var held = FramePipeline.FramesHeld(frames, workers);
        var occupant = Enumerable.Repeat(-1, held).ToArray();
        var faults = new ConcurrentQueue<string>();

        new FramePipeline(
            frames,
            bands,
            workers,
            // The last plans and the last band are slow, so a task that did not wait for them would overtake them.
            plan: (_, frame, place) =>
            {
                if (place != frame % held)
                {
                    faults.Enqueue($"frame {frame} planned into place {place}");
                }

                var before = Interlocked.Exchange(ref occupant[place], frame);
                if (before >= 0 && Volatile.Read(ref written[before]) != 1)
                {
                    faults.Enqueue($"frame {frame} took the place of frame {before} before it was written");
                }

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
                    if (Volatile.Read(ref planned[f]) != 1 || Volatile.Read(ref occupant[f % held]) != f)
                    {
                        faults.Enqueue($"band {band} filtered frame {f} when it was not planned in its place");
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

                if (Volatile.Read(ref occupant[frame % held]) != frame)
                {
                    faults.Enqueue($"frame {frame} written after another frame took its place");
                }

                Interlocked.Increment(ref written[frame]);
            }).Run(CancellationToken.None);

        Assert.Empty(faults);
        Assert.All(planned, count => Assert.Equal(1, count));
        Assert.All(written, count => Assert.Equal(1, count));
        Assert.All(filtered.Cast<int>(), count => Assert.Equal(1, count));
    }

    [Theory]
    [InlineData(1, "plan")]
    [InlineData(4, "plan")]
    [InlineData(1, "write")]
    [InlineData(4, "write")] // the plans of frames 32 on wait for its place
    [InlineData(1, "cancel")]
    [InlineData(4, "cancel")]
    public void AFailureOrCancellationMidEncodeStopsTheWorkersWaitingAndIsRethrown(int workers, string how)
    {
        const int Failing = 13;
        using var cancellation = new CancellationTokenSource();
        var written = 0;
        void FailAt(int frame)
        {
            if (frame != Failing)
            {
                return;
            }

            if (how != "cancel")
            {
                throw new InvalidDataException($"frame {frame}");
            }

            cancellation.Cancel();
        }

        var pipeline = new FramePipeline(
            80,
            6,
            workers,
            plan: (_, frame, _) =>
            {
                if (how != "write")
                {
                    FailAt(frame);
                }
            },
            filter: (_, _, _) => { },
            write: (_, frame) =>
            {
                if (how == "write")
                {
                    FailAt(frame);
                }

                Interlocked.Increment(ref written);
            });

        var error = Record.Exception(() => pipeline.Run(cancellation.Token));

        if (how == "cancel")
        {
            Assert.IsAssignableFrom<OperationCanceledException>(error);
        }
        else
        {
            Assert.Equal($"frame {Failing}", Assert.IsType<InvalidDataException>(error).Message);
        }

        // A plan of frame 13 stops the encode before its chunk can be written; a write of it, before a plan
        // that needs its place.
        Assert.True(written < (how == "write" ? FramePipeline.FramesHeld(80, workers) : 8), $"{written} frames were written");
    }
}
