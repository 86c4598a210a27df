namespace Lumadrift.Gif;

/// <summary>How a <see cref="GifJob"/> ended.</summary>
/// <param name="OutputPath">The file the job was asked to write.</param>
/// <param name="Error">Why the job failed; null when it succeeded.</param>
/// <param name="FrameCount">Frames handed to the job.</param>
/// <param name="FileBytes">Size of the written file; 0 on failure.</param>
/// <param name="Elapsed">Time from the start of the job's thread to the end of the encode.</param>
public sealed record GifJobResult(string OutputPath, Exception? Error, int FrameCount, long FileBytes, TimeSpan Elapsed)
{
    public bool Succeeded => Error is null;
}
