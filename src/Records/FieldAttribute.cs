namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>Gives a record's field its number on the wire. A number never changes, because saves hold it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FieldAttribute(int number) : Attribute
{
    public int Number { get; } = number;

    /// <summary>Writes the field even when it is zero.</summary>
    public bool Always { get; set; }
}
