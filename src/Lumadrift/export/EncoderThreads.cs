using Lumadrift.Gif;

namespace Lumadrift.Export;

/// <summary>
/// How many threads the GIF job encodes with: one a core, but no more than <see cref="BudgetBytes"/> of working
/// memory hold, counting what the encode holds for its whole run besides its threads (the indices of the frames
/// in flight for the pass that leaves out pixels already shown, 5.2 MB at 2x on up to eight threads). Each
/// encoding thread keeps buffers of about <see cref="BytesPerPixel"/> bytes per pixel of the GIF (the enlarged
/// current and previous frames, colour ids, the drawn colours, the indices and the LZW output), so a 4x
/// recording on fifteen cores would otherwise hold 175 MB of them at once and a 2x one 44 MB, besides its
/// indices.
/// </summary>
/// <remarks>
/// The budget is small on purpose: the card's encode runs behind the completion display, which takes three
/// seconds whatever the encoder does, so threads beyond what finishes well inside that only add memory (and take
/// cores from the window's drawing). A 2x recording encodes on two threads in about a fifth of a second here, a
/// 4x one on one thread in under two seconds.
/// </remarks>
public static class EncoderThreads
{
    public const long BudgetBytes = 12L << 20;

    public const int BytesPerPixel = 18;

    /// <param name="held">Bytes the encode holds besides its threads' buffers.</param>
    public static int For(int width, int height, int cores = 0, long held = 0)
    {
        var perThread = Math.Max(1L, (long)width * height * BytesPerPixel);
        return (int)Math.Clamp((BudgetBytes - held) / perThread, 1, Cores(cores));
    }

    /// <summary>The most threads whose buffers and held indices (which grow with the threads) fit the budget.</summary>
    public static int For(GifEncoderOptions encoding, int frames, int cores = 0)
    {
        var threads = Cores(cores);
        while (threads > 1 && For(encoding.Width, encoding.Height, threads, HeldBy(threads)) < threads)
        {
            threads--;
        }

        return threads;

        long HeldBy(int count) => (encoding with { MaxDegreeOfParallelism = count }).HeldIndexBytes(frames);
    }

    private static int Cores(int cores) => cores > 0 ? cores : Environment.ProcessorCount;
}
