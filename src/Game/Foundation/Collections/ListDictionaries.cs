namespace Quillhaven.Kelpmoor.Game.Foundation.Collections;

/// <summary>Dictionaries that hold a list under each key.</summary>
public static class ListDictionaries
{
    /// <summary>Appends to the key's list, which is made on first use.</summary>
    public static void AddToList<TKey, TItem>(this Dictionary<TKey, List<TItem>> lists, TKey key, TItem item)
        where TKey : notnull
    {
        if (lists.TryGetValue(key, out var list))
            list.Add(item);
        else
            lists[key] = [item];
    }
}
