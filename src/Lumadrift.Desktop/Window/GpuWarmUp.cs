using System.Numerics;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// A software OpenGL (Mesa's llvmpipe, as under Xvfb) compiles the code of each kind of drawing the first time it
/// is drawn: a first frame that paints sprites and text into the kept frame and copies it to the window paid some
/// fifteen milliseconds for that. The window's thread has that time while the scene is built on another, so it
/// draws each kind once, out of sight, into a small frame of the kept frame's kind and from there, unblended, to
/// the window's back buffer, which the first frame then covers whole before it is shown.
/// </summary>
internal static unsafe class GpuWarmUp
{
    public static void Run()
    {
        using var frame = new InterfaceCache();
        frame.Fit(8, 8);
        var white = new Color(255, 255, 255, 255);
        var colour = Raylib.GenImageColor(2, 2, white);
        var sprite = Raylib.LoadTextureFromImage(colour);
        Raylib.ImageFormat(ref colour, PixelFormat.UncompressedGrayAlpha);
        var glyphs = Raylib.LoadTextureFromImage(colour);
        Raylib.UnloadImage(colour);
        try
        {
            frame.Begin();
            Raylib.ClearBackground(Color.Black);
            var source = new Rectangle(0, 0, 2, 2);
            Raylib.DrawTexturePro(sprite, source, new Rectangle(0, 0, 4, 4), Vector2.Zero, 0, new Color(200, 100, 50, 128));
            Raylib.DrawTexturePro(glyphs, source, new Rectangle(4, 4, 4, 4), Vector2.Zero, 0, new Color(20, 30, 40, 255));
            Raylib.DrawRectangle(2, 2, 3, 3, new Color(10, 200, 10, 100));
            frame.End();
            frame.Show();
        }
        finally
        {
            Raylib.UnloadTexture(glyphs);
            Raylib.UnloadTexture(sprite);
        }
    }
}
