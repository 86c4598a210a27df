using System.Globalization;
using SoundEffects = Lumadrift.Sound.SE;

namespace Lumadrift.Deco;

/// <summary>
/// The frames laid over the card. At most one of the twelve frame layers is shown; eight of them carry the
/// caption the user types, which every caption label holds at once, so a caption survives switching frames.
/// Frames "XQ07" and "XQ08" also print two numbers drawn afresh each time they are chosen, and "XQ09" takes
/// the picture of the character type on the canvas.
/// </summary>
public sealed partial class Decocan
{
    /// <summary>The frame codes, in the order of the frame layers; a captioned frame shows the caption fields.</summary>
    private static readonly (string Code, bool Captioned)[] FrameTable =
    [
        ("XQ00", false), ("XQ01", false), ("XQ02", true), ("XQ03", true), ("XQ04", true), ("XQ05", false),
        ("XQ06", true), ("XQ07", true), ("XQ08", true), ("XQ09", true), ("XQ10", false), ("XQ11", true),
    ];

    /// <summary>The numbers of "XQ07" and "XQ08" run from 0 to this, both included.</summary>
    public const int FrameNumberMax = 9999;

    public SceneObject? XQ00;
    public SceneObject? XQ01;
    public SceneObject? XQ02;
    public SceneObject? XQ03;
    public SceneObject? XQ04;
    public SceneObject? XQ05;
    public SceneObject? XQ06;
    public SceneObject? XQ07;
    public SceneObject? XQ08;

    /// <summary>Carries an image whose sprite is the picture of the character type shown.</summary>
    public SceneObject? XQ09;
    public SceneObject? XQ10;
    public SceneObject? XQ11;

    public TextLabel? XQ02T;
    public TextLabel? XQ03T;
    public TextLabel? XQ04T;
    public TextLabel? XQ06T;
    public TextLabel? XQ07T;
    public TextLabel? XQ08T;
    public TextLabel? XQ09T;
    public TextLabel? XQ11T;
    public TextLabel? XQ11Tb;
    public TextLabel? XQ11Tc;
    public TextLabel? XQ11Td;
    public TextLabel? XQ11Tf;

    public TextLabel? XQ07Tb;
    public TextLabel? XQ07Tc;
    public TextLabel? XQ08Tb;
    public TextLabel? XQ08Tc;

    /// <summary>The holders of the three caption input fields, shown while a captioned frame is chosen.</summary>
    public SceneObject? TextFieldA;
    public SceneObject? TextFieldB;
    public SceneObject? TextFieldC;

    public InputField? FieldA;
    public InputField? FieldB;
    public InputField? FieldC;

    /// <summary>The picture of frame "XQ09" for types A, B and C.</summary>
    public Texture? XQ09a;
    public Texture? XQ09b;
    public Texture? XQ09c;

    /// <summary>Hides every frame and the caption fields; with 2 first clears the fields and the twelve caption labels (the numbers stay).</summary>
    public void resetFrame(int a)
    {
        if (a == 2)
        {
            foreach (var field in (ReadOnlySpan<InputField?>)[FieldA, FieldB, FieldC])
            {
                if (field is not null)
                {
                    field.Text = "";
                }
            }

            SetCaptions("");
        }

        foreach (var frame in FrameLayers())
        {
            frame?.Hide();
        }

        TextFieldA?.Hide();
        TextFieldB?.Hide();
        TextFieldC?.Hide();
    }

    /// <summary>The frame item buttons: shows the frame of that code (a code outside the table shows none).</summary>
    public void FrameSet(string TexName)
    {
        SE?.GetComponent<SoundEffects>()?.Item();
        resetFrame(1);

        var index = Array.FindIndex(FrameTable, f => string.Equals(f.Code, TexName, StringComparison.Ordinal));
        if (index < 0)
        {
            return;
        }

        var (code, captioned) = FrameTable[index];
        var numbered = code is "XQ07" or "XQ08";
        var first = numbered ? World.Random.Range(0, FrameNumberMax + 1) : 0;
        var second = numbered ? World.Random.Range(0, FrameNumberMax + 1) : 0;

        FrameLayers()[index]?.Show();
        TextFieldA?.SetActive(captioned);
        TextFieldB?.SetActive(captioned);
        TextFieldC?.SetActive(captioned);

        if (code == "XQ07")
        {
            SetNumber(XQ07Tb, first);
            SetNumber(XQ07Tc, second);
        }
        else if (code == "XQ08")
        {
            SetNumber(XQ08Tb, first);
            SetNumber(XQ08Tc, second);
        }
        else if (code == "XQ09" && XQ09?.GetComponent<Image>() is { } picture)
        {
            // On the canvas exactly one character is shown; were there more, the last one tested wins.
            if (AType is { ActiveSelf: true })
            {
                picture.Sprite = XQ09a;
            }

            if (BType is { ActiveSelf: true })
            {
                picture.Sprite = XQ09b;
            }

            if (CType is { ActiveSelf: true })
            {
                picture.Sprite = XQ09c;
            }
        }
    }

    /// <summary>The caption fields: writes the caption, as typed, into every caption label.</summary>
    public void FrameTextSet(string Text) => SetCaptions(Text ?? "");

    private SceneObject?[] FrameLayers() => [XQ00, XQ01, XQ02, XQ03, XQ04, XQ05, XQ06, XQ07, XQ08, XQ09, XQ10, XQ11];

    private void SetCaptions(string text)
    {
        foreach (var label in (ReadOnlySpan<TextLabel?>)[XQ02T, XQ03T, XQ04T, XQ06T, XQ07T, XQ08T, XQ09T, XQ11T, XQ11Tb, XQ11Tc, XQ11Td, XQ11Tf])
        {
            if (label is not null)
            {
                label.Text = text;
            }
        }
    }

    private static void SetNumber(TextLabel? label, int n)
    {
        if (label is not null)
        {
            label.Text = n.ToString(CultureInfo.InvariantCulture);
        }
    }
}
