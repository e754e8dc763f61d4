namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>The spare records of one kind. Tweens live on the main thread, so no lock is needed.</summary>
internal static class TweenPool<TRecord>
    where TRecord : TweenRecord, new()
{
    /// <summary>Room for many records of the kind handed back at once, so that giving one back grows nothing.</summary>
    private static readonly Stack<TRecord> Spare = new(capacity: 64);

    public static TRecord Rent() => Spare.TryPop(out var record) ? record : new TRecord();

    public static void Return(TRecord record) => Spare.Push(record);

    /// <summary>Makes spare records until there are this many.</summary>
    public static void Reserve(int count)
    {
        while (Spare.Count < count)
            Spare.Push(new TRecord());
    }
}
