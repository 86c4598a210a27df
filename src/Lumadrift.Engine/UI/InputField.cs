using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// A text field. Setting <see cref="Text"/> notifies <see cref="ValueChanged"/> only on a change;
/// <see cref="EndEdit"/> fires when the user finishes editing (Enter, or focus leaves the field).
/// </summary>
public sealed class InputField : Component
{
    private string text = "";

    /// <summary>Most characters (text elements) kept; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Placeholder { get; set; } = "";

    public bool Interactable { get; set; } = true;

    public event Action<string>? ValueChanged;

    public event Action<string>? EndEdit;

    public string Text
    {
        get => text;
        set
        {
            var v = Limit(value ?? "");
            if (v == text)
            {
                return;
            }

            text = v;
            ValueChanged?.Invoke(v);
        }
    }

    public void SetTextWithoutNotify(string v) => text = Limit(v ?? "");

    /// <summary>The user's typing followed by the end of editing.</summary>
    public void Submit(string typed)
    {
        Text = typed;
        EndEdit?.Invoke(text);
    }

    public void FinishEditing() => EndEdit?.Invoke(text);

    private string Limit(string v)
    {
        if (CharacterLimit <= 0)
        {
            return v;
        }

        var info = new System.Globalization.StringInfo(v);
        return info.LengthInTextElements <= CharacterLimit ? v : info.SubstringByTextElements(0, CharacterLimit);
    }
}
