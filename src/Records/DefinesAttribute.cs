namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>Marks the field that holds a definition's own id. Content gives the definition a name, which then stands for the id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DefinesAttribute(IdSpace space) : Attribute
{
    public IdSpace Space { get; } = space;
}
