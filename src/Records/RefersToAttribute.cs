namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>
/// Marks a field that holds the id of something defined elsewhere. Several spaces are a pattern that repeats along a list:
/// <c>Item, None</c> is pairs of an item and a count.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RefersToAttribute(params IdSpace[] pattern) : Attribute
{
    public IdSpace SpaceAt(int index) => pattern[index % pattern.Length];
}
