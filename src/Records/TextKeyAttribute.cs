namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>
/// Marks a field that holds the key of a text, or a list of them, so that content which names a text the game lacks fails to build
/// rather than showing its player "Can't find key". A field that holds a name which the game puts after a folder to make the key,
/// such as a character's, gives that folder.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextKeyAttribute(string folder = "") : Attribute
{
    public string Folder { get; } = folder;
}
