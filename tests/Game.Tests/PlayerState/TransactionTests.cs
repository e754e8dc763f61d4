/*
 * Runs the game in server mode against a loopback server and checks what is uploaded, when, and
 * what each reply leads to. A change to the save joins a queue, a full queue becomes a numbered
 * packet, and the packet is uploaded until a reply settles it. The constructor points the launch
 * settings at the server but leaves the game unstarted, so a test can first set the last packet id
 * or write the cache files. Tests then start the game, make changes, wait for the answers, and
 * decode the recorded requests to compare them with what was expected.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class TransactionTests : IDisposable
{
    private const string SigningKey = "00112233445566778899aabbcc";
    private const string Accepted = """{"message": "Success"}""";
    private const string Refused = """{"errors": "No room"}""";

    private readonly PlayerFixture _game = new();
    private readonly LoopbackServer _server = new();
    /// <summary>
    /// Replies for the coming uploads, one taken by each. Once it is empty every upload is
    /// accepted, so a test queues only the failures it wants.
    /// </summary>
    private readonly Queue<string> _replies = [];

    public TransactionTests()
    {
        // Built once, so each fetch of the save gets the same bytes.
        var save = LoaderHost.BytesOf(NewGame());
        LaunchSettings.Current = new() { UseServerPull = true, GameServer = _server.Address, SigningKey = SigningKey };
        _server.Respond = request =>
            IsUpload(request) ? Encoding.UTF8.GetBytes(_replies.TryDequeue(out var reply) ? reply : Accepted) : save;
    }

    /// <summary>
    /// Evaluated anew at each use, like Received below, so it shows the requests recorded up to
    /// that moment.
    /// </summary>
    private IEnumerable<LoopbackServer.Request> Uploads => _server.Requests.Where(IsUpload);

    /// <summary>Each packet received, as its id and the amounts of its transactions.</summary>
    private IEnumerable<string> Received => Uploads
        .Select(upload => RecordFile.Decode<SaveTransactionData>(FormPart(upload, "transactions")))
        .Select(packet =>
            $"{packet.TransactionPacketId}:{string.Join(',', packet.SaveTransactions?.Select(change => change.IntArgs?[0]) ?? [])}");

    /// <summary>
    /// Single changes are cut into packets of three, but a list added in one call is never split: 4
    /// is waiting when 5, 6 and 7 arrive together, so packet 9 carries four. Numbering goes on from
    /// the last packet id, 7.
    /// </summary>
    [Fact]
    public void ChangesGoOutNumberedBatchedAndSigned()
    {
        Save.SetLastPacketId(7);
        _game.Start();

        Gain(1, 2, 3, 4);
        Save.AddSaveTransactions(Changes(5, 6, 7));
        Gain(8);
        // Counts packets, not changes: 8 and 9 are formed and unanswered, while the change of 8 is
        // only queued and does not count.
        Assert.Equal(2, Save.GetNumberOfPendingTransactions());
        SendAll();

        Assert.Equal(["8:1,2,3", "9:4,5,6,7", "10:8"], Received);
        // The signing key is hashed as text, not read as hex digits, and that hash keys the HMAC
        // over the exact bytes of the transactions part.
        var key = SHA1.HashData(Encoding.UTF8.GetBytes(SigningKey));
        Assert.All(Uploads, upload => Assert.Equal(HMACSHA1.HashData(key, FormPart(upload, "transactions")), FormPart(upload, "k")));
        Assert.Contains("transactions_8", Encoding.Latin1.GetString(Uploads.First().Body));
        Assert.Matches(@"^/send-transaction-list/\d+/\?session_id=.*&device_token=DT", Uploads.First().PathAndQuery);
        // In server mode the save must not also be written to the local state file.
        Assert.False(File.Exists(Save.LocalGameStateFileName));
    }

    /// <summary>
    /// A refusal or an unreadable reply is tried again. Three refusals are followed by an accepted
    /// fourth attempt, but a fourth refusal ends the attempts, shows the offline screen and keeps
    /// the packet. The last two replies settle the packet at the first attempt: it is dropped, and
    /// only the second of them raises a screen.
    /// </summary>
    [Theory]
    [InlineData(Refused, 3, 4, ConnectionErrorScreenMode.Hidden, 0)]
    [InlineData(Refused, 4, 4, ConnectionErrorScreenMode.DeviceOffline, 1)]
    [InlineData("not JSON", 1, 2, ConnectionErrorScreenMode.Hidden, 0)]
    [InlineData("""{"errors": "Expired transaction packet 1"}""", 1, 1, ConnectionErrorScreenMode.Hidden, 0)]
    [InlineData("""{"httperror": [110]}""", 1, 1, ConnectionErrorScreenMode.LoggedInOnAnotherDevice, 0)]
    public void TheReplyDecidesWhatBecomesOfAPacket(
        string reply, int times, int attempts, ConnectionErrorScreenMode screen, int packetsLeft)
    {
        _game.Start();
        for (var i = 0; i < times; i++)
            _replies.Enqueue(reply);

        Gain(1, 2, 3);
        // Waits for either outcome, since a packet refused four times stays pending and the count
        // alone would never reach zero.
        _game.Host.RunUntil(() => Save.GetNumberOfPendingTransactions() == 0 || _game.Host.ShownError != "");

        // Each attempt repeats the same id and contents; a retry never takes a new number.
        Assert.Equal(Enumerable.Repeat("1:1,2,3", attempts), Received);
        Assert.Equal(screen, ConnectionErrorScreenController.Instance.ActiveScreenMode);
        Assert.Equal(packetsLeft, Save.GetNumberOfPendingTransactions());
    }

    /// <summary>
    /// A change that fills a batch is on its way at once, with nothing left queued; a request that counts on the server having
    /// every change waits for that packet's answer as well as for what is still queued.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { "1:1,2,3" })]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { "1:1,2,3", "2:4" })]
    public void ARequestThatCountsOnEveryChangeWaitsForThePacketsOnTheirWay(int[] gains, string[] receivedFirst)
    {
        _game.Start();
        Gain(gains);
        (string[] Received, int Pending)? whenCalled = null;

        // Received is copied inside the callback because it is lazy: read afterwards, it could
        // include packets that arrived after the call.
        Save.SendAllThen(() => whenCalled = ([.. Received], Save.GetNumberOfPendingTransactions()));
        _game.Host.RunUntil(() => whenCalled is not null);

        Assert.Equal(receivedFirst, whenCalled!.Value.Received);
        Assert.Equal(0, whenCalled.Value.Pending);
    }

    /// <summary>
    /// The cache holds packets 6, 7 and 8. Those up to the last accepted id are skipped and the
    /// rest keep their ids; what is queued then follows as the next packet, such as 9. In the last
    /// two rows the queue repeats the change that packet 8 carries, and it must not go out a second
    /// time.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 9 }, new[] { "7:7", "8:8", "9:9" })]
    [InlineData(7, new[] { 8 }, new[] { "8:8" })]
    [InlineData(8, new[] { 8 }, new string[0])]
    public void WhatTheLastRunLeftIsSentOnceBeforeTheSaveIsFetched(int lastAccepted, int[] queued, string[] expected)
    {
        var packets = Enumerable.Range(6, 3)
            .Select(id => new SaveTransactionData { TransactionPacketId = id, SaveTransactions = Changes(id) });
        var unsent = packets.Select(packet => new TransactionPacketStatus { TransactionData = packet });
        RecordFile.Write(_game.DataFile("pk.bytes"), new TransactionPacketStatusList { TransactionStatuses = [.. unsent] });
        RecordFile.Write(_game.DataFile("tq.bytes"), new SaveTransactionQueue { SaveTransactions = Changes(queued) });
        Save.SetLastPacketId(lastAccepted);

        _game.Start();

        Assert.Equal(expected, Received);
        // The one request that is not an upload is also the last, so the save is fetched only
        // after the leftovers are answered.
        Assert.Equal(_server.Requests.Last(), Assert.Single(_server.Requests, request => !IsUpload(request)));
    }

    [Fact]
    public void UnsentChangesSurviveAResetAndAFailedStart()
    {
        _game.Start();
        Gain(1, 2);
        _game.Reset();
        // One refusal is enough to fail the step at a start, unlike in play: a retry would have
        // found the queue empty and been accepted. The packet then goes out again under the same
        // id after the restart.
        _replies.Enqueue(Refused);

        Assert.False(_game.Host.RunStep(Save));
        Assert.Equal(ConnectionErrorScreenMode.SendingInitialTransactionsError, ConnectionErrorScreenController.Instance.ActiveScreenMode);

        _game.Restart();
        Assert.Equal(["1:1,2", "1:1,2"], Received);
    }

    [Fact]
    public void ADamagedCacheIsSetAsideAndDoesNotBlockTheStart()
    {
        // The unreadable packet file is renamed, not deleted, and the queue beside it is still
        // read and sent as packet 1.
        File.WriteAllBytes(_game.DataFile("pk.bytes"), [0x0A, 0x7F]);
        RecordFile.Write(_game.DataFile("tq.bytes"), new SaveTransactionQueue { SaveTransactions = Changes(5) });

        _game.Start();

        Assert.Equal(["1:5"], Received);
        Assert.True(File.Exists(_game.DataFile("pk.bytes.damaged1")));
    }

    /// <summary>In server mode each change to a record goes out whole, as the record stood when it was made.</summary>
    [Fact]
    public void ARecordsChangesGoOutWholeAsEachWasMade()
    {
        _game.Start();
        var modifications = IslandObjectModificationManager.Instance;
        var record = modifications.AddModification(Home, 3, ModificationType.GeneralData, 10, 70, [1, 2])!;
        // Changes the record's own array in place. Had the first change kept a reference to it,
        // the add would go out with 5 instead of 2.
        record.data_array![1] = 5;
        modifications.ProcessModifyModification(record);
        modifications.RemoveModification(Home, 3, ModificationType.GeneralData);
        SendAll();

        var sent = Uploads.SelectMany(upload => RecordFile.Decode<SaveTransactionData>(FormPart(upload, "transactions")).SaveTransactions ?? [])
            .Select(change => $"{change.TransactionType}:{string.Join(',', change.IntArgs ?? [])}");
        var (id, type) = (record.id, (int)ModificationType.GeneralData);
        Assert.Equal(
            [$"AddModification:{id},{Home},3,{type},10,70,1,2", $"ModifyModification:{id},{Home},3,{type},10,70,1,5", $"RemoveModification:{id}"],
            sent);
    }

    /// <summary>In server mode one action's list still carries each of its changes, whole, and they go out in one packet.</summary>
    [Fact]
    public void AnActionsChangesGoOutTogetherEachWhole()
    {
        _game.Start();
        List<SaveTransaction> transactions = [];
        // Each call is given the list, so its change is put there and not queued by itself. The
        // six changes are twice a normal batch and would be split if they were queued one by one.
        Save.ModifyCurrency(0, 25, transactions);
        Save.ModifyRegularXP(40, transactions);
        Save.SetEventKey("picked", 2, transactions);
        var apple = InventoryManager.Instance.AddInventoryItem(Bag, Apple, [4, 0], 0, "Test", transactions, PieceSource.ForGathered(Home, 3));
        InventoryManager.Instance.RemoveItem(Bag, apple, "Test", transactions);
        var record = IslandObjectModificationManager.Instance.AddModification(Home, 3, ModificationType.Destroyed, 10, 70, null, transactions)!;
        Save.AddSaveTransactions(transactions);
        SendAll();

        var packet = Assert.Single(Uploads.Select(upload => RecordFile.Decode<SaveTransactionData>(FormPart(upload, "transactions"))));
        var sent = (packet.SaveTransactions ?? []).Select(change =>
            $"{change.TransactionType}:{string.Join(',', change.IntArgs ?? [])}:{string.Join(',', change.StringArgs ?? [])}");
        Assert.Equal(
            [
                "ModifyCurrency:0,25:", "ModifyXp:40:", "SetEventKey:2:picked",
                $"AddInventoryItem:{Bag},{apple.id},{Apple},0,4,0:{string.Join(',', PieceSource.ForGathered(Home, 3).ToArguments())}",
                $"RemoveInventoryItem:{Bag},{apple.id}:",
                $"AddModification:{record.id},{Home},3,{(int)ModificationType.Destroyed},10,70:",
            ],
            sent);
    }

    public void Dispose()
    {
        // The game goes before the server it talks to.
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Whatever is not an upload counts as a fetch of the save.
    /// </summary>
    private static bool IsUpload(LoopbackServer.Request request) => request.PathAndQuery.Contains("send-transaction-list");

    /// <summary>
    /// Makes changes without recording them, each with its amount as the first integer argument,
    /// which Received prints.
    /// </summary>
    private static List<SaveTransaction> Changes(params int[] amounts) =>
        [.. amounts.Select(amount => SaveDataManager.CreateSaveTransaction(SaveTransactionType.ModifyXp, [amount]))];

    /// <summary>
    /// Records each amount by its own call, so that batches can form between them.
    /// </summary>
    private static void Gain(params int[] amounts) => Array.ForEach(amounts, amount => Save.ModifyRegularXP(amount));

    /// <summary>
    /// Cuts one part out of the multipart body. Latin-1 maps each byte to one character and back,
    /// so binary content survives the regular expression, and Singleline lets the match run across
    /// newline bytes. A part that is not found gives an empty array.
    /// </summary>
    private static byte[] FormPart(LoopbackServer.Request upload, string name)
    {
        var boundary = upload.ContentType?.Split("boundary=")[1].Trim('"');
        var pattern = $"; name=\"?{name}\"?;.*?\r\n\r\n(.*?)\r\n--{boundary}";
        var part = Regex.Match(Encoding.Latin1.GetString(upload.Body), pattern, RegexOptions.Singleline);
        return Encoding.Latin1.GetBytes(part.Groups[1].Value);
    }

    /// <summary>
    /// Sends what is queued and waits until every packet is answered: the server's thread records a request only as it arrives,
    /// so a packet merely on its way may not be among its requests yet.
    /// </summary>
    private void SendAll()
    {
        var through = false;
        Save.SendAllThen(() => through = true);
        _game.Host.RunUntil(() => through);
    }
}
