using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Server.Administration;
using Quillhaven.Kelpmoor.Server.Saves;

namespace Quillhaven.Kelpmoor.Server.Hosting;

/// <summary>Puts the server together. It keeps nothing between requests but its database, so copies of it can share one.</summary>
public static class ServerApp
{
    /// <summary>Where the game looks for a development server.</summary>
    public const string DefaultAddress = "http://127.0.0.1:8470";

    /// <param name="clock">The server's time; a harness that plays the game on a clock of its own gives the server that clock.</param>
    public static WebApplication Build(string[] args, TimeProvider? clock = null)
    {
        // Its settings file lies beside it, wherever it is started from.
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });

        // A request's address carries its session, which stays out of the log.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.EntityFrameworkCore", LogLevel.Warning);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
            builder.WebHost.UseUrls(DefaultAddress);

        builder.Services.AddSingleton(services =>
            services.GetRequiredService<IConfiguration>().GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings());
        builder.Services.AddSingleton(clock ?? TimeProvider.System);
        builder.Services.AddDbContext<GameDatabase>((services, options) => Configure(options, services.GetRequiredService<ServerSettings>()));
        builder.Services.AddSingleton<ContentFiles>();
        builder.Services.AddSingleton<ItemCatalogue>();
        builder.Services.AddSingleton<PriceBook>();
        builder.Services.AddSingleton<PurposeChecks>();
        builder.Services.AddSingleton<TransactionChecks>();
        builder.Services.AddSingleton<ProfanityFilter>();
        builder.Services.AddSingleton<ServerClock>();
        builder.Services.AddSingleton<PacketSignature>();
        builder.Services.AddSingleton<AdministratorCredential>();

        var app = builder.Build();
        var addresses = app.Configuration["urls"] is { Length: > 0 } urls ? urls : DefaultAddress;
        LoopbackGuard.Check(app.Services.GetRequiredService<ServerSettings>(), addresses.Split(';', StringSplitOptions.RemoveEmptyEntries));
        CreateDatabase(app);
        app.UseExceptionHandler(failure => failure.Run(Answer.ServerFault));
        Routes.Map(app);
        if (app.Services.GetRequiredService<ServerSettings>().WarmsOnStart)
            StartWarmth.Begin(app);
        return app;
    }

    private static void Configure(DbContextOptionsBuilder options, ServerSettings settings)
    {
        if (string.IsNullOrWhiteSpace(settings.PostgresConnection))
            options.UseSqlite($"Data Source={settings.SqlitePath}");
        else
            options.UseNpgsql(settings.PostgresConnection);
    }

    private static void CreateDatabase(WebApplication app)
    {
        using var scope = app.Services.CreateScope();
        var database = scope.ServiceProvider.GetRequiredService<GameDatabase>().Database;
        DatabaseSchema.Create(database);

        // Readers then never wait for a writer, and a write costs one append to the log rather than a rewrite of its pages.
        if (database.IsSqlite())
            database.ExecuteSqlRaw("PRAGMA journal_mode=WAL;");
    }
}
