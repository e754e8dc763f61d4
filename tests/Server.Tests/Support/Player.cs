using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quillhaven.Kelpmoor.Game.Records.Content.Courses;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

namespace Quillhaven.Kelpmoor.Server.Tests.Support;

/// <summary>Speaks to the server as the game does: forms, a session in the query, signed packets.</summary>
public sealed class Player(HttpClient http)
{
    private static readonly ProtoSerializer Serializer = new();
    private static int sClock = 1_000_000;
    private int mLastPacketId;

    public long UserId { get; private set; }

    public string Session { get; set; } = "";

    /// <summary>The login secret the server last handed this player.</summary>
    public string Secret { get; private set; } = "";

    public HttpClient Http => http;

    public static byte[] Sign(byte[] packet, string key = ServerHost.SigningKey) =>
        HMACSHA1.HashData(SHA1.HashData(Encoding.UTF8.GetBytes(key)), packet);

    public async Task<JsonElement> CreateAccount()
    {
        var reply = await PostJson("user/", new() { ["anonymous"] = "true", ["timezone"] = "UTC", ["language"] = "en" });
        TakeLogin(reply);
        return reply;
    }

    public async Task<JsonElement> LogIn(long userId, string secret)
    {
        var reply = await PostJson("login/", new() { ["user_id"] = userId.ToString(), ["login_secret"] = secret, ["timezone"] = "UTC", ["language"] = "en" });
        TakeLogin(reply);
        return reply;
    }

    /// <summary>The path with this player's session, or none, added.</summary>
    public string At(string path, bool withSession = true) =>
        withSession ? $"{path}{(path.Contains('?') ? '&' : '?')}session_id={Uri.EscapeDataString(Session)}" : path;

    public async Task<string> Post(string path, Dictionary<string, string> fields, bool withSession = true)
    {
        using var reply = await http.PostAsync(At(path, withSession), new FormUrlEncodedContent(fields));
        return await reply.Content.ReadAsStringAsync();
    }

    public async Task<JsonElement> PostJson(string path, Dictionary<string, string> fields, bool withSession = true) =>
        JsonDocument.Parse(await Post(path, fields, withSession)).RootElement;

    public async Task<string> Get(string path, bool withSession = true) => await http.GetStringAsync(At(path, withSession));

    public async Task<JsonElement> GetJson(string path) => JsonDocument.Parse(await Get(path)).RootElement;

    public async Task<GameSaveData> Save(long? userId = null) =>
        Serializer.Deserialize<GameSaveData>(await http.GetByteArrayAsync(At($"get-save-data/{userId ?? UserId}/")));

    /// <summary>Sends the transactions as the next numbered packet, or as the packet given.</summary>
    public Task<string> Send(params SaveTransaction[] transactions) =>
        SendPacket(new SaveTransactionData { TransactionPacketId = ++mLastPacketId, SaveTransactions = [.. transactions] });

    public async Task<string> SendPacket(SaveTransactionData packet, byte[]? signature = null, long? userId = null, string device = "device-a")
    {
        var bytes = Serializer.ToBytes(packet);
        return await Upload($"send-transaction-list/{userId ?? UserId}/?device_token={device}", bytes, signature ?? Sign(bytes));
    }

    public async Task<string> Upload(string path, byte[] transactions, byte[] signature)
    {
        using var form = new MultipartFormDataContent();
        form.Add(File(transactions), "transactions", "transactions_1");
        form.Add(File(signature), "k", "k");
        using var reply = await http.PostAsync(At(path), form);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>Takes a piece that the player had out of the bag, as the game takes a piece out before it puts it on a swap stand.</summary>
    public async Task<string> TakeOutOfTheBag(ServerHost server, int[] piece, int flags = 0)
    {
        var id = Now();
        await server.Give(UserId, id, piece, flags);
        return await Send(new SaveTransaction { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, id], timestamp = Now() });
    }

