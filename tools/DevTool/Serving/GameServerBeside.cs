using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;
using Quillhaven.Kelpmoor.Server.Accounts;
using Quillhaven.Kelpmoor.Server.Content;
using Quillhaven.Kelpmoor.Server.Hosting;
using Quillhaven.Kelpmoor.Server.Storage;

namespace Quillhaven.Kelpmoor.DevTool.Serving;

/// <summary>
/// The game server in this process, on a free loopback port, keeping its data in the story's folder so that it outlives each
/// launch, and telling the time by the launch's own clock, as a real server and device would agree on it.
/// </summary>
internal sealed class GameServerBeside : IDisposable
{
    public const string DatabaseFile = "server.db";

    private readonly WebApplication _app;

    private const string PreparedSaveFile = "server-prepared-save.bytes";
    private const string SettingsFile = "GlobalSettings.bytes", SecurityFile = "SecurityData.bytes";
    private const string ContentRoute = "content/{environment}/{version}/{platform}";

    /// <param name="preparedSave">
    /// The save that the story prepared for this launch, which the player's account takes, or starts from when it is yet to be made.
    /// </param>
    /// <param name="isNewDevice">The save is a new player's, so the accounts already made keep theirs.</param>
    /// <param name="port">
    /// The port of a server that this one takes over from, or none for whichever one the system gives it as it binds, so that no
    /// other program can take the port between its choice and its use.
    /// </param>
    /// <param name="changeSettings">A change to the settings that it serves, signed afresh so that the game takes them.</param>
    public GameServerBeside(
        string folder, TimeProvider clock, byte[]? preparedSave, bool isNewDevice = false, int? port = null,
        Action<GlobalSettingsData>? changeSettings = null)
    {
        List<string> arguments =
            ["--urls", $"http://127.0.0.1:{port ?? 0}", "--Kelpmoor:SqlitePath=" + Path.Combine(folder, DatabaseFile), "--Logging:LogLevel:Default=Warning",
            "--Kelpmoor:WarmsOnStart=true"];
        if (preparedSave is not null)
        {
            File.WriteAllBytes(Path.Combine(folder, PreparedSaveFile), preparedSave);
            arguments.Add("--Kelpmoor:NewAccountSave=" + Path.Combine(folder, PreparedSaveFile));
        }

        _app = ServerApp.Build([.. arguments], clock);
        if (preparedSave is not null && !isNewDevice)
            GiveToEveryAccount(preparedSave);
        if (changeSettings is not null)
            ServeChangedSettings(changeSettings);
        _app.StartAsync().GetAwaiter().GetResult();
        Port = new Uri(_app.Urls.Single()).Port;
        Address = $"http://127.0.0.1:{Port}/";
    }

    /// <summary>Its base address, ending in "/".</summary>
    public string Address { get; }

    public int Port { get; }

    /// <summary>The launch settings of a game that plays against it.</summary>
    public LaunchSettings Settings(LaunchSettings settings) => settings with
    {
        UseServerPull = true,
        GameServer = Address,
        ContentServer = Address + "content/",
        AssetServer = Address,
        PublicData = Address + "public/",
        PublicAssets = Address + "public/",
    };

    /// <summary>Adds to the balances of the save that the server holds for the account, as a story gives what it does not play for.</summary>
    public void Fund(long userId, int coins, int pearls) => ChangeSave(userId, "give money to", save =>
    {
        save.Currencies ??= [0, 0];
        (save.Currencies[0], save.Currencies[1]) = (save.Currencies[0] + coins, save.Currencies[1] + pearls);
    });

    /// <summary>Gives the save that the server holds the experience and the level that the game gave itself without play.</summary>
    public void GiveExperience(long userId, int experience, int level) =>
        ChangeSave(userId, "give experience to", save => (save.RegularXP, save.XPLevel) = (save.RegularXP + experience, level));

    /// <summary>Puts the very item that the game put in its own bag into the bag of the save that the server holds.</summary>
    public void GiveItem(long userId, int bag, InventoryItem item) => ChangeSave(userId, "give an item to", save =>
    {
        var collection = save.InventoryData?.Find(held => held.id == bag)
            ?? throw new InvalidOperationException($"The save that the server holds has no bag {bag}.");
        (collection.items ??= []).Add(new InventoryItem { id = item.id, item_type = item.item_type, flags = item.flags, item_data = item.item_data });
        save.MaxItemId = Math.Max(save.MaxItemId, item.id);
    });

    /// <summary>Dresses a member of the crew in the save that the server holds as the game dressed its own.</summary>
    public void Dress(long userId, int memberId, int slot, int accessory) => ChangeSave(userId, "dress a member of", save =>
        SaveTransactionReplay.Apply(save, new SaveTransaction { TransactionType = SaveTransactionType.SetCharAccessory, IntArgs = [memberId, slot, accessory] }));

    /// <summary>Makes in the save that the server holds the very changes that the game made to its own without play.</summary>
    public void Apply(long userId, IEnumerable<SaveTransaction> changes) => ChangeSave(userId, "change the save of", save =>
    {
        foreach (var change in changes)
            SaveTransactionReplay.Apply(save, change);
    });

    /// <summary>Changes the save that the server holds for the account, outside any packet.</summary>
    /// <param name="what">What the change does to the account, for the error when there is none.</param>
    private void ChangeSave(long userId, string what, Action<GameSaveData> change)
    {
        using var scope = _app.Services.CreateScope();
        var database = scope.ServiceProvider.GetRequiredService<GameDatabase>();
        if (database.Accounts.Find(userId) is not { } account)
            throw new InvalidOperationException($"The server has no account {userId} to {what}.");

        var save = SaveSummary.Read(account);
        change(save);
        SaveSummary.Store(account, save);
        database.SaveChanges();
    }

    private void GiveToEveryAccount(byte[] save)
    {
        using var scope = _app.Services.CreateScope();
        var database = scope.ServiceProvider.GetRequiredService<GameDatabase>();
        foreach (var account in database.Accounts)
            SaveSummary.Store(account, save);
        database.SaveChanges();
    }

    /// <summary>
    /// Serves the settings changed, with security data that vouches for them: the harness holds the signing key, as whoever
    /// publishes the settings does.
    /// </summary>
    private void ServeChangedSettings(Action<GlobalSettingsData> change)
    {
        var content = _app.Services.GetRequiredService<ContentFiles>();
        var serializer = new ProtoSerializer();
        var settings = serializer.Deserialize<GlobalSettingsData>(content.DataFile(SettingsFile) ?? throw new FileNotFoundException(SettingsFile));
        change(settings);
        var settingsBytes = serializer.ToBytes(settings);

        var security = serializer.Deserialize<SecurityData>(content.DataFile(SecurityFile) ?? throw new FileNotFoundException(SecurityFile));
        (security.char1_hashes ??= [])[GlobalSettingsManager.CHAR1_KEY_NAME] = DataSigner.HashText(settingsBytes);
        var securityBytes = serializer.ToBytes(security);

        // A named file is a closer match than the route that serves any file, so these answer in its place.
        _app.MapGet($"{ContentRoute}/{SettingsFile}", () => Results.Bytes(settingsBytes));
        _app.MapGet($"{ContentRoute}/{SecurityFile}", () => Results.Bytes(securityBytes));
    }

    public void Dispose() => _app.StopAsync().GetAwaiter().GetResult();
}
