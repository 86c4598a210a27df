namespace Lumadrift.Platform;

/// <summary>The system clipboard, for pictures: how a desktop user hands a card to a chat or a document.</summary>
public interface IClipboard
{
    /// <summary>
    /// Offers <paramref name="png"/> (a whole PNG file) on the clipboard, replacing what it held; false when the
    /// system took no picture (no display, another program refused it, a picture too large to hand over).
    /// </summary>
    bool CopyPicture(byte[] png);
}
