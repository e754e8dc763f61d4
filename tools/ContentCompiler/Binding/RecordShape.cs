using System.Collections.Concurrent;
using System.Reflection;

namespace Quillhaven.Kelpmoor.ContentCompiler.Binding;

/// <summary>A record class as content sees it: its fields by name, and the one that identifies a record in a list.</summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = [];

    private readonly Type type;

    private RecordShape(Type type)
    {
        this.type = type;
        Fields = RecordField.Of(type);
        Key = Fields.FirstOrDefault(field => field.Info.IsDefined(typeof(DefinesAttribute)))
            ?? Fields.FirstOrDefault(field => field.Type.IsValueType || field.Type == typeof(string));
        Defines = Key?.Info.GetCustomAttribute<DefinesAttribute>()?.Space;
    }

    /// <summary>None, for a type that is not a record.</summary>
    public RecordField[] Fields { get; }

    /// <summary>The id of a definition; of any other record, its first field that holds a single value.</summary>
    public RecordField? Key { get; }

    public IdSpace? Defines { get; }

    public static RecordShape Of(Type type) => Shapes.GetOrAdd(type, static type => new RecordShape(type));

    /// <summary>The element type of an array or a list; null for any other type.</summary>
    public static Type? ElementOf(Type type) => type.GetElementType() ?? (type.GenericTypeArguments is [var element] ? element : null);

    public RecordField Field(ScalarNode name) =>
        Fields.FirstOrDefault(field => field.Name == name.Text)
        ?? throw name.Unknown($"{type.Name} field", Fields.Select(field => field.Name));
}
