using Lumadrift.Deco;
using Lumadrift.Platform;
using Lumadrift.Shell;
using SoundEffects = Lumadrift.Sound.SE;

namespace Lumadrift.Roll;

/// <summary>
/// The dice of the canvas: rolls a new look for the shown type over whatever its locks keep, and keeps a strip
/// of four variations composed in the background, any of which a tap applies. Rolls draw from a stream of
/// their own, seeded from the run's seed, so one seed gives one sequence of rolls whatever else the run draws.
/// <para>
/// A roll and an applied variation are each one whole-card change: the look is computed first, then applied
/// in one call of <see cref="OneStep"/>, which a history wraps to make it one step.
/// </para>
/// </summary>
public sealed class RollDice : Component
{
    public const int StripSize = 4;

    /// <summary>Carries <see cref="Master"/>, whose type the dice rolls.</summary>
    public SceneObject? Manager;

    /// <summary>Carries the decoration canvas; the dice acts only while it is shown.</summary>
    public SceneObject? Decocan;

    public SceneObject? SE;

    /// <summary>The strip of variations, shown by the first strip roll.</summary>
    public SceneObject? Strip;

    /// <summary>Lays the strip's contents out for the strip's current size (set by the scene); none leaves them as built.</summary>
    public Action<SceneObject>? ArrangeStrip { get; set; }

    /// <summary>Opens a caption renderer for the previews' thread (set by the scene from the platform); none draws the built-in font.</summary>
    public Func<ICardTextRenderer?>? OpenCardText { get; set; }

    private readonly Dictionary<string, RollLocks> locks = new(StringComparer.Ordinal);
    private readonly List<RollLook> strip = [];
    private Random random = new(0);
    private VariationStudio? studio;
    private int generation;

    /// <summary>
    /// Runs one whole-card change. Without a history it simply runs it; an undo history puts itself here so
    /// that every roll and every applied variation is one step.
    /// </summary>
    public Action<string, Action> OneStep { get; set; } = (_, change) => change();

    /// <summary>The strip's pictures, one texture per variation (the strip's images show them).</summary>
    public IReadOnlyList<Texture> Previews { get; } =
        [.. Enumerable.Range(0, StripSize).Select(i => new Texture($"Variation{i + 1}", PreviewImage.Width, PreviewImage.Height))];

    /// <summary>The looks of the strip now shown, in order (empty before the first strip).</summary>
    public IReadOnlyList<RollLook> Variations => strip;

    /// <summary>The last pictures the studio delivered for the current strip, or null while they are made.</summary>
    public StripPictures? Pictures { get; private set; }

    /// <summary>The look the last roll or applied variation put on the card, or null before the first.</summary>
    public RollLook? LastLook { get; private set; }

    /// <summary>The composer of the strip, made at the first strip roll.</summary>
    public VariationStudio? Studio => studio;

    /// <summary>Raised after a lock of any type changes, with the type and the lock's key.</summary>
    public event Action<string, string>? LockChanged;

    protected override void Awake() => random = new Random(unchecked((World.Random.Seed * 7919) + 18));

    /// <summary>The locks of a type ("A", "B", "C"), read from the preferences on first use.</summary>
    public RollLocks Locks(string type)
    {
        if (!locks.TryGetValue(type, out var l))
        {
            l = new RollLocks(type, World.Prefs);
            l.Changed += key => LockChanged?.Invoke(type, key);
            locks[type] = l;
        }

        return l;
    }

    /// <summary>Flips a lock of the shown type (the lock toggles and a right-click on a tab).</summary>
    public void FlipLock(string key)
    {
        if (ShownType() is { } type)
        {
            Locks(type).Flip(key);
        }
    }

    /// <summary>The dice button and the R key: a new look for the shown type.</summary>
    public void Roll()
    {
        if (Target() is not { } t)
        {
            return;
        }

        Put("roll", NextLook(t.Surface), t.Surface, t.Canvas);
    }

    /// <summary>The strip button and Shift+R: shows the strip with four new variations; the card stays as it is.</summary>
    public void RollStrip()
    {
        if (Target() is not { } t)
        {
            return;
        }

        strip.Clear();
        for (var i = 0; i < StripSize; i++)
        {
            strip.Add(NextLook(t.Surface));
        }

        if (Strip is not null)
        {
            ArrangeStrip?.Invoke(Strip);
            Strip.Show();
        }

        Pictures = null;
        foreach (var p in Previews)
        {
            Array.Fill(p.Pixels, new Rgba32(236, 228, 240, 255));
            p.MarkChanged();
        }

        var asked = ++generation;
        studio ??= new VariationStudio(World.Resources, World.Dispatcher, OpenCardText);
        studio.Request(asked, t.Surface.Type, CardState.Capture(t.Surface.Editor, t.Canvas), [.. strip], World.Clock.Time, Receive);
    }

    /// <summary>A tap on a variation of the strip (0 to 3): puts its look on the card.</summary>
    public void PickVariation(int index)
    {
        if (index < 0 || index >= strip.Count || Target() is not { } t || t.Surface.Type != strip[index].Type)
        {
            return;
        }

        Put("variation", strip[index], t.Surface, t.Canvas);
    }

    /// <summary>Hides the strip.</summary>
    public void CloseStrip() => Strip?.Hide();

    /// <summary>The roll keys: R rolls, Shift+R rolls a new strip.</summary>
    public void RollKey(bool shift)
    {
        if (shift)
        {
            RollStrip();
        }
        else
        {
            Roll();
        }
    }

    protected override void OnDisable() => Strip?.Hide();

    // The part dispatch clicks once per code; a roll is one action and clicks once.
    private void Put(string change, RollLook look, EditorSurface surface, Decocan? canvas)
    {
        var sound = Sound();
        sound?.Item();
        var click = sound?.ItemClick;
        sound?.ItemClick = null;
        try
        {
            LastLook = look;
            OneStep(change, () => LookApplier.Apply(look, surface, canvas));
        }
        finally
        {
            sound?.ItemClick = click;
        }
    }

    private RollLook NextLook(EditorSurface surface) =>
        LookRoller.Roll(surface, Locks(surface.Type), random, [.. EffectTogglesOf(surface.Type)]);

    private IEnumerable<string> EffectTogglesOf(string type) =>
        Decocan?.GetComponent<Decocan>() is { } canvas ? LookApplier.EffectToggles(canvas, type).Keys : [];

    private void Receive(StripPictures pictures)
    {
        if (pictures.Generation != generation)
        {
            return;
        }

        Pictures = pictures;
        for (var i = 0; i < Previews.Count && i < pictures.Previews.Count; i++)
        {
            pictures.Previews[i].CopyTo(Previews[i].Pixels, 0);
            Previews[i].MarkChanged();
        }
    }

    private string? ShownType()
    {
        var type = Manager?.GetComponent<Master>()?.Type;
        return type is "A" or "B" or "C" ? type : null;
    }

    private (EditorSurface Surface, Decocan? Canvas)? Target()
    {
        if (Decocan is not { ActiveInHierarchy: true } || ShownType() is not { } type)
        {
            return null;
        }

        var editor = Editors.Of(World, type);
        if (!editor.Owner.ActiveInHierarchy)
        {
            return null;
        }

        return (new EditorSurface(editor, type), Decocan.GetComponent<Decocan>());
    }

    private SoundEffects? Sound() => SE?.GetComponent<SoundEffects>();
}