    /// <summary>
    /// Opens a sea region as the game does: a map piece of the region that the player had is taken out of the bag, and the region
    /// opens, in one list.
    /// </summary>
    public async Task<SaveTransaction[]> OpensWithAMapPiece(ServerHost server, int region)
    {
        var id = Now();
        await server.Give(UserId, id, [SeaRegions.MapPieceType, region]);
        return
        [
            new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, id], timestamp = Now() },
            new() { TransactionType = SaveTransactionType.UnlockSeaRegion, IntArgs = [region], timestamp = Now() },
        ];
    }

    /// <summary>A change of coins that names no purpose, which the server takes only as a spend.</summary>
    public static SaveTransaction Coins(int amount) => Currency(eCurrencyType.Coins, amount);

    /// <summary>A change of currency that says what it pays for.</summary>
    public static SaveTransaction Paid(int currency, int amount, CurrencyPurpose purpose)
    {
        var paid = Currency((eCurrencyType)currency, amount);
        paid.StringArgs = purpose.ToArguments();
        return paid;
    }

    public static SaveTransaction Key(string key, int value) =>
        new() { TransactionType = SaveTransactionType.SetEventKey, IntArgs = [value], StringArgs = [key], timestamp = Now() };

    /// <summary>
    /// Coins picked up from a pile that a clay pot on Gull Rock dropped as it was thrown, a gain the server takes from any game:
    /// ashore there, the pot's record, then the pile, which names it. A pile holds at most a few.
    /// </summary>
    public static SaveTransaction[] PickedUp(int coins) =>
        [.. AshoreOnGullRock(), Broke(GullRock, Pot), Paid((int)eCurrencyType.Coins, coins, CurrencyPurpose.ForPickup(GullRock, Pot))];

    /// <summary>Ashore on Gull Rock by a voyage, as the game sails there before the airship, or a fresh stay there for one ashore already.</summary>
    public static SaveTransaction[] AshoreOnGullRock() =>
    [
        .. SetsOut()[..1],
        new() { TransactionType = SaveTransactionType.SetActiveSeaObject, IntArgs = [GullRock], timestamp = Now() },
        .. SetsOut()[1..],
        new() { TransactionType = SaveTransactionType.SetActiveJourneyState, IntArgs = [(int)JourneyState.OnIsland], timestamp = Now() },
    ];

    /// <summary>Gull Rock, whose level lays clay pots that drop coins as they are thrown, and two of them.</summary>
    public const int GullRock = 2, Pot = 110, SecondPot = 111;

    /// <summary>
    /// The record that an object broke and is gone, as the game writes it, under a fresh id: by default a day after the last that
    /// the tests broke, longer than any object takes to come back.
    /// </summary>
    public static SaveTransaction Broke(int island, int uid, int? at = null)
    {
        var ended = at ?? Interlocked.Add(ref sEnds, Day);
        return new() { TransactionType = SaveTransactionType.AddModification, IntArgs = [Now(), island, uid, (int)ModificationType.Destroyed, ended, 0], timestamp = Now() };
    }

    private const int Day = 86_400;
    private static int sEnds = 1_000_000_000;

    /// <summary>
    /// A voyage set out on as the game sets out before the airship: its fuel spent, which leaves the tank at its floor or above, then
    /// the journey under way.
    /// </summary>
    public static SaveTransaction[] SetsOut() =>
    [
        new() { TransactionType = SaveTransactionType.SetFuelLevel, FloatArgs = [1], timestamp = Now() },
        new() { TransactionType = SaveTransactionType.SetActiveJourneyState, IntArgs = [(int)JourneyState.SailingToIsland], timestamp = Now() },
    ];

    /// <summary>
    /// The sailing game that the game stores for a journey as the player picks it at the helm, here a game of patrols to slip past:
    /// the one game whose voyage the game calls off, with its fuel back, when it starts again in the middle of it.
    /// </summary>
    public static SaveTransaction GameOfPatrols(int from, int to) => new()
    {
        TransactionType = SaveTransactionType.AddSailingObjectModification,
        IntArgs = [Now(), from, -1, 0, Now(), 0, to, (int)CourseType.AvoidSecurity, 1],
        timestamp = Now(),
    };

    /// <summary>An item put in the bag, as the game adds one, saying where it came from.</summary>
    public static SaveTransaction Bagged(int type, PieceSource from, int flags = 0, params int[] data) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, Now(), type, flags, .. data],
        StringArgs = from.ToArguments(),
        timestamp = Now(),
    };

    public static SaveTransaction Currency(eCurrencyType currency, int amount) =>
        new() { TransactionType = SaveTransactionType.ModifyCurrency, IntArgs = [(int)currency, amount], timestamp = Now() };

    /// <summary>A time stamp, a second on from the last, as the game's transactions of one player follow one another.</summary>
    public static int Now() => Interlocked.Increment(ref sClock);

    private static ByteArrayContent File(byte[] bytes)
    {
        var content = new ByteArrayContent(bytes);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        return content;
    }

    private void TakeLogin(JsonElement reply)
    {
        UserId = reply.GetProperty("user_id").GetInt64();
        Session = reply.GetProperty("session_id").GetString()!;
        mLastPacketId = reply.GetProperty("transaction_packet_id").GetInt32();
        if (reply.TryGetProperty("login_secret", out var secret))
            Secret = secret.GetString()!;
    }
}
