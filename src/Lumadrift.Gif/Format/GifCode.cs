namespace Lumadrift.Gif.Format;

/// <summary>The bytes that open and name the blocks of a GIF89a file, read and written alike.</summary>
internal enum GifCode : byte
{
    ExtensionIntroducer = 0x21,
    ImageSeparator = 0x2C,
    Trailer = 0x3B,
    GraphicControlLabel = 0xF9,
    ApplicationLabel = 0xFF,
}
