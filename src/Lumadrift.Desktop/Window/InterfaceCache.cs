using System.Numerics;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The last drawn frame, kept in a texture the size of the window (4 bytes a pixel: 3.5 MiB at 1280 x 720,
/// 7.9 MiB at 1920 x 1080; colour only, no depth buffer). A frame draws into it only where something changed and
/// then copies the whole of it to the window, so what does not change is drawn once rather than every frame. The
/// window's own buffer cannot keep it: after a swap its contents are undefined. Window thread only.
/// </summary>
public sealed unsafe class InterfaceCache : IDisposable
{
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

    /// <summary>Copies the kept frame to the window, pixel for pixel: no blending, so even its alpha is what was drawn.</summary>
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        // A texture drawn into is stored bottom row first.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }
}
