namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

/// <summary>A transaction that can't be applied to a save: a kind that the game never sends, or arguments missing.</summary>
public sealed class SaveTransactionException(string message) : Exception(message);
