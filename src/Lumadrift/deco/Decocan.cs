using System.Collections;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;
using Lumadrift.Editor;
using Lumadrift.Shell;
using HairLabComponent = Lumadrift.Deco.HairLab;

namespace Lumadrift.Deco;

/// <summary>
/// The decoration canvas. Its operations live in partial files by concern: entry and item boxes here,
/// highlighting in Decocan.Highlight.cs, effects in Decocan.Effects.cs, frames in Decocan.Frames.cs.
/// <para>
/// Each showing of the canvas is an entry: the first entry of a run unpacks the item boxes behind a loading
/// overlay and collects the item and tab buttons once; every entry then puts the selected type's panel, boxes,
/// effects and character back to their defaults and rebuilds the default highlights. Nothing happens while the
/// application is still on its start page (<see cref="Master.GStart"/>).
/// </para>
/// </summary>
public sealed partial class Decocan : Component
{
    /// <summary>Seconds after each entry during which tab highlights make no sound, and after which the flash goes.</summary>
    public const double EnteringSeconds = 0.8;

    /// <summary>Seconds the loading overlay shows while the boxes are unpacked on the first entry of a run.</summary>
    public const double UnpackSeconds = 0.5;

    /// <summary>The sibling index of a panel's shadow tab at entry: just under the skin page.</summary>
    public const int ShadowSiblingIndex = 5;

    /// <summary>Integer preference, 1 once the first-time help of the canvas has been shown on this device.</summary>
    public const string HelpSeenKey = "G";

    /// <summary>Carries the sound effects component.</summary>
    public SceneObject? SE;

    /// <summary>Shown while the item boxes are unpacked.</summary>
    public SceneObject? Loading;

    public SceneObject? AType;
    public SceneObject? BType;
    public SceneObject? CType;

    /// <summary>Carries <see cref="Master"/>.</summary>
    public SceneObject? Manager;

    public SceneObject? A_SkinTab;
    public SceneObject? A_ShaddowTab;
    public SceneObject? A_Skin;
    public SceneObject? A_Ear;
    public SceneObject? A_Brow;
    public SceneObject? A_EyeL;
    public SceneObject? A_EyeR;
    public SceneObject? A_Mouth;
    public SceneObject? A_FHair;
    public SceneObject? A_SHair;
    public SceneObject? A_BHair;
    public SceneObject? A_PHair;
    public SceneObject? A_FaceAcc1;
    public SceneObject? A_FaceAcc2;
    public SceneObject? A_Hat;
    public SceneObject? A_Mask;
    public SceneObject? A_LHandAcc;
    public SceneObject? A_RHandAcc;
    public SceneObject? A_Effect;
    public SceneObject? A_Frame;

    public SceneObject? B_SkinTab;
    public SceneObject? B_ShaddowTab;
    public SceneObject? B_Skin;
    public SceneObject? B_Ear;
    public SceneObject? B_Brow;
    public SceneObject? B_EyeL;
    public SceneObject? B_EyeR;
    public SceneObject? B_Mouth;
    public SceneObject? B_FHair;
    public SceneObject? B_SHair;
    public SceneObject? B_BHair;
    public SceneObject? B_PHair;
    public SceneObject? B_FaceAcc1;
    public SceneObject? B_FaceAcc2;
    public SceneObject? B_Bag;
    public SceneObject? B_Hat;
    public SceneObject? B_Mask;
    public SceneObject? B_Glove;
    public SceneObject? B_Effect;
    public SceneObject? B_Frame;

    public SceneObject? C_SkinTab;
    public SceneObject? C_ShaddowTab;
    public SceneObject? C_Skin;
    public SceneObject? C_Ear;
    public SceneObject? C_Brow;
    public SceneObject? C_EyeL;
    public SceneObject? C_EyeR;
    public SceneObject? C_Mouth;
    public SceneObject? C_FHair;
    public SceneObject? C_SHair;
    public SceneObject? C_BHair;
    public SceneObject? C_PHair;
    public SceneObject? C_FaceAcc1;
    public SceneObject? C_FaceAcc2;
    public SceneObject? C_Hat;
    public SceneObject? C_Mask;
    public SceneObject? C_HandAcc;
    public SceneObject? C_Effect;
    public SceneObject? C_Frame;

