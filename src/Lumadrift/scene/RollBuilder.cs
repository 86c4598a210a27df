using Lumadrift.Card;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Roll;

namespace Lumadrift.Scene;

/// <summary>
/// The dice on the canvas: "RollControls" in "DecoCan" carries <see cref="RollDice"/>; the dice button
/// "RollButton", the strip button "StripButton" and the strip "RollStrip" (with its variations "Variation1" to
/// "Variation4" and its close button "StripClose") lie over the card beside it. Every tab button gets a lock switch ("AHhairFLock"), every
/// colour holder one for its group ("ASkinColourLock") and every box with an arrow row one for the positions, over
/// the row's right end ("A_EyeL/APositionLock"); a right-click on a tab flips the tab's lock. Geometry: <see cref="RollControlsLayout"/>.
/// </summary>
internal static class RollBuilder
{
    public static void Build(SceneRefs refs)
    {
        var decoCan = refs.Get("DecoCan");
        // The dice's component sits on an object of no size; its controls are the canvas's own children, so a
        // layout for another screen shape places them with what lies over the card.
        var controls = refs.Add(Ui.Node(decoCan, "RollControls", 0, 0, 0, 0));
        var dice = controls.AddComponent<RollDice>();
        dice.Manager = refs.Get("Manager");
        dice.Decocan = decoCan;
        dice.SE = refs.Find("SE");
        dice.OpenCardText = refs.Platform.OpenCardText;

        IconButton(refs, decoCan, "RollButton", RollControlsLayout.Dice, "dice", dice.Roll);
        IconButton(refs, decoCan, "StripButton", RollControlsLayout.StripButton, "strip", dice.RollStrip);
        foreach (var name in (string[])["RollButton", "StripButton"])
        {
            refs.Get(name).AddComponent<FaintAwayFromCard>().Card = refs.Get("CardView");
        }

        var strip = refs.Add(Place(Ui.Panel(decoCan, "RollStrip", 0, 0, 0, 0, UiRole.Text), RollControlsLayout.Strip));
        for (var i = 0; i < RollDice.StripSize; i++)
        {
            var index = i;
            // White, not a theme role: the image's colour tints the preview it shows.
            var variation = refs.Add(Place(Ui.Button(strip, $"Variation{i + 1}", "", 0, 0, 0, 0, () => dice.PickVariation(index), UiPalette.White), RollControlsLayout.Variation(i)));
            variation.Require<Image>().Sprite = dice.Previews[i];
        }

        refs.Add(Place(Ui.Button(strip, "StripClose", "×", 0, 0, 0, 0, dice.CloseStrip, UiRole.Panel, UiRole.Text, fontSize: 10), RollControlsLayout.StripClose));
        AddShelfHint(decoCan, strip);
        dice.Strip = strip;
        dice.ArrangeStrip = RollControlsLayout.ArrangeStrip;
        strip.Hide();

        // A layout pass puts the strip's contents back where the builder put them; an open strip arranges them
        // again for its new size (a window turned, or made lower or higher).
        void Rearrange()
        {
            if (strip.ActiveSelf)
            {
                RollControlsLayout.ArrangeStrip(strip);
            }
        }

        strip.Attach(new Layout.LandscapeVariant { Apply = Rearrange, Restore = Rearrange });

        // Locks are added once every area has made its tabs and rows; the history once it exists.
        refs.AfterBuild(() => AddLocks(refs, dice));
        refs.AfterBuild(() => UseHistory(refs, dice));
    }

    // Beside the panel the card has a shelf under it for its buttons and the strip; while the strip is closed,
    // its place on the shelf says what the dice do (the toasts stand above the shelf, so they leave it be).
    // Portrait has no room for it: the panel fills the screen.
    private static void AddShelfHint(SceneObject decoCan, SceneObject strip)
    {
        var hint = Ui.Label(decoCan, "ShelfHint", ShelfHintText, 0, 0, 0, 0, UiRole.MutedText, align: TextAlign.Left, wrap: true);
        hint.SetSiblingIndex(strip.GetSiblingIndex());
        hint.Hide();
        hint.Attach(new Layout.LandscapeVariant
        {
            Apply = () =>
            {
                (hint.LocalPosition, hint.Size) = (strip.LocalPosition + new System.Numerics.Vector3(4, 0, 0), strip.Size - new System.Numerics.Vector2(4, 0));
                hint.Show();
            },
            Restore = hint.Hide,
        });
    }

    public const string ShelfHintText = "주사위를 누르면 새 모습이 나와요. 옆 버튼은 네 가지 모습을 한 줄로 보여 줘요.";

