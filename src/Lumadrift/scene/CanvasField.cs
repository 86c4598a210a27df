using Lumadrift.Deco;

namespace Lumadrift.Scene;

/// <summary>
/// One of the canvas's scene-set reference fields, as a typed reference the builders fill and check
/// (<c>c =&gt; ref c.A_bloom</c>), so a field's name is written only where it is declared.
/// </summary>
internal delegate ref T? CanvasField<T>(Decocan canvas)
    where T : class;
