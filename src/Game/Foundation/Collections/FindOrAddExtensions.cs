/*
 * Returns the stored entry, or creates, stores and returns a new one.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Collections;

/// <summary>Look-ups that add what they do not find.</summary>
public static class FindOrAddExtensions
{
    /// <summary>
    /// The class constraint lets null from Find mean that nothing matched; a struct's default would
    /// pass for a match.
    /// </summary>
    public static T FindOrAdd<T>(this List<T> entries, Predicate<T> matches, Func<T> create) where T : class
    {
        if (entries.Find(matches) is { } found)
            return found;

        entries.Add(create());
        return entries[^1];
    }

    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> entries, TKey key)
        where TKey : notnull
        where TValue : new() =>
        entries.TryGetValue(key, out var found) ? found : entries[key] = new TValue();
}