    // A roll is one step of the undo history: what was pending before it becomes a step of its own, then the roll.
    private static void UseHistory(SceneRefs refs, RollDice dice)
    {
        if (refs.Find("CardHistory")?.GetComponent<CardHistory>() is { } history)
        {
            dice.OneStep = (_, change) =>
            {
                history.Commit();
                change();
                history.Commit();
            };
        }
    }

    private static void AddLocks(SceneRefs refs, RollDice dice)
    {
        foreach (var type in "ABC")
        {
            var letter = type.ToString();
            var panel = CharacterBuilder.PanelName(type);
            foreach (var box in CanvasLayout.Pages(type).SelectMany(p => p.Boxes))
            {
                if (refs.Find(box.Tab) is not { } tab)
                {
                    continue;
                }

                LockSwitch(refs, dice, letter, tab, box.Tab + "Lock", box.Tab, RollControlsLayout.TabLock((int)tab.Size.X), "이 탭의 아이템");
                if (tab.GetComponent<TextLabel>() is { } label)
                {
                    // The label centres beside the padlock, so its last letter does not run under it; in a row of
                    // six tabs (narrower still beside the card) that leaves room only for the smaller size.
                    label.PaddingRight = RollControlsLayout.PadlockWidth;
                    if (tab.Size.X < RollControlsLayout.NarrowTab)
                    {
                        label.FontSize = Math.Min(label.FontSize, 10);
                    }
                }
                tab.Require<Button>().AddLongPressListener(() => dice.Locks(letter).Flip(box.Tab));
                if (box.Colour is { } colour && refs.Find(panel + "/" + colour.Holder) is { } holder)
                {
                    var region = colour.Hue[..^1];
                    LockSwitch(refs, dice, letter, holder, letter + region + "ColourLock", RollLocks.ColourPrefix + region, RollControlsLayout.ColourLock, "이 색");
                }

                // Beside the arrow row, not in it: the row holds the arrows alone.
                if (refs.Find(box.Box + "/Arrows") is { } arrows && arrows.Parent is { } owner)
                {
                    var at = RollControlsLayout.PositionLock;
                    LockSwitch(refs, dice, letter, owner, letter + "PositionLock", RollLocks.PositionsKey, at with { Y = at.Y + (int)arrows.LocalPosition.Y }, "위치");
                }
            }
        }
    }

    // A lock is a button showing its state (a toggle would draw a frame or a switch over the little padlock); its
    // tooltip says what it keeps from the dice, as the padlock alone does not.
    private static void LockSwitch(SceneRefs refs, RollDice dice, string type, SceneObject parent, string name, string key, (int X, int Y, int W, int H) at, string kept)
    {
        var locks = dice.Locks(type);
        var button = Ui.Node(parent, name, at.X, at.Y, at.W, at.H);
        var image = button.AddComponent<Image>();
        var tooltip = button.AddComponent<Tooltip>();
        var locked = refs.World.Resources.LoadTexture(UiSkin.Icon("lock"));
        var open = refs.World.Resources.LoadTexture(UiSkin.Icon("unlock"));
        void Show()
        {
            var isLocked = locks.IsLocked(key);
            image.Sprite = isLocked ? locked : open;
            tooltip.Text = isLocked ? $"잠겨 있어요. 주사위가 {kept}{Object(kept)} 그대로 둬요" : $"잠그면 주사위가 {kept}{Object(kept)} 그대로 둬요";
        }

        Show();
        button.AddComponent<Button>().AddListener(() => locks.Flip(key));
        dice.LockChanged += (changedType, changedKey) =>
        {
            if (changedType == type && changedKey == key)
            {
                Show();
            }
        };
    }

    // The object particle after a Korean word: 을 after a final consonant, 를 after a vowel.
    private static string Object(string word) => word[^1] is >= '가' and <= '힣' && (word[^1] - '가') % 28 != 0 ? "을" : "를";

    private static void IconButton(SceneRefs refs, SceneObject parent, string name, (int X, int Y, int W, int H) at, string icon, Action click)
    {
        var button = refs.Add(Place(Ui.Button(parent, name, "", 0, 0, 0, 0, click, UiRole.Panel), at));
        var picture = Ui.Picture(button, "Icon", (at.W - 12) / 2, (at.H - 12) / 2, 12, 12, refs.World.Resources.LoadTexture(UiSkin.Icon(icon)));
        picture.AddComponent<PointerPassThrough>();
    }

    private static SceneObject Place(SceneObject o, (int X, int Y, int W, int H) at)
    {
        Ui.Place(o, at.X, at.Y, at.W, at.H);
        return o;
    }
}
