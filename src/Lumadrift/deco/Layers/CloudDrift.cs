using System.Numerics;
using Lumadrift.Content.Scenery.Beach;
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.Scene;
using Lumadrift.Export;

namespace Lumadrift.Deco.Layers;

/// <summary>
/// Drifts the beach's heart clouds across the sky, each re-entering from the left once it has left the card.
/// While the character plays its recording animation the clouds hold still, so a recorded loop ends where it
/// began.
/// </summary>
public sealed class CloudDrift : Component
{
    private static readonly string RecordingState = RecordingStates.Character('A').Recording;

    private double drift;

    /// <summary>The cloud objects with their drift paths, in card pixels.</summary>
    public List<(SceneObject Cloud, DriftingPiece Path)> Clouds { get; } = [];

    /// <summary>The character the clouds belong to; its animator tells when a recording runs.</summary>
    public SceneObject? CharacterObject { get; set; }

    /// <summary>Seconds of drift so far (clock time, less the time spent recording).</summary>
    public double Drift => drift;

    protected override void Awake() => Place();

    protected override void Update()
    {
        if (CharacterObject?.GetComponent<Animator>()?.CurrentState() != RecordingState)
        {
            var dt = World.Clock.DeltaTime;
            drift += double.IsFinite(dt) && dt > 0 ? dt : 0;
        }

        Place();
    }

    private void Place()
    {
        foreach (var (cloud, path) in Clouds)
        {
            cloud.LocalPosition = new Vector3(path.XAt(drift), path.Y, 0);
        }
    }
}
