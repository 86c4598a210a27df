using Lumadrift.Engine.Graphics;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>Reads the window's back buffer, as drawn so far this frame, into an engine texture.</summary>
public static unsafe class ScreenCapture
{
    public static Texture Read()
    {
        // Raylib batches drawing; what is still in the batch is not in the buffer yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }

            var texture = new Texture("Screen", image.Width, image.Height);
            new ReadOnlySpan<Rgba32>(image.Data, image.Width * image.Height).CopyTo(texture.Pixels);

            // The window is opaque; what the read leaves in alpha is not the picture's.
            var px = texture.Pixels;
            for (var i = 0; i < px.Length; i++)
            {
                px[i] = px[i].WithAlpha(255);
            }

            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
