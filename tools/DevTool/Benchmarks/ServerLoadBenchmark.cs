using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json;
using Quillhaven.Kelpmoor.DevTool.Serving;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// Many players at once against a game server of this build on loopback: each makes an account, logs in, sends its changes in
/// packets, looks at its friends and the top list, and reads its save back, which must hold every change once.
/// </summary>
internal static class ServerLoadBenchmark
{
    private const int Players = 200;
    private const int PacketsEach = 10;
    private const int CoinsEachPacket = 5;
    private const int Connections = 64;
    private const double Percentile = 0.99;

    /// <summary>A PostgreSQL server to measure on, in place of SQLite; the run makes a database of its own there.</summary>
    private const string PostgresVariable = "KELPMOOR_BENCH_POSTGRES";

    [Benchmark("server")]
    private static void Measure(Bench bench)
    {
        var postgres = Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } given
            ? $"{given.TrimEnd(';')};Database=kelpmoor_bench_{Guid.NewGuid():N}"
            : null;
        using var server = GameServerProcess.Start(postgres);
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Connections }) { BaseAddress = new Uri(server.Address) };
        var latencies = new ConcurrentBag<double>();

        var clock = Stopwatch.StartNew();
        var lost = Task.WhenAll(Enumerable.Range(0, Players).Select(_ => Play(new SimulatedPlayer(http, latencies)))).GetAwaiter().GetResult();
        var seconds = clock.Elapsed.TotalSeconds;

        var sorted = latencies.Order().ToArray();
        bench.Report("server_players_count", Players);
        bench.Report("server_requests_per_second", sorted.Length / seconds);
        bench.Report("server_request_p99_ms", sorted[(int)Math.Ceiling(Percentile * sorted.Length) - 1]);
        bench.Report("server_coins_lost_count", lost.Sum(), budget: 0);
    }

    /// <summary>How many of its coins the server's save lacks, or holds twice over, at the end.</summary>
    private static async Task<int> Play(SimulatedPlayer player)
    {
        await player.CreateAndLogIn();
        var before = await player.Coins();
        for (var packet = 1; packet <= PacketsEach; packet++)
            await player.SendCoins(packet, CoinsEachPacket);
        await player.LookAround();
        return Math.Abs(before + PacketsEach * CoinsEachPacket - await player.Coins());
    }

    private sealed class SimulatedPlayer(HttpClient http, ConcurrentBag<double> latencies)
    {
        private const int SecondsBetweenPackets = 60;
        private static readonly ProtoSerializer Serializer = new();
        private long _userId;
        private string _session = "";
        private string _secret = "";

        public async Task CreateAndLogIn()
        {
            Take(await PostForm("user/", [new("anonymous", "true"), new("timezone", "UTC"), new("language", "en")]));
            Take(await PostForm("login/", [new("user_id", _userId.ToString(CultureInfo.InvariantCulture)), new("login_secret", _secret), new("timezone", "UTC")]));
        }

        public async Task<int> Coins()
        {
            var bytes = await Timed(() => http.GetByteArrayAsync($"get-save-data/{_userId}/?session_id={_session}"));
            return Serializer.Deserialize<GameSaveData>(bytes).Currencies?[0] ?? 0;
        }

        public async Task SendCoins(int packetId, int coins)
        {
            var packet = new SaveTransactionData
            {
                TransactionPacketId = packetId,
                // Stamped a minute apart, as a player's packets are: the server refuses a packet that repeats an earlier one. Each
                // coin is one picked up from a pile that a pot or patch on Gull Rock dropped as it was thrown or dug, named so as the
                // game names it: the server takes no gain that names no purpose, and a pile only from an object that the level of the
                // island where the boat is lays and that ended in the stay, a day after its last end, long enough for it to have come
                // back. Its record then goes. The first packet sails there.
                SaveTransactions = [.. packetId == 1 ? SailToGullRock() : [], .. Enumerable.Range(0, coins).SelectMany(coin => PickedUp(packetId, coin))],
            };
            var bytes = Serializer.ToBytes(packet);
            using var form = new MultipartFormDataContent { { File(bytes), "transactions", $"transactions_{packetId}" }, { File(DataSigner.Sign(bytes)), "k", "k" } };
            var reply = await Send(() => http.PostAsync($"send-transaction-list/{_userId}/?session_id={_session}&device_token=bench", form));
            if (!reply.Contains("Success", StringComparison.Ordinal))
                throw new InvalidOperationException($"Packet {packetId} of player {_userId} was refused: {reply}");
        }

        /// <summary>Gull Rock, and the clay pots and digging patches that its level lays, one for each coin of a packet.</summary>
        private const int GullRock = 2;

        private static readonly int[] Droppers = [110, 111, 112, 113, 114];

        /// <summary>Ashore on Gull Rock, where the piles lie, by a voyage as the game sets out on one: its fuel, the island ahead, the journey, the landing.</summary>
        private static SaveTransaction[] SailToGullRock() =>
        [
            new() { TransactionType = SaveTransactionType.SetFuelLevel, FloatArgs = [1], timestamp = 1 },
            new() { TransactionType = SaveTransactionType.SetActiveSeaObject, IntArgs = [GullRock], timestamp = 1 },
            new() { TransactionType = SaveTransactionType.SetActiveJourneyState, IntArgs = [(int)JourneyState.SailingToIsland], timestamp = 1 },
            new() { TransactionType = SaveTransactionType.SetActiveJourneyState, IntArgs = [(int)JourneyState.OnIsland], timestamp = 1 },
        ];

        private static SaveTransaction[] PickedUp(int packetId, int coin)
        {
            const int FirstRecord = 1_000_000, Day = 86_400;
            var (stamp, record, dropper) = (packetId * SecondsBetweenPackets, FirstRecord + coin, Droppers[coin % Droppers.Length]);
            return
            [
                new() { TransactionType = SaveTransactionType.AddModification, IntArgs = [record, GullRock, dropper, (int)ModificationType.Destroyed, packetId * Day, 0], timestamp = stamp },
                new() { TransactionType = SaveTransactionType.ModifyCurrency, IntArgs = [0, 1], StringArgs = CurrencyPurpose.ForPickup(GullRock, dropper).ToArguments(), timestamp = stamp },
                new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [record], timestamp = stamp },
            ];
        }

        public async Task LookAround()
        {
            await Timed(() => http.GetStringAsync($"user/{_userId}/friends/?session_id={_session}"));
            await Timed(() => http.GetStringAsync($"user/top/?limit=10&offset=0&session_id={_session}"));
        }

        private async Task<string> PostForm(string path, KeyValuePair<string, string>[] fields)
        {
            using var form = new FormUrlEncodedContent(fields);
            return await Send(() => http.PostAsync(path, form));
        }

        private async Task<string> Send(Func<Task<HttpResponseMessage>> request)
        {
            using var reply = await Timed(request);
            return await reply.Content.ReadAsStringAsync();
        }

        private async Task<T> Timed<T>(Func<Task<T>> request)
        {
            var start = Stopwatch.GetTimestamp();
            var result = await request();
            latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return result;
        }

        private void Take(string loginReply)
        {
            using var reply = JsonDocument.Parse(loginReply);
            _userId = reply.RootElement.GetProperty("user_id").GetInt64();
            _session = reply.RootElement.GetProperty("session_id").GetString()!;
            if (reply.RootElement.TryGetProperty("login_secret", out var secret))
                _secret = secret.GetString()!;
        }

        private static ByteArrayContent File(byte[] bytes)
        {
            var content = new ByteArrayContent(bytes);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            return content;
        }
    }
}
