namespace Lumadrift.Deco;

/// <summary>
/// The hair gradient lab. For each hair group (F front, S side, B back, P tails and extra piece) a toggle puts
/// a gradient into the hair, a counter steps through the twelve gradients and a slider turns its hue. The lab
/// writes the hair materials of all three characters at once, and only their "_GraTex" and "_GraHue". A group's
/// counter and hue outlast switching it off and on; only <see cref="Reset"/> sets them back.
/// </summary>
public sealed class HairLab : Component
{
    /// <summary>How many gradients a group steps through.</summary>
    public const int GradientCount = 12;

    public Material? A_FHair;
    public Material? A_BHair;
    public Material? A_SHair1;
    public Material? A_SHair2;
    public Material? A_PBHair;
    public Material? A_PLHair;
    public Material? A_PRHair;
    public Material? A_EXHair;

    public Material? B_FHair;
    public Material? B_BHair;
    public Material? B_SHair1;
    public Material? B_SHair2;
    public Material? B_PBHair;
    public Material? B_PLHair;
    public Material? B_PRHair;
    public Material? B_EXHair;

    public Material? C_FHair;
    public Material? C_FHair2;
    public Material? C_BHair;
    public Material? C_SHair1;
    public Material? C_SHair2;
    public Material? C_PBHair;
    public Material? C_PLHair;
    public Material? C_PRHair;

    /// <summary>A fully transparent texture: no gradient.</summary>
    public Texture? transparent;

    public Texture? Gra01;
    public Texture? Gra02;
    public Texture? Gra03;
    public Texture? Gra04;
    public Texture? Gra05;
    public Texture? Gra06;
    public Texture? Gra07;
    public Texture? Gra08;
    public Texture? Gra09;
    public Texture? Gra10;
    public Texture? Gra11;
    public Texture? Gra12;

    public Toggle? XF;
    public Toggle? XS;
    public Toggle? XB;
    public Toggle? XP;

    public Slider? FHue;
    public Slider? SHue;
    public Slider? BHue;
    public Slider? PHue;

    public SceneObject? LabGuide;

    private int XFT;
    private int XST;
    private int XBT;
    private int XPT;

    /// <summary>The gradient most recently applied by <see cref="changeTex"/>, for whichever group.</summary>
    public Texture? Tex { get; private set; }

    /// <summary>The gradient counter of a group (0 selects Gra01, 11 Gra12); -1 for a letter that names no group.</summary>
    public int Counter(string type) => type switch
    {
        "F" => XFT,
        "S" => XST,
        "B" => XBT,
        "P" => XPT,
        _ => -1,
    };

    /// <summary>The toggle of a group; null for a letter that names no group.</summary>
    public Toggle? GroupSwitch(string type) => type switch
    {
        "F" => XF,
        "S" => XS,
        "B" => XB,
        "P" => XP,
        _ => null,
    };

    /// <summary>The hue slider of a group; null for a letter that names no group.</summary>
    public Slider? HueSlider(string type) => type switch
    {
        "F" => FHue,
        "S" => SHue,
        "B" => BHue,
        "P" => PHue,
        _ => null,
    };

    /// <summary>
    /// Puts a group's counter at a gradient (clamped to the twelve), as stepping would, and applies it when the
    /// group is on. A letter that names no group does nothing.
    /// </summary>
    public void SetGradient(string type, int index)
    {
        var n = Math.Clamp(index, 0, GradientCount - 1);
        switch (type)
        {
            case "F":
                XFT = n;
                break;
            case "S":
                XST = n;
                break;
            case "B":
                XBT = n;
                break;
            case "P":
                XPT = n;
                break;
            default:
                return;
        }

        if (GroupSwitch(type) is { IsOn: true })
        {
            changeTex(type);
        }
    }

