using System.Globalization;
using System.Numerics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Roll;

namespace Lumadrift.Desktop.Input;

/// <summary>What a tap on an object did.</summary>
public enum TapOutcome
{
    Clicked,
    Flipped,
    Focused,

    /// <summary>The object (or an ancestor) is hidden: nothing can be tapped there.</summary>
    NotShown,

    /// <summary>The object has no button, toggle or input field.</summary>
    NoControl,
}

/// <summary>
/// The one road from the pointer and keyboard into the interface controls. The window feeds it mouse and key
/// events in reference pixels; the script driver's <c>tap</c>, <c>slide</c> and <c>type</c> call the same
/// <see cref="Tap"/>, <see cref="Slide"/> and editing operations that a click, a drag and typing end in.
/// A press becomes a click when released over the same control without having dragged a scroll view.
/// Main thread only.
/// </summary>
public sealed class UiInput(World world)
{
    /// <summary>Pointer travel (reference pixels) after which a press inside a scroll view becomes a scroll.</summary>
    public const float DragThreshold = 4;

    /// <summary>Seconds a press is held on a button with a long-press action before that action runs.</summary>
    public const double LongPressSeconds = 0.5;

    private double pressTime;

    private Vector2 pressAt;
    private Vector2 lastAt;
    private ScrollView? pressScroll;
    private bool scrolling;

    /// <summary>The input field that receives typing, or null.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The control object under a press that is still held (drawn pressed), or null.</summary>
    public SceneObject? Pressed { get; private set; }

    /// <summary>The slider being dragged, or null.</summary>
    public Slider? Dragging { get; private set; }

    public void PointerDown(Vector2 p)
    {
        Forget();
        var hit = UiHitTest.Topmost(world, p);
        var handler = UiHitTest.HandlerOf(hit);
        if (Focused is not null && handler?.GetComponent<InputField>() != Focused)
        {
            EndEditing();
        }

        pressAt = lastAt = p;
        pressTime = world.Clock.Time;
        Pressed = handler;
        pressScroll = UiHitTest.ScrollViewAt(world, p);
        if (handler?.GetComponent<Slider>() is { Interactable: true } slider)
        {
            Dragging = slider;
            DragTo(p);
        }
    }

    public void PointerMove(Vector2 p)
    {
        if (Dragging is not null)
        {
            DragTo(p);
            return;
        }

        if (pressScroll is not null && (scrolling || Vector2.Distance(p, pressAt) > DragThreshold))
        {
            if (!scrolling)
            {
                // Once the press scrolls, releasing it clicks nothing.
                scrolling = true;
                Pressed = null;
            }

            pressScroll.ScrollBy(lastAt - p);
        }

        lastAt = p;
    }

    public void PointerUp(Vector2 p)
    {
        var pressed = Pressed;
        var wasDragging = Dragging is not null;
        Forget();
        if (pressed is null || wasDragging)
        {
            return;
        }

        if (UiHitTest.HandlerOf(UiHitTest.Topmost(world, p)) == pressed)
        {
            Tap(pressed);
        }
    }

    /// <summary>
    /// Called every frame while the pointer is down: a press held still on a button with a long-press action runs
    /// that action once the press has lasted <see cref="LongPressSeconds"/>; its release then clicks nothing.
    /// </summary>
    public void Hold()
    {
        if (Pressed?.GetComponent<Button>() is { HasLongPress: true } button && !scrolling
            && world.Clock.Time - pressTime >= LongPressSeconds)
        {
            Pressed = null;
            button.LongPress();
        }
    }

    /// <summary>A secondary click (the right button): the long-press action of the button under the pointer, if it has one.</summary>
    public void SecondaryClick(Vector2 p)
    {
        if (UiHitTest.HandlerOf(UiHitTest.Topmost(world, p))?.GetComponent<Button>() is { HasLongPress: true } button)
        {
            button.LongPress();
        }
    }

    /// <summary>The mouse wheel: positive notches (away from the user) scroll towards the start.</summary>
    public void Wheel(Vector2 p, float notches)
    {
        if (notches != 0 && UiHitTest.ScrollViewAt(world, p) is { } view)
        {
            view.ScrollBy(new Vector2(0, -notches * view.WheelStep));
        }
    }

    /// <summary>A tap on the object's control: a button clicks, a toggle flips, an input field takes the focus.</summary>
    public TapOutcome Tap(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return TapOutcome.NotShown;
        }

