namespace Lumadrift.Content.Characters.Accessories;

/// <summary>How a hand holds its item.</summary>
public enum HandPose
{
    /// <summary>The open hand at rest.</summary>
    Rest,

    /// <summary>A fist around a handle or stick (the item passes behind the fingers).</summary>
    Grip,

    /// <summary>The palm turned up under the item.</summary>
    Palm,
}
