using System.Collections;

namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// Every change is also a transaction. In server mode they queue up, become numbered packets, and are cached until sent.
public sealed partial class SaveDataManager
{
    private const string QueueCacheFileName = "tq.bytes";
    private const string PacketCacheFileName = "pk.bytes";

    private readonly List<Action> mTransactionQueueEmptyDelegates = [];
    private SaveTransactionQueue mQueuedSaveTransactions = new();
    private TransactionPacketStatusList mTransactionPacketStatusList = new();
    private bool mProcessingTransactionCache;

    /// <summary>The id of the last packet built, or at login of the last one that the server accepted.</summary>
    public int LastPacketId;

    /// <summary>How many transactions make a packet.</summary>
    public int MaxTransactionsQueued = 10;

    private List<SaveTransaction> QueuedTransactions => mQueuedSaveTransactions.SaveTransactions ??= [];

    private List<TransactionPacketStatus> Packets => mTransactionPacketStatusList.TransactionStatuses;

    /// <summary>Builds a transaction stamped with the time. Its arguments are copied, so later changes do not reach it.</summary>
    public static SaveTransaction CreateSaveTransaction(
        SaveTransactionType type,
        IEnumerable<int>? intArgs = null,
        IEnumerable<float>? floatArgs = null,
        IEnumerable<string>? stringArgs = null,
        CharacterData? character = null,
        DialogueData? dialogue = null,
        PhotoDataSaveState? photo = null,
        SerializedMapData? mapData = null)
    {
        var transaction = new SaveTransaction
        {
            TransactionType = type,
            timestamp = GameStateManager.UTCTimeStamp,
            IntArgs = intArgs?.ToArray(),
            FloatArgs = floatArgs?.ToArray(),
            StringArgs = stringArgs?.ToArray(),
        };
        transaction.SetCharacterData(character);
        transaction.SetDialogueData(dialogue);
        transaction.SetPhotoDataSaveState(photo);
        transaction.SetSerializedMapData(mapData);
        return transaction;
    }

    public void AddSaveTransaction(
        SaveTransactionType type,
        IEnumerable<int>? intArgs = null,
        IEnumerable<float>? floatArgs = null,
        IEnumerable<string>? stringArgs = null,
        CharacterData? character = null,
        DialogueData? dialogue = null,
        PhotoDataSaveState? photo = null,
        SerializedMapData? mapData = null)
    {
        if (GlobalSettingsManager.USE_SERVER_PULL)
            AddSaveTransaction(CreateSaveTransaction(type, intArgs, floatArgs, stringArgs, character, dialogue, photo, mapData));
        else
            SaveLocalGameState();
    }

    public void AddSaveTransaction(SaveTransaction transaction) => AddSaveTransactions([transaction]);

    /// <summary>
    /// Whether a transaction made now is kept: only in server mode, where the changes go out as packets, those of one action together.
    /// In local-file mode every change, one action's list of them too, reaches the disk only with the whole save, written as the frame
    /// ends, so no transaction need be built: a change asks for that write instead.
    /// </summary>
    public static bool KeepsTransactions => GlobalSettingsManager.USE_SERVER_PULL;

    /// <summary>Records a change that a few ints describe, building its transaction only where it is kept.</summary>
    public void AddSaveTransaction(SaveTransactionType type, ReadOnlySpan<int> intArgs, List<SaveTransaction>? transactions)
    {
        if (KeepsTransactions)
            AddSaveTransaction(CreateSaveTransaction(type, intArgs.ToArray()), transactions);
        else
            SaveLocalGameState();
    }

    /// <summary>
    /// Records a change whose transaction <paramref name="build"/> makes from <paramref name="change"/>, only where it is kept: a
    /// static lambda, so that local-file mode makes nothing for it.
    /// </summary>
    public void AddSaveTransaction<TChange>(TChange change, Func<TChange, SaveTransaction> build, List<SaveTransaction>? transactions)
    {
        if (KeepsTransactions)
            AddSaveTransaction(build(change), transactions);
        else
            SaveLocalGameState();
    }

    /// <summary>
    /// Records a change in the caller's list, which the caller hands to <see cref="AddSaveTransactions"/> once its whole
    /// action is done; without a list, queues it at once. In local-file mode no list keeps it: see <see cref="KeepsTransactions"/>.
    /// </summary>
    public void AddSaveTransaction(SaveTransaction transaction, List<SaveTransaction>? transactions)
    {
        if (transactions is null)
        {
            AddSaveTransaction(transaction);
            return;
        }

        if (KeepsTransactions)
            transactions.Add(transaction);
        SaveLocalGameState();
    }

    /// <summary>Queues the changes of one action, which are never split between packets.</summary>
    public void AddSaveTransactions(List<SaveTransaction>? transactions)
    {
        if (mExpiredInstance || transactions is null or [])
            return;

        if (!GlobalSettingsManager.USE_SERVER_PULL)
        {
            SaveLocalGameState();
            return;
        }

        QueuedTransactions.AddRange(transactions);
        transactions.ForEach(NetworkConsole.LogTransaction);
        WriteTransactionsCache();
        if (QueuedTransactions.Count >= MaxTransactionsQueued)
            BuildNextTransactionPacket(sendPacketIfQueueEmpty: true);
    }

