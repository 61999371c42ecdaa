using System.Text.Json;
using Serilog;

namespace Thornswipe;

/// <summary>
/// The game's optional settings, read once from <see cref="FileName"/> in the player's data folder: the addresses
/// of the time and version services and the keys and unit ids of the ad and analytics accounts. Everything is empty
/// by default; then the device clock serves, no version is checked and the ads run on their local stand-ins.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Reading = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = GameJson.Default,
    };

    public static GameSettings Empty { get; } = new();

    /// <summary>The time service's address, such as "https://time.example.com"; empty for the device clock.</summary>
    public string TimeService { get; init; } = "";

    /// <summary>The version service's address; empty to check no version.</summary>
    public string VersionService { get; init; } = "";

    public string AnalyticsKey { get; init; } = "";

    public string StatisticsKey { get; init; } = "";

    public string GoogleAppId { get; init; } = "";

    public string GoogleRewardedUnit { get; init; } = "";

    public string GoogleInterstitialUnit { get; init; } = "";

    public string GoogleBannerUnit { get; init; } = "";

    public string FacebookRewardedPlacement { get; init; } = "";

    public string FacebookInterstitialPlacement { get; init; } = "";

    public string FacebookBannerPlacement { get; init; } = "";

    public string IronSourceAppKey { get; init; } = "";

    /// <summary>
    /// The settings of a data folder. A missing folder or file gives the empty settings; a file that cannot be read
    /// gives them too, with a warning in the log, so that a slip in the file never stops the game.
    /// </summary>
    public static GameSettings Read(string? folder, ILogger log)
    {
        if (folder is null)
            return Empty;
        string file = Path.Combine(folder, FileName);
        if (!File.Exists(file))
            return Empty;
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(file), Reading) ?? Empty;
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning("The settings in {File} cannot be read and are not used: {Fault}", FileName, fault.Message);
            return Empty;
        }
    }

    /// <summary>The address of a service followed by its path, or null when it is not an http or https address.</summary>
    public static Uri? Service(string address, string path, ILogger log)
    {
        if (string.IsNullOrWhiteSpace(address))
            return null;
        string root = address.Trim().TrimEnd('/');
        if (Uri.TryCreate(root + path, UriKind.Absolute, out var service) && IsWeb(service))
            return service;
        log.Warning("The service address {Address} is not an http or https address and is not used", address);
        return null;
    }

    /// <summary>Whether an address leads to a web page, the only kind of link the game opens.</summary>
    public static bool IsWeb(Uri address) => address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp;
}
