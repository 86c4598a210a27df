using Lumadrift.Engine.Scene;

namespace Lumadrift.Deco;

/// <summary>
/// The decoration canvas. Its operations live in partial files by concern: entry and item boxes here,
/// highlighting in Decocan.Highlight.cs, effects in Decocan.Effects.cs, frames in Decocan.Frames.cs.
/// </summary>
public sealed partial class Decocan : Component
{
}