    public void BuildNextTransactionPacket(bool sendPacketIfQueueEmpty)
    {
        if (!GlobalSettingsManager.USE_SERVER_PULL || mExpiredInstance)
            return;

        var packet = new SaveTransactionData { TransactionPacketId = ++LastPacketId, SaveTransactions = [.. QueuedTransactions] };
        QueuedTransactions.Clear();
        Packets.Add(new TransactionPacketStatus { TransactionData = packet });
        WriteTransactionsCache();

        // With an earlier packet still in the list, its upload carries on to this one.
        if (sendPacketIfQueueEmpty && Packets.Count == 1 && packet.SaveTransactions.Count > 0)
            SendNextPacket();
    }

    /// <summary>Sends what is queued now, and runs the action when it is through.</summary>
    public void ForceSendTransactions(Action? queueCompleteAction = null)
    {
        if (queueCompleteAction is not null)
            mTransactionQueueEmptyDelegates.Add(queueCompleteAction);

        if (QueuedTransactions.Count > 0)
            BuildNextTransactionPacket(sendPacketIfQueueEmpty: true);
        else
            TransactionQueueEmpty();
    }

    /// <summary>
    /// Sends what is queued now, and runs the call once every packet is through, those already on their way too: for a request whose
    /// answer rests on the server having applied every change made until now.
    /// </summary>
    public void SendAllThen(Action call) => ForceSendTransactions(() => StartRoutine(RunWhenAllSent(call)));

    private IEnumerator RunWhenAllSent(Action call)
    {
        yield return Wait.Until(() => Packets.Count == 0);
        call();
    }

    public void TransactionQueueEmpty()
    {
        Action[] waiters = [.. mTransactionQueueEmptyDelegates];
        mTransactionQueueEmptyDelegates.Clear();
        foreach (var waiter in waiters)
            waiter();
    }

    public int GetNumberOfPendingTransactions() => Packets.Count;

    public void SetLastPacketId(int packetId) => LastPacketId = packetId;

    public void WriteTransactionsCache()
    {
        if (!GlobalSettingsManager.USE_SERVER_PULL)
            return;

        // Packets first: a crash between the two leaves transactions in both files, which the next start can tell, not in neither.
        RecordFile.Write(DataPath(PacketCacheFileName), mTransactionPacketStatusList);
        RecordFile.Write(DataPath(QueueCacheFileName), mQueuedSaveTransactions);
    }

    /// <summary>Sends what the last run left unsent, then loads the save.</summary>
    public void ProcessTransactionsCache()
    {
        mProcessingTransactionCache = true;
        mQueuedSaveTransactions = PlayerFile.Read<SaveTransactionQueue>(DataPath(QueueCacheFileName)) ?? mQueuedSaveTransactions;
        mTransactionPacketStatusList =
            PlayerFile.Read<TransactionPacketStatusList>(DataPath(PacketCacheFileName)) ?? mTransactionPacketStatusList;

        if (QueueIsAlreadyPacked())
            QueuedTransactions.Clear();
        NetworkConsole.LogMessage($"Transaction queue size {QueuedTransactions.Count} - Packet queue size {Packets.Count}");
        DropExpiredPackets();

        if (QueuedTransactions.Count > 0)
            BuildNextTransactionPacket(sendPacketIfQueueEmpty: false);
        SendNextPacket();
    }

    /// <summary>Forgets everything unsent.</summary>
    public void ClearTransactionsCache()
    {
        NetworkConsole.LogMessage("Clearing transaction cache...");
        QueuedTransactions.Clear();
        Packets.Clear();
        DeleteCacheFiles();
        mTransactionQueueEmptyDelegates.Clear();
    }

    public static void EnsureTransactionsCleared()
    {
        if (Instance.Exists)
            Instance.ClearTransactionsCache();
        else
            DeleteCacheFiles();
    }

    private static void DeleteCacheFiles()
    {
        File.Delete(DataPath(QueueCacheFileName));
        File.Delete(DataPath(PacketCacheFileName));
    }

    private bool QueueIsAlreadyPacked()
    {
        if (Packets is not [.., { TransactionData.SaveTransactions: { } newest }])
            return false;

        var packed = tProtoSerializer.ToBytes(new SaveTransactionQueue { SaveTransactions = newest });
        return packed.SequenceEqual(tProtoSerializer.ToBytes(mQueuedSaveTransactions));
    }

    private void DropExpiredPackets()
    {
        NetworkConsole.LogMessage($"Checking for expired packets (packetId<={LastPacketId})");
        foreach (var expired in Packets.FindAll(status => status.TransactionData?.TransactionPacketId <= LastPacketId))
        {
            NetworkConsole.LogMessage($"Removing expired packet {expired.TransactionData?.TransactionPacketId}");
            Packets.Remove(expired);
        }

        LastPacketId = Packets.Max(status => status.TransactionData?.TransactionPacketId) ?? LastPacketId;
    }
}
