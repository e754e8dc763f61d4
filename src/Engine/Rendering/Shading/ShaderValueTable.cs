using System.Collections;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>
/// Values by name, held by each name's number from <see cref="ShaderNames"/>. A table holds a few values and is searched in order;
/// one that holds many, as the globals do, keeps an index by number as well.
/// </summary>
public sealed class ShaderValueTable<T> : IEnumerable<KeyValuePair<string, T>>
{
    /// <summary>Values beyond which the table keeps its index by number.</summary>
    private const int SearchedInOrder = 8;

    private int[] _ids = [];
    private T[] _values = [];

    /// <summary>For each number, one more than the place of its value; 0 where there is none. Null while the table is small.</summary>
    private int[]? _places;

    public int Count { get; private set; }

    public T this[string name]
    {
        get => TryGetValue(name, out var value) ? value : throw new KeyNotFoundException(name);
        set => Set(ShaderNames.IdOf(name), value);
    }

    public T this[ShaderName name]
    {
        get => TryGetValue(name.Id, out var value) ? value : throw new KeyNotFoundException(name.ToString());
        set => Set(name.Id, value);
    }

    public IEnumerable<T> Values
    {
        get
        {
            for (var i = 0; i < Count; i++)
                yield return _values[i];
        }
    }

    public bool TryGetValue(string name, out T value) => TryGetValue(ShaderNames.Find(name), out value);

    /// <param name="id">The name's number from <see cref="ShaderNames"/>.</param>
    public bool TryGetValue(int id, out T value)
    {
        var place = PlaceOf(id);
        value = place < 0 ? default! : _values[place];
        return place >= 0;
    }

    public T GetValueOrDefault(string name, T fallback = default!) => TryGetValue(name, out var value) ? value : fallback;

    public bool ContainsKey(string name) => PlaceOf(ShaderNames.Find(name)) >= 0;

    public void Set(int id, T value)
    {
        var place = PlaceOf(id);
        if (place >= 0)
        {
            _values[place] = value;
            return;
        }

        if (Count == _ids.Length)
            Grow();
        (_ids[Count], _values[Count]) = (id, value);
        Count++;
        if (_places is not null || Count > SearchedInOrder)
            Index();
    }

    public bool Remove(string name) => RemoveAt(PlaceOf(ShaderNames.Find(name)));

    public bool Remove(ShaderName name) => RemoveAt(PlaceOf(name.Id));

    private bool RemoveAt(int place)
    {
        if (place < 0)
            return false;
        Count--;
        Array.Copy(_ids, place + 1, _ids, place, Count - place);
        Array.Copy(_values, place + 1, _values, place, Count - place);
        _values[Count] = default!;
        if (_places is not null)
            Index();
        return true;
    }

    public void Clear()
    {
        Array.Clear(_values, 0, Count);
        Count = 0;
        if (_places is not null)
            Array.Clear(_places);
    }

    /// <summary>Holds the same values as another, in the room it already has.</summary>
    public void CopyFrom(ShaderValueTable<T> source)
    {
        Clear();
        for (var i = 0; i < source.Count; i++)
            Set(source._ids[i], source._values[i]);
    }

    public IEnumerator<KeyValuePair<string, T>> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return new(ShaderNames.NameOf(_ids[i]), _values[i]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int PlaceOf(int id)
    {
        if (id < 0)
            return -1;
        if (_places is { } places)
            return id < places.Length ? places[id] - 1 : -1;
        for (var i = 0; i < Count; i++)
        {
            if (_ids[i] == id)
                return i;
        }

        return -1;
    }

    private void Grow()
    {
        var size = Math.Max(2, _ids.Length * 2);
        Array.Resize(ref _ids, size);
        Array.Resize(ref _values, size);
    }

    private void Index()
    {
        var highest = 0;
        for (var i = 0; i < Count; i++)
            highest = Math.Max(highest, _ids[i]);
        if (_places is null || _places.Length <= highest)
            _places = new int[Math.Max(highest + 1, (_places?.Length ?? 0) * 2)];
        else
            Array.Clear(_places);
        for (var i = 0; i < Count; i++)
            _places[_ids[i]] = i + 1;
    }
}
