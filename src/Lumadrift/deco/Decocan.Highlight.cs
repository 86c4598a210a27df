using SoundEffects = Lumadrift.Sound.SE;

namespace Lumadrift.Deco;

/// <summary>
/// Item and tab highlighting. An item button (tagged "Item") is named by the 4-character code it applies
/// ("AJ01", or a frame "XQ05"); its second character is its slot letter. A tab button (tagged "Button") is
/// named by type letter, group letter and a word ("AHhairF"); tabs sharing the second character form one
/// group across all three panels. Every operation walks the lists collected on the first entry of the run
/// (empty before it) and compares names exactly; the scene is never searched here.
/// </summary>
public sealed partial class Decocan
{
    /// <summary>Tag of item buttons.</summary>
    public const string ItemTag = "Item";

    /// <summary>Tag of tab buttons.</summary>
    public const string TabTag = "Button";

    /// <summary>Image colour of an item that is not highlighted.</summary>
    public Rgba Cdisselect = Rgba.White;

    public Rgba CselectGray = Rgba.White;
    public Rgba CselectBlue = Rgba.White;
    public Rgba CselectPink = Rgba.White;
    public Rgba CselectYellow = Rgba.White;
    public Rgba CselectMint = Rgba.White;
    public Rgba CselectPurple = Rgba.White;

    /// <summary>Image colour of a highlighted tab.</summary>
    public Rgba BSelect = Rgba.White;

    /// <summary>Image colour of a tab that is not highlighted.</summary>
    public Rgba BdisSelect = Rgba.White;

    private SceneObject[] items = [];
    private SceneObject[] buttons = [];

    // True from the start of each entry until EnteringSeconds later: tab highlights are silent meanwhile.
    private bool Entering;

    /// <summary>
    /// Clears item highlights while the canvas is shown: with "reset" every item (then the "01" ear and cloth
    /// items of every type and type A's two "01" hand items show as chosen); with a code, every item of that
    /// code's slot letter, whatever its type, and for "AI00" or "BI00" (no tails) the extra hair pieces too.
    /// </summary>
    public void resetitems(string type)
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        if (type == "reset")
        {
            foreach (var item in items)
            {
                Paint(item, Cdisselect);
                switch (item.Name)
                {
                    case "AZ01" or "BZ01" or "CZ01":
                        Paint(item, CselectGray);
                        break;
                    case "AJ01" or "BJ01" or "CJ01":
                        Paint(item, CselectYellow);
                        break;
                    case "AN01" or "AR01":
                        Paint(item, CselectMint);
                        break;
                }
            }

            return;
        }

        var slot = SlotOf(type);
        foreach (var item in items)
        {
            if (SlotOf(item.Name) == slot)
            {
                Paint(item, Cdisselect);
            }
        }

        if (type is "AI00" or "BI00")
        {
            killShair();
        }
    }

    /// <summary>Clears the highlight of every extra hair piece (slot letter S).</summary>
    public void killShair()
    {
        foreach (var item in items)
        {
            if (SlotOf(item.Name) == 'S')
            {
                Paint(item, Cdisselect);
            }
        }
    }

    /// <summary>
    /// Highlights the item of that code in its slot's colour after clearing its slot, while the canvas is shown.
    /// An item numbered "00" (none) and a slot letter without a colour are cleared and left unhighlighted.
    /// </summary>
    public void select(string type)
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        resetitems(type);
        if (type.Length >= 4 && type[2] == '0' && type[3] == '0')
        {
            return;
        }

        if (HighlightOf(SlotOf(type)) is not { } colour)
        {
            return;
        }

        foreach (var item in items)
        {
            if (item.Name == type)
            {
                Paint(item, colour);
            }
        }
    }

    /// <summary>Un-highlights every tab with "reset", otherwise the whole group of the named tab (its second character), in all panels.</summary>
    public void ButtonKill(string type)
    {
        var all = type == "reset";
        var group = SlotOf(type);
        foreach (var button in buttons)
        {
            if (all || SlotOf(button.Name) == group)
            {
                Paint(button, BdisSelect);
            }
        }
    }

    /// <summary>Highlights the named tab alone in its group, with the tab sound unless the canvas is being entered.</summary>
    public void ButtonSelect(string button)
    {
        if (!Entering)
        {
            SE?.GetComponent<SoundEffects>()?.tagbutton();
        }

        ButtonKill(button);
        foreach (var tab in buttons)
        {
            if (tab.Name == button)
            {
                Paint(tab, BSelect);
            }
        }
    }

    private Rgba? HighlightOf(char slot) => slot switch
    {
        'Y' or 'Z' => CselectGray,
        'B' or 'C' or 'D' or 'E' => CselectBlue,
        'F' or 'G' or 'H' or 'I' or 'S' => CselectPink,
        'J' => CselectYellow,
        'L' or 'M' or 'T' or 'O' or 'N' or 'R' => CselectMint,
        'Q' => CselectPurple,
        _ => null,
    };

    // Names and codes always have a second character; a shorter one matches no slot or group.
    private static char SlotOf(string name) => name.Length > 1 ? name[1] : '\0';

    private static void Paint(SceneObject o, Rgba colour)
    {
        if (o.GetComponent<Image>() is { } image)
        {
            image.Color = colour;
        }
    }
}
