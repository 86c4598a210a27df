using System.Diagnostics;
using Lumadrift.Gif;
using Lumadrift.Gif.Format;
using Lumadrift.Platform;

namespace Lumadrift.Export;

/// <summary>
/// One animated card written on a thread of its own at below-normal priority: the frames are encoded as a
/// GIF89a and written through the card storage under a temporary name, then renamed (see
/// <see cref="CardFileWriter"/>), so the card folder never holds a half-written GIF.
/// The thread is a foreground thread: a process that is asked to end still finishes the card.
/// Every failure ends the job as failed; none is thrown on its thread.
/// </summary>
public sealed class GifCardJob
{
    private readonly TaskCompletionSource<GifJobResult> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private GifCardJob()
    {
    }

    /// <summary>Ends once the file is written or the job has failed, after the callback has returned.</summary>
    public Task<GifJobResult> Completion => completion.Task;

    public bool IsRunning => !Completion.IsCompleted;

    /// <param name="frames">RGBA8888 frames of the options' size; read on the job's thread, so they must not change until the job ends.</param>
    /// <param name="outputPath">Folder (ending with a separator) and file name of the card.</param>
    /// <param name="extra">An application extension to carry in the file (the card's recipe), or null.</param>
    /// <param name="onCompleted">Called once on the job's thread with how the job ended.</param>
    public static GifCardJob Start(
        GifEncoderOptions options,
        IReadOnlyList<byte[]> frames,
        ICardStorage storage,
        string outputPath,
        Action<GifJobResult>? onCompleted,
        ThreadPriority priority = ThreadPriority.BelowNormal,
        ApplicationBlock? extra = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentNullException.ThrowIfNull(storage);
        var job = new GifCardJob();
        var thread = new Thread(() => job.Run(options, frames, storage, outputPath, extra, onCompleted))
        {
            IsBackground = false,
            Priority = priority,
            Name = "GIF card",
        };
        thread.Start();
        return job;
    }

    private void Run(GifEncoderOptions options, IReadOnlyList<byte[]> frames, ICardStorage storage, string outputPath, ApplicationBlock? extra, Action<GifJobResult>? onCompleted)
    {
        var clock = Stopwatch.StartNew();
        GifJobResult result;
        try
        {
            var encoder = new GifEncoder(options);
            if (extra is not null)
            {
                encoder.ApplicationBlocks.Add(extra);
            }

            foreach (var frame in frames)
            {
                encoder.AddSharedFrame(frame);
            }

            var (folder, name) = Split(outputPath);
            long bytes = 0;
            new CardFileWriter(storage).Write(folder, name, stream =>
            {
                encoder.Encode(stream);
                bytes = stream.CanSeek ? stream.Length : 0;
            });
            result = new GifJobResult(outputPath, null, frames.Count, bytes, clock.Elapsed);
        }
        catch (Exception error)
        {
            result = new GifJobResult(outputPath, error, frames.Count, 0, clock.Elapsed);
        }

        try
        {
            onCompleted?.Invoke(result);
        }
        catch (Exception)
        {
            // The callback only reports; a fault there must not take the process down from this thread.
        }

        completion.SetResult(result);
    }

    private static (string Folder, string Name) Split(string path)
    {
        var cut = Math.Max(path.LastIndexOf('/'), path.LastIndexOf(Path.DirectorySeparatorChar)) + 1;
        return (path[..cut], path[cut..]);
    }
}
