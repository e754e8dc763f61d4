namespace Quillhaven.Kelpmoor.Server.Hosting;

/// <summary>The server's settings, from the "Kelpmoor" section of its configuration (or <c>Kelpmoor__Name</c> variables).</summary>
public sealed class ServerSettings
{
    public const string Section = "Kelpmoor";

    /// <summary>The key that ships with the game for development. A server that others can reach must have its own.</summary>
    public const string DevelopmentSigningKey = "0123456789abcdef0123456789";

    /// <summary>Keys the signatures of transaction packets, as the game's own signing key does.</summary>
    public string SigningKey { get; set; } = DevelopmentSigningKey;

    /// <summary>The cookie that the administration tool sends; while unset, no administration call is taken.</summary>
    public string? AdministratorCookie { get; set; }

    /// <summary>A PostgreSQL connection string; while unset, the data is kept in the SQLite file below.</summary>
    public string? PostgresConnection { get; set; }

    public string SqlitePath { get; set; } = "kelpmoor-server.db";

    /// <summary>The compiled content that the game ships, copied beside the server by its build.</summary>
    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A save file that new accounts start from in place of the game's first save, for a developer who plays on from further on.</summary>
    public string? NewAccountSave { get; set; }

    /// <summary>
    /// Whether a player may reset their save to the later starting points that the game's debug screen offers ("prologueskipped",
    /// "progress") as well as to the first one. Off, as each hands over play and money that were never earned.
    /// </summary>
    public bool LaterResets { get; set; }

    /// <summary>The largest photo taken, in bytes.</summary>
    public int MaxPhotoBytes { get; set; } = 2_000_000;

    public string Version { get; set; } = "1";

    /// <summary>Readies what the first requests run as soon as it starts (<see cref="StartWarmth"/>), for a server that lives a short while.</summary>
    public bool WarmsOnStart { get; set; }
}
