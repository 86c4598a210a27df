using System.Text.Json;
using System.Text.Json.Nodes;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Storage;

namespace Lumadrift.Desktop.Platform;

/// <summary>
/// The desktop platform's own settings (what the phone's system would remember, such as the answers to
/// permission requests), kept apart from the application's preferences in a small JSON file.
/// A damaged file is ignored with a warning; the next answer writes a fresh one.
/// </summary>
public sealed class PlatformSettings
{
    private readonly Dictionary<string, string> permissions = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Log log;

    private PlatformSettings(string? path, Log log)
    {
        this.path = path;
        this.log = log;
    }

    public const string FileName = "platform.json";

    private static readonly JsonSerializerOptions WindowJson = new(JsonSerializerDefaults.Web);

    private const int MaxFileBytes = 64 << 10;

    public static PlatformSettings InMemory(Log log) => new(null, log);

    /// <summary>Reads the settings file in the data folder (a missing file is an empty store).</summary>
    public static PlatformSettings Open(string dataDir, Log log)
    {
        var settings = new PlatformSettings(Path.Combine(dataDir, FileName), log);
        settings.Load();
        return settings;
    }

    /// <summary>"granted", "denied", or null when the user was never asked.</summary>
    public string? PermissionAnswer(string permission) => permissions.GetValueOrDefault(permission);

    /// <summary>Where the window was when it last closed or changed, or null before the first window.</summary>
    public WindowPlacement? Window { get; private set; }

    public void SetWindow(WindowPlacement placement)
    {
        if (placement == Window)
        {
            return;
        }

        Window = placement;
        Save();
    }

    public void SetPermissionAnswer(string permission, bool granted)
    {
        permissions[permission] = granted ? "granted" : "denied";
        Save();
    }

    private void Load() =>
        SmallFile.Load(path, MaxFileBytes, bytes =>
        {
            var root = JsonNode.Parse(System.Text.Encoding.UTF8.GetString(bytes)) as JsonObject;
            if (root?["permissions"] is JsonObject section)
            {
                foreach (var (name, value) in section)
                {
                    if (value?.GetValue<string>() is { } answer)
                    {
                        permissions[name] = answer;
                    }
                }
            }

            if (root?["window"] is JsonObject window)
            {
                Window = window.Deserialize<WindowPlacement>(WindowJson);
            }
        }, e => e is JsonException or InvalidOperationException or IOException or FormatException
                or UnauthorizedAccessException or ArgumentException, e =>
        {
            log.Warning($"platform settings in {path} could not be read ({e.Message}); starting without them");
            permissions.Clear();
            Window = null;
        });

    private void Save()
    {
        if (path is null)
        {
            return;
        }

        var root = new JsonObject
        {
            ["permissions"] = new JsonObject(permissions.Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        if (Window is { } window)
        {
            root["window"] = JsonSerializer.SerializeToNode(window, WindowJson);
        }

        try
        {
            AtomicFile.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"platform settings could not be written to {path}: {e.Message}");
        }
    }
}

/// <summary>The window's place on the desktop: position and size in screen pixels, maximised, and its layout.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximized, string Layout);
