namespace Lumadrift.Gif.Format;

/// <summary>
/// An application extension carrying an application's own bytes: an 8-byte identifier and 3-byte
/// authentication code, then the bytes in sub-blocks of at most 255. Decoders skip extensions they do not know.
/// </summary>
public sealed record ApplicationBlock(string Identifier, string AuthenticationCode, byte[] Data)
{
    internal void WriteTo(Stream output)
    {
        var id = System.Text.Encoding.ASCII.GetBytes(Identifier.PadRight(8)[..8] + AuthenticationCode.PadRight(3)[..3]);
        output.WriteByte((byte)GifCode.ExtensionIntroducer);
        output.WriteByte((byte)GifCode.ApplicationLabel);
        output.WriteByte(11);
        output.Write(id);
        for (var at = 0; at < Data.Length; at += 255)
        {
            var n = Math.Min(255, Data.Length - at);
            output.WriteByte((byte)n);
            output.Write(Data, at, n);
        }

        output.WriteByte(0);
    }
}
