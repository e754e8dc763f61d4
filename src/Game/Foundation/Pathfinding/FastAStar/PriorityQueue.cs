namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

/// <summary>A binary min-heap. Its tie rules decide which of several equally short routes a character walks.</summary>
public class PriorityQueue<T>(IComparer<T> comparer, int capacity = 0) where T : class, IIndexedObject
{
    protected readonly List<T> InnerList = new(capacity);

    public PriorityQueue() : this(Comparer<T>.Default)
    {
    }

    public int Count => InnerList.Count;

    /// <summary>Adds an entry, below any parent of equal key, and returns its position.</summary>
    public int Push(T item)
    {
        var position = item.Index = Count;
        InnerList.Add(item);
        while (position > 0)
        {
            var parent = (position - 1) / 2;
            if (OnCompare(position, parent) >= 0)
                break;
            SwitchElements(position, parent);
            position = parent;
        }

        return position;
    }

    public T Pop()
    {
        var least = InnerList[0];
        SwitchElements(0, Count - 1);
        InnerList.RemoveAt(Count - 1);
        least.Index = -1;

        var position = 0;
        for (var next = LeastOfFamily(0); next != position; next = LeastOfFamily(position))
        {
            SwitchElements(position, next);
            position = next;
        }

        return least;
    }

    /// <summary>Moves a changed entry past its neighbours in list order. That can break heap order; routes depend on it.</summary>
    public void Update(T item)
    {
        while (item.Index > 0 && OnCompare(item.Index - 1, item.Index) > 0)
            SwitchElements(item.Index - 1, item.Index);
        while (item.Index + 1 < Count && OnCompare(item.Index + 1, item.Index) < 0)
            SwitchElements(item.Index + 1, item.Index);
    }

    public T? Peek() => Count > 0 ? InnerList[0] : null;

    public void Clear() => InnerList.Clear();

    protected void SwitchElements(int i, int j)
    {
        var (first, second) = (InnerList[i], InnerList[j]);
        (InnerList[i], InnerList[j]) = (second, first);
        (second.Index, first.Index) = (i, j);
    }

    protected virtual int OnCompare(int i, int j) => comparer.Compare(InnerList[i], InnerList[j]);

    /// <summary>The least of a parent and its children. On a tie the parent wins, then the left child.</summary>
    private int LeastOfFamily(int parent)
    {
        var (least, left, right) = (parent, 2 * parent + 1, 2 * parent + 2);
        if (left < Count && OnCompare(least, left) > 0)
            least = left;
        if (right < Count && OnCompare(least, right) > 0)
            least = right;
        return least;
    }
}
