namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>
/// Marks a field that holds the key of a text, or a list of them, so that content which names a text the game lacks fails to build
/// rather than showing its player "Can't find key".
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextKeyAttribute : Attribute;
