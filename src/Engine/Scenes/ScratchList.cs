namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>A borrowed list for a snapshot that callbacks may nest inside; it allocates nothing once warm.</summary>
public readonly struct ScratchList<T> : IDisposable
{
    private static readonly Stack<List<T>> Spare = [];

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(Spare.TryPop(out var items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
