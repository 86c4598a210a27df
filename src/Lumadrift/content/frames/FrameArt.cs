namespace Lumadrift.Content.Frames;

/// <summary>
/// The twelve frames and the three type pictures of "XQ09", each a card-sized picture laid over the
/// card with the middle left clear for the character.
/// </summary>
public static class FrameArt
{
    /// <summary>Every frame texture name this makes: the twelve codes, then the three type pictures.</summary>
    public static IEnumerable<string> Names => FrameLayout.Codes.Concat(FrameLayout.TypePictures);

    /// <summary>The frame of that code; an empty (transparent) picture for "XQ00" and for unknown codes.</summary>
    public static Texture Make(string code)
    {
        var c = code switch
        {
            "XQ01" => LaceFrame.Draw(),
            "XQ02" => PolaroidFrame.Draw(),
            "XQ03" => FilmFrame.Draw(),
            "XQ04" => MagazineFrame.Draw(),
            "XQ05" => StampFrame.Draw(),
            "XQ06" => RetroWindowFrame.Draw(),
            "XQ07" => TicketFrame.Draw(),
            "XQ08" => IdCardFrame.Draw(),
            "XQ09" or "XQ09a" => PostcardFrame.Draw(),
            "XQ09b" => ScrollFrame.Draw(),
            "XQ09c" => NeonFrame.Draw(),
            "XQ10" => ViewfinderFrame.Draw(),
            "XQ11" => RibbonFrame.Draw(),
            _ => FramePaint.Card(),
        };
        return c.ToTexture(code);
    }
}
