using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// A short text a resting pointer shows beside a control: what it does and the key that does it too. Only where
/// a pointer hovers (a mouse); a touch screen never shows it.
/// </summary>
public sealed class Tooltip : Component
{
    public string Text { get; set; } = "";
}
