using System.Diagnostics;

namespace Lumadrift.Gif;

/// <summary>
/// One GIF encode to a file on a thread of its own, so the caller's thread goes on at once. The job reports
/// its end through a callback and <see cref="Completion"/>; every failure becomes a failed
/// <see cref="GifJobResult"/>, none is thrown on the job's thread.
/// </summary>
/// <remarks>
/// The file is written under a temporary name beside <c>outputPath</c> and renamed when complete, so the
/// path never holds a half-written GIF; a failed or cancelled job deletes the temporary file.
/// The job's thread is a background thread: a process that ends abandons the job, leaving at most the
/// temporary file behind.
/// </remarks>
public sealed class GifJob
{
    /// <summary>Suffix of the temporary file a job writes before renaming it to the output path.</summary>
    public const string PartialFileSuffix = ".part";

    private readonly TaskCompletionSource<GifJobResult> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly GifEncoderOptions options;
    private readonly ReadOnlyMemory<byte>[] frames;
    private readonly string outputPath;
    private readonly Action<GifJobResult>? onCompleted;
    private readonly CancellationToken cancellationToken;

    private GifJob(GifEncoderOptions options, ReadOnlyMemory<byte>[] frames, string outputPath, Action<GifJobResult>? onCompleted, CancellationToken cancellationToken)
    {
        this.options = options;
        this.frames = frames;
        this.outputPath = outputPath;
        this.onCompleted = onCompleted;
        this.cancellationToken = cancellationToken;
    }

    /// <summary>Ends once the file is written or the job has failed, and the callback has returned.</summary>
    public Task<GifJobResult> Completion => completion.Task;

    /// <summary>What the completion callback threw, if it did; the job catches it so the process goes on.</summary>
    public Exception? CallbackError { get; private set; }

    /// <summary>
    /// Starts encoding <paramref name="frames"/> (RGBA8888, see <see cref="GifEncoder"/>) into <paramref name="outputPath"/>.
    /// The frame list is copied at once; the frames' bytes are not, and must not change until the job ends.
    /// </summary>
    /// <param name="onCompleted">Called once on the job's thread when the job ends, with how it ended.</param>
    /// <param name="priority">Priority of the job's thread and of the workers it starts.</param>
    /// <param name="cancellationToken">Stops the job between frames; it then ends as failed with an <see cref="OperationCanceledException"/>.</param>
    public static GifJob Start(
        GifEncoderOptions options,
        IEnumerable<ReadOnlyMemory<byte>> frames,
        string outputPath,
        Action<GifJobResult>? onCompleted = null,
        ThreadPriority priority = ThreadPriority.BelowNormal,
        CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentException.ThrowIfNullOrEmpty(outputPath);
        var job = new GifJob(options, [.. frames], outputPath, onCompleted, cancellationToken);
        var thread = new Thread(job.Run)
        {
            IsBackground = true,
            Priority = priority,
            Name = "GIF encoder",
        };
        thread.Start();
        return job;
    }

    /// <inheritdoc cref="Start(GifEncoderOptions, IEnumerable{ReadOnlyMemory{byte}}, string, Action{GifJobResult}?, ThreadPriority, CancellationToken)"/>
    public static GifJob Start(
        GifEncoderOptions options,
        IEnumerable<byte[]> frames,
        string outputPath,
        Action<GifJobResult>? onCompleted = null,
        ThreadPriority priority = ThreadPriority.BelowNormal,
        CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(frames);
        return Start(options, frames.Select(frame => new ReadOnlyMemory<byte>(frame)), outputPath, onCompleted, priority, cancellationToken);
    }

    private void Run()
    {
        var clock = Stopwatch.StartNew();
        GifJobResult result;
        var partial = outputPath + PartialFileSuffix;
        try
        {
            var encoder = new GifEncoder(options);
            foreach (var frame in frames)
            {
                encoder.AddSharedFrame(frame);
            }

            using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                encoder.Encode(file, cancellationToken);
            }

            File.Move(partial, outputPath, overwrite: true);
            result = new GifJobResult(outputPath, null, frames.Length, new FileInfo(outputPath).Length, clock.Elapsed);
        }
        catch (Exception error)
        {
            DeleteQuietly(partial);
            result = new GifJobResult(outputPath, error, frames.Length, 0, clock.Elapsed);
        }

        try
        {
            onCompleted?.Invoke(result);
        }
        catch (Exception error)
        {
            CallbackError = error;
        }

        completion.SetResult(result);
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
