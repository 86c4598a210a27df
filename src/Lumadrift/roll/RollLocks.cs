using Lumadrift.Engine.Storage;
using Lumadrift.Scene;

namespace Lumadrift.Roll;

/// <summary>
/// What a roll keeps, for one type: item tabs (by tab name, "AHhairF"; the effect and frame tabs stand for the
/// effects and the frame), colour groups ("colour:Skin") and the position handles ("positions"). Kept in the
/// preferences as one bit mask per type ("RollLockA"), so locks outlive the run. Until the user changes any,
/// the effects and the frame are locked: a first roll dresses the character and leaves the decorations alone.
/// </summary>
public sealed class RollLocks
{
    public const string PositionsKey = "positions";
    public const string ColourPrefix = "colour:";

    private readonly Preferences prefs;
    private readonly HashSet<string> locked = new(StringComparer.Ordinal);

    public RollLocks(string type, Preferences prefs)
    {
        Type = type;
        this.prefs = prefs;
        Keys = KeysOf(type);
        var key = PreferenceKey(type);
        if (Keys.Count == 0)
        {
            return;
        }

        if (prefs.HasKey(key))
        {
            var mask = prefs.GetInt(key);
            for (var i = 0; i < Keys.Count; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    locked.Add(Keys[i]);
                }
            }
        }
        else
        {
            locked.Add(EffectTab(type));
            locked.Add(FrameTab(type));
        }
    }

    public string Type { get; }

    /// <summary>Every lockable key of the type, in the order of the bits of the stored mask.</summary>
    public IReadOnlyList<string> Keys { get; }

    /// <summary>Raised after a lock changes, with its key.</summary>
    public event Action<string>? Changed;

    public static string PreferenceKey(string type) => "RollLock" + type;

    public static string EffectTab(string type) => type + "Eeffect";

    public static string FrameTab(string type) => type + "Eframe";

    public static string ColourKey(ColourRegion region) => ColourPrefix + region.Name;

    public bool IsLocked(string key) => locked.Contains(key);

    public bool IsLocked(ColourRegion region) => locked.Contains(ColourKey(region));

    public void Set(string key, bool isLocked)
    {
        if (!Keys.Contains(key) || (isLocked ? !locked.Add(key) : !locked.Remove(key)))
        {
            return;
        }

        var mask = 0;
        for (var i = 0; i < Keys.Count; i++)
        {
            mask |= locked.Contains(Keys[i]) ? 1 << i : 0;
        }

        prefs.SetInt(PreferenceKey(Type), mask);
        Changed?.Invoke(key);
    }

    public void Flip(string key) => Set(key, !IsLocked(key));

    // A type the canvas does not have has nothing to lock.
    private static List<string> KeysOf(string type)
    {
        if (type is not ("A" or "B" or "C"))
        {
            return [];
        }

        var keys = CanvasLayout.Pages(type[0]).SelectMany(p => p.Boxes).Select(b => b.Tab).ToList();
        keys.AddRange(ColourRegion.All.Select(ColourKey));
        keys.Add(PositionsKey);
        return keys;
    }
}
