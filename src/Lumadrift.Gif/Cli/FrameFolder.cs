/*
 * Loads an input folder as equally sized RGBA frames in playing order. Read picks the source:
 * without a manifest it decodes the folder's PNG files, and with one it maps the raw frames if all
 * are there, or else decodes the numbered PNGs. Both ways end in a Frames record whose pixel
 * memory may point into mapped files, so the caller must keep the record undisposed until it has
 * finished with the pixels. Bad content surfaces as InvalidDataException, while file access errors
 * pass through unchanged.
 */
using StbImageSharp;

namespace Lumadrift.Gif.Cli;

/// <summary>
/// The frames of an input folder, as RGBA8888. With a <see cref="FrameManifest"/> the frames are
/// <c>frame_NNN.rgba</c> (raw, rows top-down, no header) or, where those are missing, <c>frame_NNN.png</c>;
/// without one, every PNG of the folder in name order. Raw frames are mapped, not read; PNGs are decoded in
/// parallel.
/// </summary>
internal static class FrameFolder
{
    /// <summary>The frames read; disposing unmaps the raw frames, which must not be used after that.</summary>
    public sealed record Frames(int Width, int Height, ReadOnlyMemory<byte>[] Pixels, FrameManifest? Manifest, IReadOnlyList<IDisposable> Mappings) : IDisposable
    {
        /// <summary>
        /// Frames decoded from PNGs carry an empty list, so disposing them does nothing; their
        /// pixels are ordinary arrays.
        /// </summary>
        public void Dispose()
        {
            foreach (var mapping in Mappings)
            {
                mapping.Dispose();
            }
        }
    }

    /// <exception cref="InvalidDataException">A frame is missing, unreadable, or of another size than the rest.</exception>
    /// <exception cref="IOException">A file could not be read.</exception>
    public static Frames Read(string folder, int parallelism)
    {
        var manifest = FrameManifest.TryRead(folder);
        if (manifest is null)
        {
            return ReadPngs(PngFiles(folder), parallelism, manifest: null);
        }

        // The manifest guarantees at least one frame, so the All test below cannot succeed on an
        // empty list.
        var raw = Enumerable.Range(0, manifest.Frames).Select(i => FramePath(folder, i, "rgba")).ToArray();
        // All or nothing: a single missing raw file sends the whole sequence to the PNGs, and the
        // two kinds are never mixed.
        if (raw.All(File.Exists))
        {
            return ReadRaw(raw, manifest);
        }

        var pngs = Enumerable.Range(0, manifest.Frames).Select(i => FramePath(folder, i, "png")).ToArray();
        var missing = pngs.FirstOrDefault(path => !File.Exists(path));
        if (missing is not null)
        {
            throw new InvalidDataException($"{Path.Combine(folder, FrameManifest.FileName)} lists {manifest.Frames} frames, but {Path.GetFileName(missing)} is missing");
        }

        // ReadPngs has already made the frames agree with each other, so comparing their common
        // size with the manifest covers them all.
        var frames = ReadPngs(pngs, parallelism, manifest);
        if (frames.Width != manifest.Width || frames.Height != manifest.Height)
        {
            throw new InvalidDataException($"{pngs[0]}: {frames.Width} x {frames.Height}, but the manifest says {manifest.Width} x {manifest.Height}");
        }

        return frames;
    }

    /// <summary>
    /// Three digits are a minimum: index 7 gives frame_007, index 1000 gives frame_1000.
    /// </summary>
    private static string FramePath(string folder, int index, string extension) =>
        Path.Combine(folder, $"frame_{index:000}.{extension}");

    /// <summary>
    /// Ordinal order compares characters, not numbers: "10.png" comes before "2.png", so names need
    /// leading zeros to play in numeric order.
    /// </summary>
    private static string[] PngFiles(string folder) =>
        [.. Directory.EnumerateFiles(folder)
            .Where(path => path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)];

    private static Frames ReadRaw(string[] files, FrameManifest manifest)
    {
        // Computed as long because the manifest allows sides up to 65535, whose product would
        // overflow an int. A 270 x 480 frame has 518,400 bytes. The limit below also makes the
        // later cast to int lossless.
        var bytes = (long)manifest.Width * manifest.Height * 4;
        if (bytes > Array.MaxLength)
        {
            throw new InvalidDataException($"{manifest.Width} x {manifest.Height} frames are too large to hold in memory");
        }

        var mappings = new MappedFrame[files.Length];
        try
        {
            for (var i = 0; i < files.Length; i++)
            {
                // Raw files have no header, so the length is the only check that the file fits the
                // manifest's size.
                var length = new FileInfo(files[i]).Length;
                if (length != bytes)
                {
                    throw new InvalidDataException($"{files[i]}: {length} bytes, but a {manifest.Width} x {manifest.Height} RGBA frame has {bytes}");
                }

                mappings[i] = new MappedFrame(files[i], (int)bytes);
            }
        }
        catch
        {
            // Slots after the failing file are still null, hence the conditional call. Frames
            // mapped before it must be released here, since no Frames record exists yet to own
            // them.
            foreach (var mapping in mappings)
            {
                ((IDisposable?)mapping)?.Dispose();
            }

            throw;
        }

        // Ownership of the mappings passes to the returned record.
        return new Frames(manifest.Width, manifest.Height, [.. mappings.Select(mapping => (ReadOnlyMemory<byte>)mapping.Memory)], manifest, mappings);
    }

    private static Frames ReadPngs(string[] files, int parallelism, FrameManifest? manifest)
    {
        var images = new ImageResult[files.Length];
        // Each call writes only its own slot, so no lock is needed and the frames keep file order
        // whichever decode finishes first.
        ForEach(files.Length, parallelism, i => images[i] = DecodePng(files[i]));
        // Reached for a folder without PNGs; the caller recognises it by the empty pixel list.
        if (images.Length == 0)
        {
            return new Frames(0, 0, [], manifest, []);
        }

        var (width, height) = (images[0].Width, images[0].Height);
        for (var i = 1; i < images.Length; i++)
        {
            if (images[i].Width != width || images[i].Height != height)
            {
                throw new InvalidDataException($"{files[i]}: {images[i].Width} x {images[i].Height}, but the first frame is {width} x {height}");
            }
        }

        return new Frames(width, height, [.. images.Select(image => (ReadOnlyMemory<byte>)image.Data)], manifest, []);
    }

    /// <summary>
    /// Asks for four channels whatever the file stores, so the data is always RGBA. Decoder
    /// failures are rethrown with the path; access errors keep their type.
    /// </summary>
    private static ImageResult DecodePng(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not IOException and not UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: not a readable PNG ({e.Message})", e);
        }
    }

    // The first failure, not an AggregateException, so the caller reports the file that was wrong.
    private static void ForEach(int count, int parallelism, Action<int> body)
    {
        try
        {
            Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = parallelism }, body);
        }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0)
        {
            // Rethrows with the original stack trace. A bare AggregateException would also slip
            // past the exception filter in Main.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
        }
    }
}
