using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// Marks an object whose image does not catch the pointer. A shown, enabled <see cref="Image"/> normally stops
/// taps from reaching what lies under it (a panel or a lock overlay covers the controls beneath it); a purely
/// decorative image laid over a control carries this so taps pass through to the control.
/// </summary>
public sealed class PointerPassThrough : Component
{
}
