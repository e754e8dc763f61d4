using System.Reflection;

namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>A numbered field of a record class.</summary>
public sealed record RecordField(FieldInfo Info, int Number, bool Always)
{
    public string Name => Info.Name;

    public Type Type => Info.FieldType;

    /// <summary>The fields of a class in the order of their numbers; none if it is not a record.</summary>
    public static RecordField[] Of(Type type) =>
    [
        .. from info in type.GetFields(BindingFlags.Public | BindingFlags.Instance)
           let attribute = info.GetCustomAttribute<FieldAttribute>()
           where attribute is not null
           orderby attribute.Number
           select new RecordField(info, attribute.Number, attribute.Always),
    ];

    public override string ToString() => $"{Info.DeclaringType?.Name}.{Name}";
}
