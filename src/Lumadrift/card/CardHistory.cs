using Lumadrift.Shell;

namespace Lumadrift.Card;

/// <summary>
/// Undo and redo on the canvas. The history is a list of whole-card recipes with a cursor: every change the
/// user makes becomes one step once the gesture that made it ends (a slider drag, a run of typing, one tap),
/// and undo and redo apply the recipe before or after the cursor through <see cref="LiveCard"/>, so the card,
/// the controls and the highlights agree at every step. Changes are noticed by comparing the card's
/// <see cref="LiveCard.Signature"/> each frame, so any control (or a script's call) that changes the card counts.
/// Each entry of the canvas starts a new history once its entry reset is done; opening a card starts one too.
/// The two buttons are not interactable while there is nothing to undo or redo. Lives on the canvas, so it
/// runs only while the canvas is shown. Main thread only.
/// </summary>
public sealed class CardHistory : Component
{
    /// <summary>Steps kept; the oldest goes first when more are made.</summary>
    public const int Capacity = 500;

    private readonly List<(CardRecipe Recipe, string Text, CardDisplay Display)> steps = [];
    private int cursor = -1;
    private int signature;
    private string type = "";

    /// <summary>Carries <see cref="Master"/> (the type on the canvas).</summary>
    public SceneObject? Manager;

    public Button? UndoButton;
    public Button? RedoButton;

    /// <summary>Checks that answer true while a save or recording runs: the card is not changed under them.</summary>
    public List<Func<bool>> Busy { get; } = [];

    /// <summary>The card this history captures and applies; set by the scene builder.</summary>
    public LiveCard? Card { get; set; }

    /// <summary>Called after every step made, undone or redone, with the card now on the canvas (autosave listens).</summary>
    public event Action<CardRecipe>? Changed;

    public bool CanUndo => cursor > 0;

    public bool CanRedo => cursor >= 0 && cursor < steps.Count - 1;

    /// <summary>How many steps back there are.</summary>
    public int UndoDepth => Math.Max(0, cursor);

    /// <summary>True once the history holds the card on the canvas (after the entry reset).</summary>
    public bool IsStarted => cursor >= 0;

    /// <summary>The card at the cursor: what is on the canvas when no change is pending.</summary>
    public CardRecipe? Current => cursor >= 0 ? steps[cursor].Recipe : null;

    /// <summary>Starts a new history whose only state is the card on the canvas now.</summary>
    public void Begin()
    {
        steps.Clear();
        cursor = -1;
        type = Shell?.Type ?? "";
        if (Card?.Editor(type) is null)
        {
            RefreshButtons();
            return;
        }

        var now = Card.Capture(type);
        steps.Add((now, RecipeJson.Write(now), Card.CaptureDisplay(type)));
        cursor = 0;
        signature = Card.Signature(type);
        RefreshButtons();
        Changed?.Invoke(now);
    }

    /// <summary>
    /// Makes the card on the canvas one step, if it differs from the step at the cursor (the steps after the
    /// cursor are dropped); nothing while the canvas is not shown. Whole-card changes made in one go, such as a random roll, call this right after.
    /// Returns true when a step was made.
    /// </summary>
    public bool Commit()
    {
        // Off the canvas the characters are reset for the next entry; that is no change of the user's card.
        if (Card is null || cursor < 0 || !Owner.ActiveInHierarchy)
        {
            return false;
        }

        signature = Card.Signature(type);
        var now = Card.Capture(type);
        var text = RecipeJson.Write(now);
        if (text == steps[cursor].Text)
        {
            return false;
        }

        steps.RemoveRange(cursor + 1, steps.Count - cursor - 1);
        steps.Add((now, text, Card.CaptureDisplay(type)));
        if (steps.Count > Capacity)
        {
            steps.RemoveAt(0);
        }

        cursor = steps.Count - 1;
        RefreshButtons();
        Changed?.Invoke(now);
        return true;
    }

    /// <summary>The undo button and shortcut: a change still pending becomes a step first, then the card goes one step back.</summary>
    public void Undo()
    {
        if (IsBusy())
        {
            return;
        }

        Commit();
        if (CanUndo)
        {
            MoveTo(cursor - 1);
        }
    }

    /// <summary>The redo button and shortcuts: the card goes one step forward again. Neither works while a save or recording runs.</summary>
    public void Redo()
    {
        if (IsBusy() || Commit())
        {
            return; // a fresh change has no step after it
        }

        if (CanRedo)
        {
            MoveTo(cursor + 1);
        }
    }

    protected override void OnEnable()
    {
        // The entry reset runs as the canvas is shown (or after its first unpacking); the history begins after it.
        steps.Clear();
        cursor = -1;
        RefreshButtons();
    }

    protected override void Update()
    {
        if (Card is null)
        {
            return;
        }

        if (cursor < 0)
        {
            if (!Card.Canvas.IsUnpacking)
            {
                Begin();
            }

            return;
        }

        if (World.Input.UndoPressed)
        {
            Undo();
        }
        else if (World.Input.RedoPressed)
        {
            Redo();
        }

        if (!World.Input.Gesturing && Card.Signature(type) != signature)
        {
            Commit();
        }
    }

    private Master? Shell => Manager?.GetComponent<Master>();

    private bool IsBusy()
    {
        foreach (var busy in Busy)
        {
            if (busy())
            {
                return true;
            }
        }

        return false;
    }

    private void MoveTo(int index)
    {
        cursor = index;
        var (recipe, _, display) = steps[cursor];
        Card!.Apply(recipe);
        Card.RestoreDisplay(type, display);
        signature = Card.Signature(type);
        RefreshButtons();
        Changed?.Invoke(recipe);
    }

    private void RefreshButtons()
    {
        if (UndoButton is not null)
        {
            UndoButton.Interactable = CanUndo;
        }

        if (RedoButton is not null)
        {
            RedoButton.Interactable = CanRedo;
        }
    }
}
