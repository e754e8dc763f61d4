namespace Quillhaven.Kelpmoor.Game.Startup.Settings;

/// <summary>What a run of the game is told before it starts: its mode, where its services are, and the key it shares with them.</summary>
/// <remarks>The defaults play from local files, and point at a development server on this machine.</remarks>
public sealed record LaunchSettings
{
    /// <summary>In a game server's address, stands for "development", "staging" or "production".</summary>
    public const string EnvironmentPlaceholder = "{environment}";

    private const string DevelopmentServer = "http://localhost:8470/";
    private const string DevelopmentKey = "0123456789abcdef0123456789";

    /// <summary>The settings of this run, read from the environment. Replace them before the first scene loads, or not at all.</summary>
    public static LaunchSettings Current { get; set; } = From(Environment.GetEnvironmentVariable);

    /// <summary>Server mode: the save, the login and data updates go through the servers. Off, everything is a local file.</summary>
    public bool UseServerPull { get; init; }

    /// <summary>Keys the signature of transaction packets and the hashes of data files. The default is for development only.</summary>
    public string SigningKey { get; init; } = DevelopmentKey;

    public string GameServer { get; init; } = DevelopmentServer;

    /// <summary>The game server of players in mainland China, when they have their own.</summary>
    public string? RegionalGameServer { get; init; }

    public string ContentServer { get; init; } = DevelopmentServer + "content/";

    public string AssetServer { get; init; } = DevelopmentServer;

    /// <summary>Where other players' public saves are.</summary>
    public string PublicData { get; init; } = DevelopmentServer + "public/";

    /// <summary>Where the updates of the definition files that have no entry in the security data are.</summary>
    public string PublicAssets { get; init; } = DevelopmentServer + "public/";

    /// <summary>Offers the debug screen in the settings, and shows the network console over start-up. For developers.</summary>
    public bool DebugScreens { get; init; }

    /// <summary>The game's own statement, unless a web address is given. While this is empty, no button links to the policy.</summary>
    public string PrivacyPolicy { get; init; } = "page:privacy";

    /// <summary>Reads the KELPMOOR_ variables; one that is absent or empty keeps its default.</summary>
    public static LaunchSettings From(Func<string, string?> variable)
    {
        string? Text(string name) => variable("KELPMOOR_" + name) is { Length: > 0 } value ? value : null;
        string? Address(string name) => Text(name) is { } address ? address.TrimEnd('/') + "/" : null;

        var defaults = new LaunchSettings();
        return new LaunchSettings
        {
            UseServerPull = Text("USE_SERVER_PULL")?.ToLowerInvariant() is "1" or "true",
            SigningKey = Text("SIGNING_KEY") ?? defaults.SigningKey,
            GameServer = Address("GAME_SERVER") ?? defaults.GameServer,
            RegionalGameServer = Address("REGIONAL_GAME_SERVER"),
            ContentServer = Address("CONTENT_SERVER") ?? defaults.ContentServer,
            AssetServer = Address("ASSET_SERVER") ?? defaults.AssetServer,
            PublicData = Address("PUBLIC_DATA") ?? defaults.PublicData,
            PublicAssets = Address("PUBLIC_ASSETS") ?? defaults.PublicAssets,
            PrivacyPolicy = Text("PRIVACY_POLICY") ?? defaults.PrivacyPolicy,
            DebugScreens = Text("DEBUG_SCREENS")?.ToLowerInvariant() is "1" or "true",
        };
    }

    /// <summary>
    /// Why server mode must not start with these settings, or null. Anyone can sign with the development key, so it is taken
    /// only from a server on this machine; and a server elsewhere must be reached over https, or anyone between could answer.
    /// </summary>
    public string? Refusal
    {
        get
        {
            if (!UseServerPull)
                return null;

            var servers = Servers().Where(server => !IsLoopback(server.Address)).ToList();
            if (servers.FirstOrDefault(server => !IsHttps(server.Address)) is { Variable.Length: > 0 } plain)
                return $"KELPMOOR_{plain.Variable} must be an https address, or one on this machine.";
            return servers.Count > 0 && SigningKey == DevelopmentKey
                ? "KELPMOOR_SIGNING_KEY must be set to the servers' own key: the development key is only for a server on this machine."
                : null;
        }
    }

    /// <summary>Leaves the key out, so that these settings are safe to log.</summary>
    private IEnumerable<(string Variable, string Address)> Servers()
    {
        yield return ("GAME_SERVER", GameServer);
        if (RegionalGameServer is { } regional)
            yield return ("REGIONAL_GAME_SERVER", regional);
        yield return ("CONTENT_SERVER", ContentServer);
        yield return ("ASSET_SERVER", AssetServer);
        yield return ("PUBLIC_DATA", PublicData);
        yield return ("PUBLIC_ASSETS", PublicAssets);
    }

    private static bool IsHttps(string address) =>
        Uri.TryCreate(address.Replace(EnvironmentPlaceholder, "production", StringComparison.Ordinal), UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps;

    private static bool IsLoopback(string address) =>
        Uri.TryCreate(address.Replace(EnvironmentPlaceholder, "production", StringComparison.Ordinal), UriKind.Absolute, out var uri)
        && uri.IsLoopback;

    public override string ToString() => UseServerPull ? $"server mode ({GameServer})" : "local-file mode";
}
