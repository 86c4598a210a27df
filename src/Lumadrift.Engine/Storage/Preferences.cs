using System.Text.Json;
using System.Text.Json.Nodes;
using Lumadrift.Engine.Diagnostics;

namespace Lumadrift.Engine.Storage;

/// <summary>
/// Integers and floats by key; a missing key reads 0. With a file, every change is written at once,
/// atomically (temporary file, flush, rename), so a crash never leaves a half-written store.
/// A damaged file is moved aside and the store starts empty, with a warning in the log.
/// </summary>
public sealed class Preferences
{
    private const int MaxFileBytes = 1 << 20;
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Log? log;

    private Preferences(string? path, Log? log)
    {
        this.path = path;
        this.log = log;
    }

    public static Preferences InMemory() => new(null, null);

    /// <summary>Opens (or creates) the store at <paramref name="filePath"/>.</summary>
    public static Preferences Open(string filePath, Log log)
    {
        var prefs = new Preferences(filePath, log);
        prefs.LoadFile();
        return prefs;
    }

    public string? FilePath => path;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0) => floats.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    /// <summary>Stores a float; a value that is not finite is kept for this run but not written to the file.</summary>
    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
        if (!float.IsFinite(value))
        {
            log?.Warning($"preference '{key}' is {value}; it is kept for this run only");
        }

        Save();
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key))
        {
            Save();
        }
    }

    /// <summary>Every key with its value, for the script driver's dump.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() =>
        ints.Select(p => (p.Key, (object)p.Value))
            .Concat(floats.Select(p => (p.Key, (object)p.Value)))
            .OrderBy(p => p.Key, StringComparer.Ordinal)
            .ToDictionary(p => p.Key, p => p.Item2);

    private void Save()
    {
        if (path is null)
        {
            return;
        }

        // JSON has no NaN or infinity: such a value lives for this run only and reads as missing in the next,
        // rather than making the whole file unwritable (or, written as a literal, damaged for the next start).
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(ints.Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["floats"] = new JsonObject(floats.Where(p => float.IsFinite(p.Value)).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        try
        {
            // The recorder writes "Qn" and "Per" every frame: the rename keeps the file whole, and waiting for the
            // disk on each of those writes would stall the frame for nothing a reader could see.
            AtomicFile.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"preferences could not be written to {path}: {e.Message}");
        }
    }

    private void LoadFile()
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }

        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes)
            {
                throw new InvalidDataException($"{info.Length} bytes is far larger than a preferences file");
            }

            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new InvalidDataException("not a JSON object");
            var parsedInts = new Dictionary<string, int>(StringComparer.Ordinal);
            var parsedFloats = new Dictionary<string, float>(StringComparer.Ordinal);
            foreach (var (key, node) in Section(root, "ints"))
            {
                parsedInts[key] = node!.GetValue<int>();
            }

            foreach (var (key, node) in Section(root, "floats"))
            {
                var f = node!.GetValue<float>();
                if (!float.IsFinite(f))
                {
                    throw new InvalidDataException($"'{key}' is not a finite number");
                }

                parsedFloats[key] = f;
            }

            foreach (var p in parsedInts)
            {
                ints[p.Key] = p.Value;
            }

            foreach (var p in parsedFloats)
            {
                floats[p.Key] = p.Value;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException
                                      or FormatException or NullReferenceException or IOException
                                      or ArgumentException or UnauthorizedAccessException)
        {
            // A key twice in one section surfaces as an ArgumentException from the JSON object.
            SetAside(e.Message);
        }
    }

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Section(JsonObject root, string name) =>
        root[name] switch
        {
            null => [],
            JsonObject o => o,
            _ => throw new InvalidDataException($"'{name}' is not an object"),
        };

    private void SetAside(string why)
    {
        ints.Clear();
        floats.Clear();
        var aside = $"{path}.damaged-{DateTime.Now:yyyyMMddHHmmss}";
        try
        {
            File.Move(path!, aside, overwrite: true);
            log?.Warning($"preferences file was damaged ({why}); kept it as {aside} and started with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"preferences file was damaged ({why}) and could not be set aside: {e.Message}");
        }
    }
}
