using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;
using Quillhaven.Kelpmoor.Server.Accounts;
using Quillhaven.Kelpmoor.Server.Storage;

namespace Quillhaven.Kelpmoor.Server.Tests.Support;

/// <summary>
/// A copy of the server in this process, on the test's database, serving the shipped content or the folder given. Two hosts on one
/// database are two servers sharing it. It tells the time by the clock given, or the machine's.
/// </summary>
public sealed class ServerHost(
    TestDatabase database, bool ownsDatabase = true, string? contentFolder = null, TimeProvider? clock = null,
    IReadOnlyDictionary<string, string>? settings = null)
    : WebApplicationFactory<Program>
{
    public const string SigningKey = "server-tests-signing-key";
    public const string AdministratorCookie = "kelpmoor_admin=tide-and-tallow";

    /// <summary>
    /// A server on a database of its own in the backend given, serving the shipped content or the folder given, with any other
    /// settings by their names in the "Kelpmoor" section.
    /// </summary>
    public static ServerHost Start(
        string backend = TestDatabase.Sqlite, string? contentFolder = null, TimeProvider? clock = null,
        IReadOnlyDictionary<string, string>? settings = null) =>
        new(TestDatabase.For(backend), contentFolder: contentFolder, clock: clock, settings: settings);

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseContentRoot(AppContext.BaseDirectory);
        builder.UseSetting("Kelpmoor:SigningKey", SigningKey);
        builder.UseSetting("Kelpmoor:AdministratorCookie", AdministratorCookie);
        builder.UseSetting("Kelpmoor:SqlitePath", database.SqlitePath);
        builder.UseSetting("Kelpmoor:PostgresConnection", database.PostgresConnection ?? "");
        if (contentFolder is not null)
            builder.UseSetting("Kelpmoor:ContentFolder", contentFolder);
        foreach (var (name, value) in settings ?? new Dictionary<string, string>())
            builder.UseSetting($"Kelpmoor:{name}", value);
        if (clock is not null)
            builder.ConfigureTestServices(services => services.AddSingleton(clock));
    }

    /// <summary>Reads the database directly, to prove what a refused call left alone.</summary>
    public async Task<T> Query<T>(Func<GameDatabase, Task<T>> query)
    {
        using var scope = Services.CreateScope();
        return await query(scope.ServiceProvider.GetRequiredService<GameDatabase>());
    }

    public Task<Account> Account(long userId) => Query(data => data.Accounts.AsNoTracking().SingleAsync(account => account.Id == userId));

    /// <summary>The save as the server holds it, read without the player's own fetch, which a game makes only when it starts again.</summary>
    public async Task<GameSaveData> HeldSave(long userId) => new ProtoSerializer().Deserialize<GameSaveData>((await Account(userId)).Save);

    /// <summary>Adds to the balances of the save that the server holds, as money the player earned before the test began.</summary>
    public Task Fund(long userId, int coins, int pearls = 0) => Query(async data =>
    {
        var account = await data.Accounts.SingleAsync(account => account.Id == userId);
        var save = SaveSummary.Read(account);
        save.Currencies ??= [0, 0];
        (save.Currencies[0], save.Currencies[1]) = (save.Currencies[0] + coins, save.Currencies[1] + pearls);
        SaveSummary.Store(account, save);
        return await data.SaveChangesAsync();
    });

    /// <summary>Adds to the experience of the save that the server holds, as experience the player earned before the test began.</summary>
    public Task GiveExperience(long userId, int experience) => Query(async data =>
    {
        var account = await data.Accounts.SingleAsync(account => account.Id == userId);
        var save = SaveSummary.Read(account);
        save.RegularXP += experience;
        SaveSummary.Store(account, save);
        return await data.SaveChangesAsync();
    });

    /// <summary>Gives the account the reputation, as a player whose island had earned it before the test began.</summary>
    public Task GiveReputation(long userId, int reputation) => Query(async data =>
    {
        var account = await data.Accounts.SingleAsync(account => account.Id == userId);
        var save = SaveSummary.Read(account);
        save.Reputation = reputation;
        SaveSummary.Store(account, save);
        return await data.SaveChangesAsync();
    });

    /// <summary>Puts an item in the first bag of the save that the server holds, as one the player had before the test began.</summary>
    public Task Give(long userId, int itemId, int[] piece, int flags = 0) => Query(async data =>
    {
        var account = await data.Accounts.SingleAsync(account => account.Id == userId);
        var save = SaveSummary.Read(account);
        var bag = save.InventoryData!.First(collection => collection.id == 0);
        (bag.items ??= []).Add(new() { id = itemId, item_type = piece[0], flags = flags, item_data = piece[1..] });
        save.MaxItemId = Math.Max(save.MaxItemId, itemId);
        SaveSummary.Store(account, save);
        return await data.SaveChangesAsync();
    });

    /// <summary>Puts the boat ashore on an island in the save that the server holds, as the player was when the test began.</summary>
    public Task Ashore(long userId, int island) => Query(async data =>
    {
        var account = await data.Accounts.SingleAsync(account => account.Id == userId);
        var save = SaveSummary.Read(account);
        (save.IslandId, save.ActiveJourneyState) = (island, (int)JourneyState.OnIsland);
        SaveSummary.Store(account, save);
        return await data.SaveChangesAsync();
    });

    /// <summary>Makes the changes in the save that the server holds, unchecked, as the game had made them before the test began.</summary>
    public Task Made(long userId, params SaveTransaction[] changes) => Query(async data =>
    {
        var account = await data.Accounts.SingleAsync(account => account.Id == userId);
        var save = SaveSummary.Read(account);
        foreach (var change in changes)
            SaveTransactionReplay.Apply(save, change);
        SaveSummary.Store(account, save);
        return await data.SaveChangesAsync();
    });

    /// <summary>Dresses a member of the crew in the save that the server holds, as the player had them before the test began.</summary>
    public Task Dress(long userId, int member, int slot, int accessory) => Query(async data =>
    {
        var account = await data.Accounts.SingleAsync(account => account.Id == userId);
        var save = SaveSummary.Read(account);
        SaveTransactionReplay.Apply(save, new SaveTransaction { TransactionType = SaveTransactionType.SetCharAccessory, IntArgs = [member, slot, accessory] });
        SaveSummary.Store(account, save);
        return await data.SaveChangesAsync();
    });

    public Player NewClient() => new(CreateClient());

    /// <summary>
    /// A client that has just made an account of its own, as a game does when it first starts, with the money given added as money
    /// the player earned before the test began.
    /// </summary>
    public async Task<Player> NewPlayer(int coins = 0, int pearls = 0)
    {
        var player = NewClient();
        await player.CreateAccount();
        if (coins != 0 || pearls != 0)
            await Fund(player.UserId, coins, pearls);
        return player;
    }

    public override async ValueTask DisposeAsync()
    {
        if (ownsDatabase)
            await Query(data => data.Database.EnsureDeletedAsync());
        await base.DisposeAsync();
    }
}
