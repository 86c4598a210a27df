using Raylib_cs;
using EngineTexture = Lumadrift.Engine.Graphics.Texture;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// Engine textures on the GPU, keyed by the texture object itself. A texture is uploaded when first drawn and
/// again only when its <see cref="EngineTexture.Version"/> changed (the composed card, every frame it changes).
/// Textures neither drawn nor on screen for a while are released. Window thread only.
/// </summary>
public sealed unsafe class GpuTextures(FrameTimings timings) : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is released.</summary>
    private const int IdleFrames = 600;

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public Texture2D Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture, out var e))
        {
            if (e.Version != texture.Version)
            {
                var start = FrameTimings.Now();
                fixed (void* pixels = texture.Pixels)
                {
                    Raylib.UpdateTexture(e.Gpu, pixels);
                }

                e.Version = texture.Version;
                timings.Move(FramePhase.Paint, FramePhase.Upload, start);
            }

            e.LastUsed = frame;
            return e.Gpu;
        }

        var loadStart = FrameTimings.Now();
        Texture2D gpu;
        fixed (void* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        entries[texture] = new Entry(gpu, texture.Version, frame);
        timings.Move(FramePhase.Paint, FramePhase.Upload, loadStart);
        return gpu;
    }

    /// <summary>
    /// Keeps the GPU copy of a texture that is on screen without being drawn this frame (the kept frame shows it),
    /// as if it had been drawn.
    /// </summary>
    public void Keep(EngineTexture texture)
    {
        if (entries.TryGetValue(texture, out var e))
        {
            e.LastUsed = frame;
        }
    }

    /// <summary>Called once a frame: releases what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        foreach (var (texture, e) in entries.ToArray())
        {
            if (frame - e.LastUsed > IdleFrames)
            {
                Raylib.UnloadTexture(e.Gpu);
                entries.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Raylib.UnloadTexture(e.Gpu);
        }

        entries.Clear();
    }

    private sealed class Entry(Texture2D gpu, int version, long lastUsed)
    {
        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; } = version;

        public long LastUsed { get; set; } = lastUsed;
    }
}
