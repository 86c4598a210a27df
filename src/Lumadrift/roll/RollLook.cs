namespace Lumadrift.Roll;

/// <summary>
/// The target of one roll: what changes, and to what. Whatever a lock keeps is simply absent, so applying the
/// look over the card leaves it alone. Items are the codes the slots' item buttons apply; positions are arrow
/// steps from the handle's home (up and right positive), so the editor's own limits hold them.
/// </summary>
public sealed class RollLook(string type)
{
    public string Type { get; } = type;

    /// <summary>Slot letter to the part code its item button passes to the part dispatch, in dispatch order.</summary>
    public List<(char Slot, string Code)> Items { get; } = [];

    /// <summary>Colour region name to its slider values, in the order the setters are called.</summary>
    public List<(string Region, SliderColour Colour)> Colours { get; } = [];

    /// <summary>Arrow selector ("Eye", "LHand") to steps from home; null keeps every handle where it is.</summary>
    public List<(string Selector, int Up, int Right)>? Positions { get; set; }

    /// <summary>Effect toggle name ("A_bloom") to its state; null keeps the effects.</summary>
    public List<(string Toggle, bool On)>? Effects { get; set; }

    /// <summary>The frame; null keeps it.</summary>
    public FrameChoice? Frame { get; set; }
}

/// <summary>A frame code ("XQ07"; "XQ00" is the empty frame), with the two numbers the numbered frames show.</summary>
public sealed record FrameChoice(string Code, int First, int Second);
