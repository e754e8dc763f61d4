/*
 * Pairs a tag's id, which accessories list in their tags, with its title's translation key.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Content.Accessories;

/// <summary>One accessory tag.</summary>
public sealed class AccessoryTag
{
    [Field(1), Defines(IdSpace.AccessoryTag)] public int id;
    [Field(2), TextKey] public string? title;
}
