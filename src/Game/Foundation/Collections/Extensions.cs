/*
 * Runs an action on each item in order, enumerating the sequence once and immediately.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Collections;

/// <summary>Operations on any sequence.</summary>
public static class Extensions
{
    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var item in sequence)
            action(item);
    }
}
