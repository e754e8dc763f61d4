/*
 * Sends queued save packets to the game server, one at a time, and decides what happens to the
 * queue after each reply. SendNextPacket takes the head of Packets and starts
 * SendTransactionPacket, which uploads it and passes the result to UploadFailed or
 * ReadUploadReply. Those lead to PacketDelivered, which removes the packet and sends the next, or
 * to HandlePacketError, which retries or shows an error screen. A failed upload leaves its packet
 * at the head, which keeps the order intact. Once mExpiredInstance is set, no further packet is
 * started.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text.Json;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// Packets go to the game server signed, one at a time, in the order of their ids.
public sealed partial class SaveDataManager
{
    public enum eSaveDataManagerError
    {
        SEND_TRANSACTION_403,
        SEND_TRANSACTION_MAX_TRANSACTIONS_FAILED,
    }

    public const string EXPIRED_PACKET_MESSAGE = "Expired transaction packet";
    public const int NUM_FAILED_TRANSACTIONS_TO_BE_OFFLINE = 4;

    private const string EmptyPacketMessage = "empty packet attempt being made...";
    private const float SecondsAfterUpload = 0.5f;

    private HMACSHA1? hmac;
    private int m_SuccessfulTransactionsSentThisSession;
    /// <summary>
    /// Failures since the last delivered packet. PacketDelivered sets it back to zero, so only an
    /// unbroken run of failures reaches the offline screen.
    /// </summary>
    private int mTransactionFailInARowCount;

    /// <summary>
    /// The error's position in the enum becomes the code: SEND_TRANSACTION_403 gives "Error_0".
    /// Reordering the enum changes the codes shown to players.
    /// </summary>
    public static string GetSaveDataManagerError(eSaveDataManagerError error) => $"Error_{(int)error}";

    /// <summary>
    /// Created on first use and then kept, so each upload is signed with the same key object.
    /// </summary>
    public HMACSHA1 GetHMAC() => hmac ??= new(DataSigner.Key);

    private void SendNextPacket()
    {
        if (mExpiredInstance)
            return;

        // Drops packets that cannot be sent until a usable one reaches the head. Returning right
        // after StartRoutine keeps a single upload in flight; the routine's outcome calls back
        // here for the next.
        while (Packets.Count > 0)
        {
            var status = Packets[0];
            if (status.TransactionData is { SaveTransactions: not null } packet)
            {
                ShowLoadingStatus(
                    $"Sending transaction packet {packet.TransactionPacketId} attempt{status.AttemptsToSend} queue size {Packets.Count}");
                StartRoutine(SendTransactionPacket(status, packet));
                return;
            }

            NetworkConsole.LogError(status.TransactionData is { } malformed
                ? $"Null list of transactions for packet {malformed.TransactionPacketId}"
                : "Malformed transaction packet TransactionData - cannot send");
            Packets.RemoveAt(0);
        }

        // Reached only with an empty queue, so the save is pulled after the waiting changes have
        // gone out, not before. Clearing mProcessingTransactionCache makes later failures count
        // towards going offline instead of opening the send-failure screen.
        if (GlobalSettingsManager.USE_SERVER_PULL && !_stateLoaded)
        {
            mProcessingTransactionCache = false;
            LoadGameState();
        }

        TransactionQueueEmpty();
    }

    private IEnumerator SendTransactionPacket(TransactionPacketStatus status, SaveTransactionData packet)
    {
        // The null case was already ruled out by SendNextPacket. An empty packet leaves the queue
        // before the error is handled, so a retry moves on to the packet behind it, yet it still
        // counts as one failure in a row.
        if (packet.SaveTransactions is [])
        {
            Packets.Remove(status);
            NetworkConsole.LogError(EmptyPacketMessage);
            HandlePacketError(packet.TransactionPacketId, EmptyPacketMessage);
            yield break;
        }

        status.AttemptsToSend++;
        status.ActiveSendStatus = TransactionPacketSendStatus.Sending;
        var request = CreateUpload(packet);
        yield return request;
        yield return Wait.Seconds(SecondsAfterUpload);

        // The instance may have been retired during the upload or the pause after it. Stopping
        // here leaves the packet in the queue and ignores the reply.
        if (mExpiredInstance)
            yield break;

        if (request.IsWebError())
            UploadFailed(status, packet.TransactionPacketId, request);
        else
            ReadUploadReply(status, packet.TransactionPacketId, request);
    }

    private WebRequest CreateUpload(SaveTransactionData packet)
    {
        // The same byte array is both uploaded and hashed, so the signature covers exactly what is
        // sent. A change to the bytes between the two uses would make them disagree.
        var bytes = tProtoSerializer.ToBytes(packet);
        var form = new WebForm();
        form.AddFile("transactions", bytes, $"transactions_{packet.TransactionPacketId}");
        form.AddFile("k", GetHMAC().ComputeHash(bytes));

        var device = Uri.EscapeDataString(DeviceSettings.Instance.DeviceToken);
        // ServerUrl already ends in a session_id query parameter, which is why the device token is
        // joined with "&".
        return WebRequest.Post($"{ServerUrl("send-transaction-list")}&device_token={device}", form);
    }

    /// <summary>
    /// KM_110 ends sending: the player sees the other-device screen and the transactions cache is
    /// cleared, with no retry. Other error types leave the packet queued and go to
    /// HandlePacketError.
    /// </summary>
    private void UploadFailed(TransactionPacketStatus status, int packetId, WebRequest request)
    {
        status.ActiveSendStatus = TransactionPacketSendStatus.Failed;
        var errorType = request.GetErrorType();
        if (errorType != WebErrorType.KM_110)
        {
            HandlePacketError(packetId, $"{errorType} | {request.Error}");
            return;
        }

        ShowConnectionError(ConnectionErrorScreenMode.LoggedInOnAnotherDevice, eSaveDataManagerError.SEND_TRANSACTION_403);
        ClearTransactionsCache();
    }

    private void ReadUploadReply(TransactionPacketStatus status, int packetId, WebRequest request)
    {
        var reply = ParseUploadReply(request.Text);
        if (reply.Message == "Success")
        {
            m_SuccessfulTransactionsSentThisSession++;
            PacketDelivered(status, $"Packet {packetId} sent OK");
            if (reply.LeftOut is { } leftOut)
                ServerSaveDiffers($"Packet {packetId} was taken without {leftOut}");
            return;
        }

        if (reply is { Message: null, Errors: { } errors })
        {
            // An expired packet is treated as delivered, because sending it again would bring the
            // same answer. The match is case-sensitive and may be found anywhere in the server's
            // text.
            if (errors.Contains(EXPIRED_PACKET_MESSAGE, StringComparison.Ordinal))
            {
                PacketDelivered(status, $"Packet {packetId} Was a duplicate. Removing");
                return;
            }

            // Sent again, it would be refused again, and hold up every packet after it.
            if (errors.StartsWith(PacketReplies.Refused, StringComparison.Ordinal))
            {
                PacketDelivered(status, errors);
                WriteTransactionsCache();
                ServerSaveDiffers(errors);
                return;
            }

            NetworkConsole.LogError("Not expired packet - throwing an error");
        }

        // Left for an unreadable body, an unknown message or an unrecognised error. The packet
        // stays at the head, so a retry sends it again.
        status.ActiveSendStatus = TransactionPacketSendStatus.Failed;
        HandlePacketError(packetId, request.Error ?? "");
    }

    /// <summary>The server did not take all that the game changed, so the game plays on from the server's save, which holds the rest.</summary>
    private static void ServerSaveDiffers(string reason)
    {
        NetworkConsole.LogError(reason);
        GameStateManager.ReloadTheServersSave();
    }

    /// <summary>
    /// Gives three nulls when the body is not JSON, and a null for a field that is missing. A field
    /// present as JSON null comes back as an empty string instead. The values are turned into
    /// strings before the document is disposed, so they outlive it.
    /// </summary>
    private static (string? Message, string? Errors, string? LeftOut) ParseUploadReply(string body)
    {
        try
        {
            using var reply = JsonDocument.Parse(body);
            var root = reply.RootElement;
            return (Field(root, "message"), Field(root, "errors"), Field(root, PacketReplies.LeftOutField));
        }
        catch (JsonException)
        {
            return (null, null, null);
        }

        static string? Field(JsonElement root, string name) =>
            root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) ? value.ToString() : null;
    }

    private void PacketDelivered(TransactionPacketStatus status, string logLine)
    {
        status.ActiveSendStatus = TransactionPacketSendStatus.Sent;
        Packets.Remove(status);
        NetworkConsole.LogMessage(logLine);
        // Cleared before the next send, so the next packet starts with a full allowance of
        // failures.
        mTransactionFailInARowCount = 0;
        SendNextPacket();
    }

    /// <summary>
    /// While cached transactions are being processed, the first failure opens a screen and nothing
    /// is resent from here. Otherwise, with a limit of 4, failures one to three resend at once, and
    /// the fourth shows the offline screen and drops the callbacks waiting for an empty queue. The
    /// count is not reset here, so a fifth failure in a row shows the screen again straight away.
    /// </summary>
    private void HandlePacketError(int failedPacketId, string error)
    {
        if (mExpiredInstance)
            return;

        NetworkConsole.LogError($"packet {failedPacketId} failed error: {error}");
        if (mProcessingTransactionCache)
        {
            ConnectionErrorScreenController.Instance.ShowTransactionSendFailure(
                m_SuccessfulTransactionsSentThisSession, Packets.Count, QueuedTransactions.Count, error);
            return;
        }

        if (++mTransactionFailInARowCount < NUM_FAILED_TRANSACTIONS_TO_BE_OFFLINE)
        {
            SendNextPacket();
            return;
        }

        ShowConnectionError(ConnectionErrorScreenMode.DeviceOffline, eSaveDataManagerError.SEND_TRANSACTION_MAX_TRANSACTIONS_FAILED);
        mTransactionQueueEmptyDelegates.Clear();
    }

    private static void ShowConnectionError(ConnectionErrorScreenMode mode, eSaveDataManagerError error) =>
        ConnectionErrorScreenController.Instance.Show(mode, GetErrorCode(eErrorLocation.SAVE_DATA_MANAGER, GetSaveDataManagerError(error)));
}
