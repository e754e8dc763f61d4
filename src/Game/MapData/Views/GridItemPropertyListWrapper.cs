/*
 * Puts a dictionary over a property list so that lookups by id need no search. RemoveProperty and
 * OverrideProperty change the dictionary and the list together; adding to the list from
 * EnsurePropertyListExists directly leaves the dictionary unaware of the new entry.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Views;

/// <summary>One object's properties, indexed by name.</summary>
public sealed class GridItemPropertyListWrapper
{
    private readonly GridItemPropertyList mGridItemPropertyList;
    private readonly Dictionary<string, GridItemProperty> mIDToGridItemProperty = [];

    public GridItemPropertyListWrapper(GridItemPropertyList list)
    {
        mGridItemPropertyList = list;
        // With duplicate ids the first property wins; later ones stay in the list but cannot be
        // looked up.
        foreach (var property in list.properties ?? [])
            mIDToGridItemProperty.TryAdd(KeyOf(property), property);
    }

    public GridItemProperty? GetGridItemProperty(string propertyID) => mIDToGridItemProperty.GetValueOrDefault(propertyID);

    public List<GridItemProperty> EnsurePropertyListExists() => mGridItemPropertyList.properties ??= [];

    public void RemoveProperty(GridItemProperty property)
    {
        // Removes the stored object found by id, as the caller may pass a different instance.
        if (mIDToGridItemProperty.Remove(KeyOf(property), out var stored))
            EnsurePropertyListExists().Remove(stored);
    }

    /// <summary>Stores the property's values; the caller's object is never kept.</summary>
    public void OverrideProperty(GridItemProperty property)
    {
        var copy = property.Clone();
        if (mIDToGridItemProperty.TryAdd(KeyOf(copy), copy))
            EnsurePropertyListExists().Add(copy);
        else
            mIDToGridItemProperty[KeyOf(copy)].SetValues(copy);
    }

    /// <summary>
    /// A dictionary key cannot be null, so properties without an id share one key.
    /// </summary>
    private static string KeyOf(GridItemProperty property) => property.id ?? "";
}
