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

    /// <summary>The encoded GIF once a job kept in memory (or held to a byte budget) has succeeded.</summary>
    public byte[]? Encoded { get; private set; }

    /// <summary>The settings the encoded GIF was made with: those asked for, or a smaller scale to meet a byte budget.</summary>
    public GifEncoderOptions? EncodedWith { get; private set; }

    /// <param name="frames">RGBA8888 frames of the options' source size; read on the job's thread, so they must not change until the job ends.</param>
    /// <param name="storage">Where the card is written; null keeps it in <see cref="Encoded"/> only.</param>
    /// <param name="outputPath">Folder (ending with a separator) and file name of the card; the result names the file written, which carries a suffix when that name was taken.</param>
    /// <param name="extra">An application extension to carry in the file (the card's recipe), or null.</param>
    /// <param name="onCompleted">Called once on the job's thread with how the job ended.</param>
    /// <param name="byteBudget">A size the GIF should not pass: above it the job encodes again at half the scale, down to 1x.</param>
    public static GifCardJob Start(
        GifEncoderOptions options,
        IReadOnlyList<byte[]> frames,
        ICardStorage? storage,
        string outputPath,
        Action<GifJobResult>? onCompleted,
        ThreadPriority priority = ThreadPriority.BelowNormal,
        long? byteBudget = null,
        ApplicationBlock? extra = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(frames);
        var job = new GifCardJob();
        var thread = new Thread(() => job.Run(options, frames, storage, outputPath, onCompleted, byteBudget, extra))
        {
            IsBackground = false,
            Priority = priority,
            Name = "GIF card",
        };
        thread.Start();
        return job;
    }

    /// <summary>The same encode at another whole scale of the same source frames.</summary>
    public static GifEncoderOptions AtScale(GifEncoderOptions options, int scale)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new GifEncoderOptions(options.Width / options.SourceScale * scale, options.Height / options.SourceScale * scale)
        {
            DelayCentiseconds = options.DelayCentiseconds,
            LoopForever = options.LoopForever,
            SamplingFactor = options.SamplingFactor,
            RefinementPasses = options.RefinementPasses,
            OnlyChangedPixels = options.OnlyChangedPixels,
            MaxDegreeOfParallelism = options.MaxDegreeOfParallelism,
            Transparent = options.Transparent,
            SourceScale = scale,
        };
    }

    private void Run(
        GifEncoderOptions options, IReadOnlyList<byte[]> frames, ICardStorage? storage, string outputPath, Action<GifJobResult>? onCompleted, long? byteBudget, ApplicationBlock? extra)
    {
        var clock = Stopwatch.StartNew();
        GifJobResult result;
        try
        {
            if (storage is not null && byteBudget is null)
            {
                // Straight into the card file: no second copy of the GIF in memory.
                var encoder = Encoder(options, frames, extra);
                long bytes = 0;
                var (folder, name) = Split(outputPath);
                var written = new CardFileWriter(storage).Write(folder, name, stream =>
                {
                    encoder.Encode(stream);
                    bytes = stream.CanSeek ? stream.Length : 0;
                });
                EncodedWith = options;
                result = new GifJobResult(written, null, frames.Count, bytes, clock.Elapsed);
            }
            else
            {
                var used = options;
                var gif = EncodeAll(used, frames, extra);
                while (byteBudget is { } budget && gif.Length > budget && used.SourceScale > 1)
                {
                    used = AtScale(used, used.SourceScale / 2);
                    gif = EncodeAll(used, frames, extra);
                }

                var writtenTo = outputPath;
                if (storage is not null)
                {
                    var (folder, name) = Split(outputPath);
                    writtenTo = new CardFileWriter(storage).Write(folder, name, stream => stream.Write(gif));
                }

                (Encoded, EncodedWith) = (gif, used);
                result = new GifJobResult(writtenTo, null, frames.Count, gif.Length, clock.Elapsed);
            }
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

    private static GifEncoder Encoder(GifEncoderOptions options, IReadOnlyList<byte[]> frames, ApplicationBlock? extra)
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

        return encoder;
    }

    private static byte[] EncodeAll(GifEncoderOptions options, IReadOnlyList<byte[]> frames, ApplicationBlock? extra)
    {
        using var stream = new MemoryStream();
        Encoder(options, frames, extra).Encode(stream);
        return stream.ToArray();
    }

    private static (string Folder, string Name) Split(string path)
    {
        var cut = Math.Max(path.LastIndexOf('/'), path.LastIndexOf(Path.DirectorySeparatorChar)) + 1;
        return (path[..cut], path[cut..]);
    }
}