        if (o.GetComponent<Button>() is { } button)
        {
            button.Click();
            return TapOutcome.Clicked;
        }

        if (o.GetComponent<Toggle>() is { } toggle)
        {
            toggle.Flip();
            return TapOutcome.Flipped;
        }

        if (o.GetComponent<InputField>() is { } field)
        {
            Focus(field);
            return TapOutcome.Focused;
        }

        return TapOutcome.NoControl;
    }

    /// <summary>
    /// A keyboard shortcut for a button on the screen: clicks the button named so when a tap on it would, so a
    /// shortcut never reaches a button the screen shows hidden or covered (a dialog, the GIF's progress) and never
    /// fires while a field is being typed into. Returns whether it clicked.
    /// </summary>
    public bool ClickShortcut(string buttonName)
    {
        if (!ShortcutReaches(buttonName))
        {
            return false;
        }

        world.Find(buttonName)!.Require<Button>().Click();
        return true;
    }

    /// <summary>Ctrl+C: copies the card to the clipboard where the save button could be tapped (on the canvas, nothing over it).</summary>
    public bool CopyShortcut() =>
        ShortcutReaches("SavePNG") && world.FindComponent<Export.PNGSave>() is { } saver && saver.CopyToClipboard();

    // A tap on the button named so would press it: shown, taking input, not covered, and no field being typed into.
    private bool ShortcutReaches(string buttonName)
    {
        if (Focused is not null || world.Find(buttonName) is not { ActiveInHierarchy: true } target
            || target.GetComponent<Button>() is not { Interactable: true })
        {
            return false;
        }

        return UiHitTest.PressOn(world, target) is { } press && UiHitTest.HandlerOf(press.Hit) == target;
    }

    /// <summary>R rolls the dice and Shift+R a new strip, unless a field is taking the keyboard.</summary>
    public void RollKey(bool shift)
    {
        if (Focused is null)
        {
            world.FindComponent<RollDice>()?.RollKey(shift);
        }
    }

    /// <summary>A drag of the slider's knob to <paramref name="value"/>; a slider that is not interactable stays.</summary>
    public void Slide(Slider slider, float value)
    {
        if (slider.Interactable && slider.Owner.ActiveInHierarchy)
        {
            slider.Value = value;
        }
    }

    public void Focus(InputField field)
    {
        if (Focused == field)
        {
            return;
        }

        EndEditing();
        if (field.Interactable && field.Owner.ActiveInHierarchy)
        {
            Focused = field;
        }
    }

    /// <summary>Characters typed into the focused field (the caret is always at the end).</summary>
    public void TypeText(string text)
    {
        if (Focused is { } field && text.Length > 0)
        {
            field.Text += text;
        }
    }

    /// <summary>Removes the last character (text element, so a composed syllable or an emoji goes whole).</summary>
    public void Backspace()
    {
        if (Focused is not { } field || field.Text.Length == 0)
        {
            return;
        }

        var info = new StringInfo(field.Text);
        field.Text = info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }

    /// <summary>Enter, or the focus leaving the field: the field's end of editing.</summary>
    public void EndEditing()
    {
        var field = Focused;
        Focused = null;
        field?.FinishEditing();
    }

    /// <summary>The script's typing: focus the field, replace its text with <paramref name="text"/>, end editing.</summary>
    public void Type(InputField field, string text)
    {
        Focus(field);
        if (Focused != field)
        {
            return;
        }

        field.Text = text;
        EndEditing();
    }

    /// <summary>Called every frame: a field or a pressed control that was hidden lets go.</summary>
    public void Refresh()
    {
        if (Focused is { } field && !field.Owner.ActiveInHierarchy)
        {
            EndEditing();
        }

        if (Pressed is { } pressed && !pressed.ActiveInHierarchy)
        {
            Forget();
        }
    }

    private void DragTo(Vector2 p)
    {
        if (Dragging is { } slider)
        {
            var rect = UiLayout.RectOf(slider.Owner);
            var n = SliderGeometry.NormalizedAt(rect, p.X);
            Slide(slider, slider.MinValue + (n * (slider.MaxValue - slider.MinValue)));
        }
    }

    private void Forget()
    {
        Pressed = null;
        Dragging = null;
        pressScroll = null;
        scrolling = false;
    }
}
