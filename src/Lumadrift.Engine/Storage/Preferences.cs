using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumadrift.Engine.Diagnostics;

namespace Lumadrift.Engine.Storage;

/// <summary>
/// Integers and floats by key; a missing key reads 0. With a file, changes are written atomically (temporary
/// file, flush, rename), so a crash never leaves a half-written store. Writes are coalesced: a change is
/// written at once when the last write is at least <see cref="WriteInterval"/> old, and otherwise by
/// <see cref="FlushIfDue"/> (which the frame loop calls) once it is; <see cref="Flush"/> and the end of the
/// process write whatever is left. Setting a key to the value it has writes nothing.
/// <para>
/// Several processes may share one file: each write takes a lock file beside it, reads the file again and
/// changes only the keys this store changed since its last write, so a key another instance wrote survives.
/// A damaged file is moved aside and the store starts empty, with a warning in the log.
/// </para>
/// </summary>
public sealed class Preferences
{
    /// <summary>The shortest time between two writes of the file.</summary>
    public static readonly TimeSpan WriteInterval = TimeSpan.FromMilliseconds(250);

    private const int MaxFileBytes = 1 << 20;
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(2);
    private static readonly List<WeakReference<Preferences>> OpenStores = [];

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    // Keys changed (set or deleted) since the last write; only these are written over the file's keys.
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly Stopwatch sinceWrite = new();
    private readonly object gate = new();
    private readonly string? path;
    private readonly Log? log;

    private static int writerReadied;

    static Preferences() => AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll(null);

    private Preferences(string? path, Log? log)
    {
        this.path = path;
        this.log = log;
    }

    public static Preferences InMemory() => new(null, null);

    /// <summary>
    /// Opens (or creates) the store at <paramref name="filePath"/>. Another store of this process on the same
    /// file writes what it holds first, so the new one reads it.
    /// </summary>
    public static Preferences Open(string filePath, Log log)
    {
        var full = Path.GetFullPath(filePath);
        ReadyTheWriter();
        FlushAll(full);
        var prefs = new Preferences(full, log);
        prefs.RemoveStaleTemporaries();
        prefs.LoadFile();
        lock (OpenStores)
        {
            OpenStores.RemoveAll(w => !w.TryGetTarget(out _));
            OpenStores.Add(new WeakReference<Preferences>(prefs));
        }

        return prefs;
    }

    public string? FilePath => path;

    // The first write of a run usually comes in its first frame (a first-run default kept), and the JSON writer's
    // first use costs about ten milliseconds of loading and compiling: an empty store is written to memory on the
    // thread pool once a process, so that cost is paid there, while the scene is being built.
    private static void ReadyTheWriter()
    {
        if (Interlocked.Exchange(ref writerReadied, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ => Json([], []), null);
        }
    }

