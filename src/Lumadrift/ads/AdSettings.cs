using System.Text.Json;
using Lumadrift.Engine.Diagnostics;

namespace Lumadrift.Ads;

/// <summary>
/// The advertising configuration supplied with a build, never built into the code: the production ad-unit
/// identifiers and whether test mode is on. Read from <c>ads.json</c> in the data folder
/// (<c>{"bannerId": "...", "rewardId": "...", "testMode": false}</c>), each value overridden by the
/// environment: <see cref="BannerVariable"/>, <see cref="RewardVariable"/>, <see cref="TestModeVariable"/>
/// ("on"/"off", "true"/"false", "1"/"0"). Test mode stays on unless a setting turns it off.
/// </summary>
public sealed record AdSettings(AdUnitIds Production, bool TestMode)
{
    public const string FileName = "ads.json";
    public const string BannerVariable = "LUMADRIFT_BANNER_ID";
    public const string RewardVariable = "LUMADRIFT_REWARD_ID";
    public const string TestModeVariable = "LUMADRIFT_ADS_TEST_MODE";

    private const int MaxFileBytes = 64 * 1024;

    public static AdSettings Default { get; } = new(AdUnitIds.None, TestMode: true);

    /// <summary>
    /// Reads the settings; a missing file gives the defaults, a damaged one is reported in the log and ignored.
    /// </summary>
    /// <param name="dataFolder">The folder that holds the preferences, or null for none.</param>
    /// <param name="environment">Looks up an environment variable (null when unset).</param>
    public static AdSettings Load(string? dataFolder, Func<string, string?> environment, Log log)
    {
        var (banner, reward, testMode) = ReadFile(dataFolder, log);
        banner = NonEmpty(environment(BannerVariable)) ?? banner;
        reward = NonEmpty(environment(RewardVariable)) ?? reward;
        testMode = ParseSwitch(environment(TestModeVariable)) ?? testMode;
        return new AdSettings(new AdUnitIds(banner ?? "", reward ?? ""), testMode ?? true);
    }

    private static (string? Banner, string? Reward, bool? TestMode) ReadFile(string? folder, Log log)
    {
        if (folder is null)
        {
            return default;
        }

        var path = Path.Combine(folder, FileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return default;
            }

            if (info.Length > MaxFileBytes)
            {
                throw new InvalidDataException($"{info.Length} bytes is far larger than an ad settings file");
            }

            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("not a JSON object");
            }

            return (Text(root, "bannerId"), Text(root, "rewardId"), Switch(root, "testMode"));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException
                                      or UnauthorizedAccessException)
        {
            log.Warning($"ad settings in {path} were not read ({e.Message}); using the defaults");
            return default;
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v)
            ? v.ValueKind == JsonValueKind.String
                ? NonEmpty(v.GetString())
                : throw new InvalidDataException($"'{name}' is not a text")
            : null;

    private static bool? Switch(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v)
            ? v.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new InvalidDataException($"'{name}' is not true or false"),
            }
            : null;

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s.Trim();

    private static bool? ParseSwitch(string? s) => s?.Trim().ToLowerInvariant() switch
    {
        "on" or "true" or "1" => true,
        "off" or "false" or "0" => false,
        _ => null,
    };
}
