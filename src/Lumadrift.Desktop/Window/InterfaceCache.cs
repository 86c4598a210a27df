using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The last drawn frame, kept in a texture the size of the window (4 bytes a pixel: 3.5 MiB at 1280 x 720,
/// 7.9 MiB at 1920 x 1080; colour only, no depth buffer). A frame draws into it only where something changed and
/// then copies the whole of it to the window, so what does not change is drawn once rather than every frame. The
/// window's own buffer cannot keep it: after a swap its contents are undefined. Window thread only.
/// </summary>
public sealed unsafe partial class InterfaceCache : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private RenderTexture2D target;

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    /// <summary>Makes the texture fit a window of this size; true when it is new and so holds nothing yet.</summary>
    public bool Fit(int width, int height)
    {
        if (target.Id != 0 && Width == width && Height == height)
        {
            return false;
        }

        Dispose();
        var fbo = Rlgl.LoadFramebuffer();
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>Drawing from here on goes into the kept frame.</summary>
    public void Begin() => Raylib.BeginTextureMode(target);

    public void End() => Raylib.EndTextureMode();

    /// <summary>
    /// Copies the kept frame to the window, pixel for pixel and row for row (both are stored bottom row first): a
    /// framebuffer copy, which a software GL does as a plain copy rather than by drawing a textured window of pixels.
    /// </summary>
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    // Raylib-cs declares rlBlitFramebuffer without the arguments raylib's own takes (the corners of both rectangles).
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcX1, int srcY1, int dstX, int dstY, int dstX1, int dstY1, int bufferMask);

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }
}