    /// <summary>Every gradient off, every hue and counter at 0.</summary>
    public void Reset()
    {
        changeFHue(0);
        changeSHue(0);
        changeBHue(0);
        changePHue(0);
        XFToggle(false);
        XSToggle(false);
        XBToggle(false);
        XPToggle(false);
        XFT = 0;
        XST = 0;
        XBT = 0;
        XPT = 0;
    }

    public void XFToggle(bool toggle) => GroupToggle("F", XF, toggle);

    public void XSToggle(bool toggle) => GroupToggle("S", XS, toggle);

    public void XBToggle(bool toggle) => GroupToggle("B", XB, toggle);

    public void XPToggle(bool toggle) => GroupToggle("P", XP, toggle);

    /// <summary>Steps a group that is on to its next gradient, after the twelfth back to the first.</summary>
    public void texnum(string type) => Step(type, forward: true);

    /// <summary>Steps a group that is on to its previous gradient, before the first to the twelfth.</summary>
    public void texback(string type) => Step(type, forward: false);

    /// <summary>Applies the group's current gradient to its materials, whether or not its toggle is on.</summary>
    public void changeTex(string type)
    {
        if (Counter(type) is var n and >= 0)
        {
            Tex = Gradient(n);
            SetTextures(Materials(type), Tex);
        }
    }

    public void changeFHue(float hue) => ChangeHue("F", FHue, hue);

    public void changeSHue(float hue) => ChangeHue("S", SHue, hue);

    public void changeBHue(float hue) => ChangeHue("B", BHue, hue);

    public void changePHue(float hue) => ChangeHue("P", PHue, hue);

    protected override void Start() => Reset();

    protected override void OnEnable() => LabGuide?.Hide();

    private void GroupToggle(string type, Toggle? toggle, bool on)
    {
        if (toggle is not null)
        {
            toggle.IsOn = on;
        }

        if (on)
        {
            changeTex(type);
        }
        else
        {
            SetTextures(Materials(type), transparent);
        }
    }

    private void Step(string type, bool forward)
    {
        if (GroupSwitch(type) is not { IsOn: true })
        {
            return;
        }

        var next = forward
            ? (Counter(type) == GradientCount - 1 ? 0 : Counter(type) + 1)
            : (Counter(type) == 0 ? GradientCount - 1 : Counter(type) - 1);
        switch (type)
        {
            case "F":
                XFT = next;
                break;
            case "S":
                XST = next;
                break;
            case "B":
                XBT = next;
                break;
            default:
                XPT = next;
                break;
        }

        changeTex(type);
    }

    private void ChangeHue(string type, Slider? slider, float hue)
    {
        if (slider is not null)
        {
            slider.Value = hue;
        }

        foreach (var m in Materials(type))
        {
            m?.SetFloat("_GraHue", hue);
        }
    }

    private Texture? Gradient(int n) => n switch
    {
        0 => Gra01,
        1 => Gra02,
        2 => Gra03,
        3 => Gra04,
        4 => Gra05,
        5 => Gra06,
        6 => Gra07,
        7 => Gra08,
        8 => Gra09,
        9 => Gra10,
        10 => Gra11,
        _ => Gra12,
    };

    /// <summary>A group's materials in writing order; type C's group F has two front-hair layers and its group P no extra piece.</summary>
    private Material?[] Materials(string type) => type switch
    {
        "F" => [A_FHair, B_FHair, C_FHair, C_FHair2],
        "S" => [A_SHair1, B_SHair1, C_SHair1, A_SHair2, B_SHair2, C_SHair2],
        "B" => [A_BHair, B_BHair, C_BHair, A_PBHair, B_PBHair, C_PBHair],
        "P" => [A_PLHair, B_PLHair, C_PLHair, A_PRHair, B_PRHair, C_PRHair, A_EXHair, B_EXHair],
        _ => [],
    };

    private static void SetTextures(Material?[] materials, Texture? texture)
    {
        foreach (var m in materials)
        {
            m?.SetTexture("_GraTex", texture);
        }
    }
}
