using System.Globalization;

namespace Lumadrift.Deco;

/// <summary>Shows, beside each group's arrows in the hair lab, which of the twelve gradients the group has ("3 / 12"), or a dash while it is off.</summary>
public sealed class HairLabView : Component
{
    private readonly string?[] shown = new string?[4];

    public HairLab? Lab;

    /// <summary>The counter labels of groups F, S, B and P.</summary>
    public TextLabel?[] Counters { get; set; } = new TextLabel?[4];

    /// <summary>The group toggles, in the same order.</summary>
    public Toggle?[] Toggles { get; set; } = new Toggle?[4];

    private static readonly string[] Groups = ["F", "S", "B", "P"];

    private static readonly string[] Texts = Enumerable.Range(1, HairLab.GradientCount)
        .Select(n => n.ToString(CultureInfo.InvariantCulture) + " / " + HairLab.GradientCount.ToString(CultureInfo.InvariantCulture))
        .ToArray();

    protected override void Update()
    {
        if (Lab is null)
        {
            return;
        }

        for (var i = 0; i < Groups.Length && i < Counters.Length; i++)
        {
            var n = Lab.Counter(Groups[i]);
            var text = Toggles[i] is { IsOn: true } && n >= 0 && n < Texts.Length ? Texts[n] : "-";
            if (!ReferenceEquals(text, shown[i]) && Counters[i] is { } label)
            {
                label.Text = text;
                shown[i] = text;
            }
        }
    }
}
