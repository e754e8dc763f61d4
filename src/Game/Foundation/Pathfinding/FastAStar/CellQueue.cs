namespace Quillhaven.Kelpmoor.Game.Foundation.Pathfinding.FastAStar;

/// <summary>
/// The open cells of a search as a binary min-heap over their keys, each cell knowing its own place in it. Its tie rules decide
/// which of several equally short routes a character walks.
/// </summary>
internal sealed class CellQueue(double[] keys)
{
    private readonly int[] _heap = new int[keys.Length];
    private readonly int[] _place = new int[keys.Length];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a cell, below any parent of equal key.</summary>
    public void Push(int cell)
    {
        var position = Count++;
        Put(cell, position);
        while (position > 0)
        {
            var parent = (position - 1) / 2;
            if (!(keys[cell] < keys[_heap[parent]]))
                break;
            Put(_heap[parent], position);
            position = parent;
        }

        Put(cell, position);
    }

    public int Pop()
    {
        var least = _heap[0];
        var last = _heap[--Count];
        _place[least] = -1;
        if (Count == 0)
            return least;

        Put(last, 0);
        var position = 0;
        for (var next = LeastOfFamily(0); next != position; next = LeastOfFamily(position))
        {
            Swap(position, next);
            position = next;
        }

        return least;
    }

    /// <summary>Moves a cell whose key changed past its neighbours in list order. That can break heap order; routes depend on it.</summary>
    public void Update(int cell)
    {
        var position = _place[cell];
        while (position > 0 && keys[_heap[position - 1]] > keys[cell])
        {
            Swap(position - 1, position);
            position--;
        }

        while (position + 1 < Count && keys[_heap[position + 1]] < keys[cell])
        {
            Swap(position + 1, position);
            position++;
        }
    }

    /// <summary>The least of a parent and its children. On a tie the parent wins, then the left child.</summary>
    private int LeastOfFamily(int parent)
    {
        var (least, left, right) = (parent, 2 * parent + 1, 2 * parent + 2);
        if (left < Count && keys[_heap[least]] > keys[_heap[left]])
            least = left;
        if (right < Count && keys[_heap[least]] > keys[_heap[right]])
            least = right;
        return least;
    }

    private void Swap(int i, int j)
    {
        var (first, second) = (_heap[i], _heap[j]);
        Put(second, i);
        Put(first, j);
    }

    private void Put(int cell, int position)
    {
        _heap[position] = cell;
        _place[cell] = position;
    }
}
