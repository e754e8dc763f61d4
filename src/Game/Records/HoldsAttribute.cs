namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>Marks an integer field whose values are the members of an enumeration. The serializer accepts any number there.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class HoldsAttribute(Type enumeration) : Attribute
{
    public Type Enumeration { get; } = enumeration;
}

/// <inheritdoc/>
public sealed class HoldsAttribute<TEnum>() : HoldsAttribute(typeof(TEnum)) where TEnum : struct, Enum;