    /// <summary>True while a change waits to be written.</summary>
    public bool HasUnwrittenChanges
    {
        get
        {
            lock (gate)
            {
                return changed.Count > 0;
            }
        }
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0) => floats.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        floats.Remove(key);
        ints[key] = value;
        Changed(key);
    }

    /// <summary>Stores a float; a value that is not finite is kept for this run but not written to the file.</summary>
    public void SetFloat(string key, float value)
    {
        if (floats.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        ints.Remove(key);
        floats[key] = value;
        if (!float.IsFinite(value))
        {
            log?.Warning($"preference '{key}' is {value}; it is kept for this run only");
        }

        Changed(key);
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key))
        {
            Changed(key);
        }
    }

    /// <summary>Every key with its value, for the script driver's dump.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() =>
        ints.Select(p => (p.Key, (object)p.Value))
            .Concat(floats.Select(p => (p.Key, (object)p.Value)))
            .OrderBy(p => p.Key, StringComparer.Ordinal)
            .ToDictionary(p => p.Key, p => p.Item2);

    /// <summary>Writes the waiting changes when the last write is old enough; called once a frame.</summary>
    public void FlushIfDue()
    {
        if (path is not null && changed.Count > 0 && (!sinceWrite.IsRunning || sinceWrite.Elapsed >= WriteInterval))
        {
            Flush();
        }
    }

    /// <summary>Writes the waiting changes now (hosts call it before the process ends).</summary>
    public void Flush()
    {
        if (path is null)
        {
            return;
        }

        lock (gate)
        {
            if (changed.Count == 0)
            {
                return;
            }

            Write();
        }
    }

    private static void FlushAll(string? onlyPath)
    {
        Preferences[] stores;
        lock (OpenStores)
        {
            stores = OpenStores.Select(w => w.TryGetTarget(out var p) ? p : null).OfType<Preferences>().ToArray();
        }

        foreach (var store in stores.Where(s => onlyPath is null || string.Equals(s.path, onlyPath, StringComparison.Ordinal)))
        {
            // At the end of the process a store whose folder was taken away (a test's) is not brought back.
            if (onlyPath is null && !Directory.Exists(Path.GetDirectoryName(store.path)))
            {
                continue;
            }

            try
            {
                store.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                // At the end of the process there is nobody left to tell.
            }
        }
    }

    private void Changed(string key)
    {
        if (path is null)
        {
            return;
        }

        lock (gate)
        {
            changed.Add(key);
        }

        FlushIfDue();
    }

    private void Write()
    {
        using var fileLock = TakeLock();

        // What the other instances wrote since, with this store's own changes laid over it. A file that is
        // missing or damaged now is replaced by this store's whole content.
        var (diskInts, diskFloats) = ReadShared() ?? (new Dictionary<string, int>(ints, StringComparer.Ordinal), new Dictionary<string, float>(floats, StringComparer.Ordinal));
        foreach (var key in changed)
        {
            diskInts.Remove(key);
            diskFloats.Remove(key);
            if (ints.TryGetValue(key, out var i))
            {
                diskInts[key] = i;
            }
            else if (floats.TryGetValue(key, out var f))
            {
                diskFloats[key] = f;
            }
        }

        try
        {
            // The rename keeps the file whole; waiting for the disk as well would stall the frame for nothing a
            // reader could see.
            AtomicFile.WriteAllText(path!, Json(diskInts, diskFloats), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"preferences could not be written to {path}: {e.Message}");
        }

        // A write that failed is not tried again every frame; the next change or the exit tries again.
        changed.Clear();
        sinceWrite.Restart();
    }

    // Written straight through a JSON writer: the store is two flat sections, and the first write happens during
    // the first frame, where building a document and a serializer's options cost tens of milliseconds.
    // JSON has no NaN or infinity: such a value lives for this run only and reads as missing in the next,
    // rather than making the whole file unwritable (or, written as a literal, damaged for the next start).
    private static string Json(Dictionary<string, int> diskInts, Dictionary<string, float> diskFloats)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("ints");
            foreach (var (key, value) in diskInts)
            {
                json.WriteNumber(key, value);
            }

            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (var (key, value) in diskFloats.Where(p => float.IsFinite(p.Value)))
            {
                json.WriteNumber(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // Another instance holding the lock for long (stopped in a debugger) must not stop this one from saving.
    private FileStream? TakeLock()
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            }
            catch (IOException) when (watch.Elapsed < LockPatience && File.Exists(path + ".lock"))
            {
                Thread.Sleep(5);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    // The file as it is now, or null when there is none or it cannot be read as a store.
    private (Dictionary<string, int> Ints, Dictionary<string, float> Floats)? ReadShared()
    {
        try
        {
            var bytes = SmallFile.Read(path!, MaxFileBytes);
            return bytes is null ? null : Parse(bytes);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return null;
        }
    }

    private void LoadFile() =>
        SmallFile.Load(path, MaxFileBytes, bytes =>
        {
            var (parsedInts, parsedFloats) = Parse(bytes);
            foreach (var p in parsedInts)
            {
                ints[p.Key] = p.Value;
            }

            foreach (var p in parsedFloats)
            {
                floats[p.Key] = p.Value;
            }
        }, IsUnreadable, e => SetAside(e.Message));

    // A key twice in one section surfaces as an ArgumentException from the JSON object.
    private static bool IsUnreadable(Exception e) =>
        e is JsonException or InvalidDataException or InvalidOperationException or FormatException
            or NullReferenceException or IOException or ArgumentException or UnauthorizedAccessException;

    private static (Dictionary<string, int> Ints, Dictionary<string, float> Floats) Parse(byte[] bytes)
    {
        var root = JsonNode.Parse(Encoding.UTF8.GetString(bytes)) as JsonObject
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

        return (parsedInts, parsedFloats);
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

    // A run killed while writing leaves "prefs.json.tmp-<process>-<thread>"; one whose process is gone is rubbish.
    private void RemoveStaleTemporaries()
    {
        var folder = Path.GetDirectoryName(path);
        var prefix = Path.GetFileName(path) + ".tmp-";
        if (folder is null || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*"))
            {
                var owner = Path.GetFileName(file)[prefix.Length..].Split('-')[0];
                if (int.TryParse(owner, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && !ProcessIsRunning(id))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"old temporary preference files in {folder} could not be removed: {e.Message}");
        }
    }

    // This store's own writes finish (or clean up) before they return, so its own process's leftovers are rubbish too.
    private static bool ProcessIsRunning(int id) => id != Environment.ProcessId && LiveProcess.IsRunning(id);
}
