namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>A server game state, a packet and a save, in one message.</summary>
public sealed class AllTransactionProto
{
    /// <summary>A save as the game server keeps it.</summary>
    [Field(1)] public ServerGameState? gameState;

    [Field(2)] public SaveTransactionData? saveTransactionData;
    [Field(3)] public GameSaveData? gameSaveData;
}