    public SceneObject? APanel;
    public SceneObject? BPanel;
    public SceneObject? CPanel;

    /// <summary>Carries the hair gradient lab.</summary>
    public SceneObject? HairLab;

    /// <summary>The help shown at every entry but the first on a device.</summary>
    public SceneObject? Help;

    /// <summary>The first-time help.</summary>
    public SceneObject? Help_G;

    /// <summary>The overlay the selection page shows as it opens the canvas; hidden when <see cref="EnteringSeconds"/> have passed.</summary>
    public SceneObject? Flash;

    /// <summary>The canvas background; its image is switched on at each entry.</summary>
    public SceneObject? BGImage;

    // Boxes in the order the unpacking shows them and the entry resets them; "true" is shown after entry.
    private static readonly bool[] ShownAfterEntry =
        [true, false, true, false, false, false, true, false, false, false, true, false, false, false, false, false];

    private bool unpacking;

    private Master? Shell => Manager?.GetComponent<Master>();

    protected override void OnEnable()
    {
        var shell = Shell;
        if (shell is null || shell.GStart)
        {
            return;
        }

        if (BGImage?.GetComponent<Image>() is { } background)
        {
            background.Enabled = true;
        }

        StartRoutine(EnteringSQ());
        if (shell.packed)
        {
            alreadypacked();
        }
        else
        {
            StartRoutine(boxpack());
        }

        ChooseHelp();

        // Bloom off and the filter at rest, its six sliders read back from the material.
        EffectsAtRest();

        HairLab?.GetComponent<HairLabComponent>()?.Reset();
        HairLab?.Hide();
    }

    /// <summary>The entry of every entry but the first of a run: the entry reset and the default highlights, at once.</summary>
    public void alreadypacked()
    {
        var type = Shell?.Type ?? "";
        EntryReset(type);
        HighlightReset(type);
    }

    private IEnumerator EnteringSQ()
    {
        Entering = true;
        yield return Wait.For(EnteringSeconds);
        Entering = false;
        Flash?.Hide();
    }

    // Leaving the canvas ends the unpacking routine before it hides the loading overlay, which lies outside the
    // canvas and would stay over every screen; the next entry, already packed, does the entry reset at once.
    protected override void OnDisable()
    {
        if (unpacking)
        {
            unpacking = false;
            Loading?.Hide();
        }

        // What the character wore here is no longer held by anything but the reset's defaults.
        World.Memory.Request();
    }

    private IEnumerator boxpack()
    {
        var shell = Shell;
        Loading?.Show();
        unpacking = true;
        var type = shell?.Type ?? "";
        if (Boxes(type) is { } boxes)
        {
            foreach (var box in boxes)
            {
                box?.Show();
            }

            if (CharacterType.Find(type) is { } known)
            {
                FrameBox(known)?.Show();
            }
        }

        CollectButtons();
        if (shell is not null)
        {
            shell.packed = true;
        }

        yield return Wait.For(UnpackSeconds);

        unpacking = false;
        EntryReset(type);
        Loading?.Hide();
        HighlightReset(type);

        // The first unpacking made the boxes' thumbnails and much garbage besides.
        World.Memory.Request();
    }

    /// <summary>
    /// Collects the item and tab buttons, once a run. The canvas's own buttons are taken whether shown or not:
    /// at this moment only the selected type's panel need be laid out, and a button missed here could never be
    /// highlighted later in the run. Tagged buttons elsewhere in the scene count only while shown.
    /// </summary>
    private void CollectButtons()
    {
        items = Tagged(ItemTag);
        buttons = Tagged(TabTag);
    }

    private SceneObject[] Tagged(string tag) =>
        World.AllObjects().Where(o => o.Tag == tag && (o.ActiveInHierarchy || IsOnCanvas(o))).ToArray();

    private bool IsOnCanvas(SceneObject o)
    {
        for (var a = o; a is not null; a = a.Parent)
        {
            if (a == Owner)
            {
                return true;
            }
        }

        return false;
    }

