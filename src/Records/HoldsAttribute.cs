namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>Marks an integer field whose values are the members of an enumeration. The serializer accepts any number there.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class HoldsAttribute : Attribute
{
    private const string GameNamespace = "Quillhaven.Kelpmoor.Game.";
    private const string GameAssembly = "Kelpmoor.Game";

    private readonly string? mGameTypeName;
    private Type? mEnumeration;

    protected HoldsAttribute(Type enumeration) => mEnumeration = enumeration;

    /// <summary>
    /// An enumeration of the game's rules, which these records can't see: its name below the game's root namespace, with
    /// "+" before a nested type ("GameData.Visitors.IslandVisitorManager+VisitorType"). It is looked up when first read,
    /// so only a program that holds the rules (the game, the content compiler) reads it.
    /// </summary>
    public HoldsAttribute(string gameTypeName) => mGameTypeName = gameTypeName;

    public Type Enumeration => mEnumeration ??= Type.GetType($"{GameNamespace}{mGameTypeName}, {GameAssembly}", throwOnError: true)!;
}

/// <inheritdoc/>
public sealed class HoldsAttribute<TEnum>() : HoldsAttribute(typeof(TEnum)) where TEnum : struct, Enum;
