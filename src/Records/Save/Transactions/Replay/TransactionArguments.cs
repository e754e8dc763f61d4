namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

/// <summary>Reads a transaction's arguments by position, failing with the kind's name when one is missing.</summary>
internal readonly struct TransactionArguments(SaveTransaction transaction)
{
    private int[] Ints => transaction.IntArgs ?? [];

    public int Int(int index) => index < Ints.Length ? Ints[index] : throw Missing("integer", index);

    /// <summary>The integers from <paramref name="start"/> on; null when there are none, as the game leaves an empty array out.</summary>
    public int[]? IntsFrom(int start) => Ints.Length > start ? Ints[start..] : null;

    public float Float(int index) =>
        transaction.FloatArgs is { } floats && index < floats.Length ? floats[index] : throw Missing("decimal", index);

    public string Text(int index) =>
        transaction.StringArgs is { } texts && index < texts.Length ? texts[index] : throw Missing("text", index);

    /// <summary>A text that the kind carries only sometimes; null when it is left out.</summary>
    public string? OptionalText(int index) => transaction.StringArgs is { } texts && index < texts.Length ? texts[index] : null;

    public T Record<T>(T? record)
        where T : class => record ?? throw new SaveTransactionException($"{transaction.TransactionType} carries no {typeof(T).Name}.");

    private SaveTransactionException Missing(string kind, int index) =>
        new($"{transaction.TransactionType} lacks its {kind} argument {index}.");
}
