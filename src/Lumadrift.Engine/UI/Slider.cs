using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// A slider. Setting <see cref="Value"/> clamps to the range (and rounds when whole numbers) and then
/// notifies <see cref="ValueChanged"/> only when the value really changed — from the user or from code alike.
/// This is what keeps a setter that writes its own slider from looping.
/// </summary>
public sealed class Slider : Component
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>What the groove pictures: a plain fill up to the knob, or the colour range a colour slider sweeps.</summary>
    public SliderTrack Track { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            var v = Constrain(value);
            if (v.Equals(this.value))
            {
                return;
            }

            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Normalised position of the knob, 0 at the minimum, 1 at the maximum.</summary>
    public float Normalized
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue));
    }

    public void SetValueWithoutNotify(float v) => value = Constrain(v);

    private float Constrain(float v)
    {
        // A NaN from a broken caller keeps the knob where it is; infinities clamp to the ends.
        if (float.IsNaN(v))
        {
            return value;
        }

        var lo = Math.Min(MinValue, MaxValue);
        var hi = Math.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }
}