    private void ChooseHelp()
    {
        if (World.Prefs.GetInt(HelpSeenKey) != 0)
        {
            Help_G?.Hide();
            Help?.Show();
        }
        else
        {
            Help?.Hide();
            Help_G?.Show();
            World.Prefs.SetInt(HelpSeenKey, 1);
        }
    }

    /// <summary>The selected type's panel, character, pages, boxes and effects back to their defaults. Any other letter does nothing.</summary>
    private void EntryReset(string t)
    {
        if (Boxes(t) is not { } boxes || CharacterType.Find(t) is not { } type)
        {
            return;
        }

        APanel?.SetActive(type == CharacterType.A);
        BPanel?.SetActive(type == CharacterType.B);
        CPanel?.SetActive(type == CharacterType.C);

        ResetCharacter(type);

        var (skinTab, shadowTab) = PageTabs(type);
        skinTab?.SetAsLastSibling();
        shadowTab?.SetSiblingIndex(ShadowSiblingIndex);

        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i]?.SetActive(ShownAfterEntry[i]);
        }

        EffectBox(type)?.Show();
        FrameBox(type)?.Hide();
        if (type.Effects.HasFlag(EffectSet.Blur))
        {
            B_BlurEF?.Hide();
        }

        EffectsOff(type);
        foreach (var toggle in EffectToggles(type))
        {
            if (toggle is not null)
            {
                toggle.IsOn = false;
            }
        }
    }

    private void ResetCharacter(CharacterType t) =>
        t.Pick(AType, BType, CType)?.GetComponent<ICharacterEditor>()?.resetMaterial();

    // The type's effects off in toggle order (bloom by its weight); the blur's object was hidden directly. The
    // rain goes off on every panel: a panel without a rain toggle could never switch off rain another type left.
    private void EffectsOff(CharacterType t)
    {
        foreach (var effect in CardEffects.In((t.Effects & ~EffectSet.Blur) | EffectSet.Rain))
        {
            Switch(effect.Flag)(false);
        }
    }

    /// <summary>Clears every item and tab highlight, then highlights the type's five default tabs (silently, while entering).</summary>
    private void HighlightReset(string t)
    {
        resetitems("reset");
        ButtonKill("reset");
        foreach (var tab in CharacterType.Find(t)?.DefaultTabs ?? [])
        {
            ButtonSelect(tab);
        }
    }

    /// <summary>The type's category boxes in unpacking order (null for a letter that is no type).</summary>
    private SceneObject?[]? Boxes(string t) => t switch
    {
        "A" =>
        [
            A_Skin, A_Ear, A_Brow, A_EyeL, A_EyeR, A_Mouth, A_FHair, A_SHair, A_BHair, A_PHair,
            A_FaceAcc1, A_FaceAcc2, A_LHandAcc, A_RHandAcc, A_Hat, A_Mask,
        ],
        "B" =>
        [
            B_Skin, B_Ear, B_Brow, B_EyeL, B_EyeR, B_Mouth, B_FHair, B_SHair, B_BHair, B_PHair,
            B_FaceAcc1, B_FaceAcc2, B_Bag, B_Hat, B_Mask, B_Glove,
        ],
        "C" =>
        [
            C_Skin, C_Ear, C_Brow, C_EyeL, C_EyeR, C_Mouth, C_FHair, C_SHair, C_BHair, C_PHair,
            C_FaceAcc1, C_FaceAcc2, C_HandAcc, C_Hat, C_Mask,
        ],
        _ => null,
    };

    private (SceneObject? Skin, SceneObject? Shadow) PageTabs(CharacterType t) =>
        t.Pick((A_SkinTab, A_ShaddowTab), (B_SkinTab, B_ShaddowTab), (C_SkinTab, C_ShaddowTab));

    private SceneObject? EffectBox(CharacterType t) => t.Pick(A_Effect, B_Effect, C_Effect);

    private SceneObject? FrameBox(CharacterType t) => t.Pick(A_Frame, B_Frame, C_Frame);

}
