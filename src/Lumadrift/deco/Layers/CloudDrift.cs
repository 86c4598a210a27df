using System.Numerics;
using Lumadrift.Content.Scenery.Beach;
using Lumadrift.Engine.Animation;
using Lumadrift.Export;

namespace Lumadrift.Deco.Layers;

/// <summary>
/// Drifts the beach's heart clouds across the sky, each re-entering from the left once it has left the card.
/// While the character plays its recording animation the clouds sway gently about where they were, once per
/// loop of the animation, so the recorded card moves and its loop still ends where it began.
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

    /// <summary>How far (card pixels) a cloud sways to each side while a recording runs.</summary>
    public const double RecordingSwayPixels = 2.0;

    protected override void Update()
    {
        var animator = CharacterObject?.GetComponent<Animator>();
        if (animator?.CurrentState() == RecordingState)
        {
            // The recording state runs 0 to 1 once per loop; a whole sine period returns each cloud to its place.
            var sway = RecordingSwayPixels * Math.Sin(2 * Math.PI * animator.NormalizedTime());
            Place((int)Math.Round(sway));
            return;
        }

        var dt = World.Clock.DeltaTime;
        drift += double.IsFinite(dt) && dt > 0 ? dt : 0;
        Place(0);
    }

    private void Place(int sway = 0)
    {
        foreach (var (cloud, path) in Clouds)
        {
            cloud.LocalPosition = new Vector3(path.XAt(drift) + sway, path.Y, 0);
        }
    }
}
