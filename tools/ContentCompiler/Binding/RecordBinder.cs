/*
 * Builds objects by reflection, choosing at each node how to read it from the type that is wanted.
 * Bind sends lists, maps, texts, single values and records to their own methods, which call Bind
 * again for what they contain. A field's attributes travel down with it and decide how names
 * become ids and which texts are keys. On the way, text keys and definitions are queued for later
 * use. The NameTable must already hold the names, since they are resolved as they are met.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillhaven.Kelpmoor.ContentCompiler.Binding;

/// <summary>Builds records, and lists and maps of them, from YAML, guided by the attributes of their fields.</summary>
public sealed class RecordBinder(NameTable names)
{
    public NumberReader Numbers { get; } = new(names);

    /// <summary>Every text key that the bound records name, to be looked up once the texts are known.</summary>
    public ConcurrentQueue<ScalarNode> TextKeys { get; } = [];

    /// <summary>Where each definition was written, under its name.</summary>
    public ConcurrentQueue<(IdSpace Space, int Id, ScalarNode Name)> Definitions { get; } = [];

    /// <summary>A text key to look up once the texts are known; a name that the game puts after a folder is given with it.</summary>
    public void NoteTextKey(ScalarNode text, string folder = "") => TextKeys.Enqueue(text with { Text = folder + text.Text });

    public T Bind<T>(Node node) => (T)Bind(node, typeof(T));

    public object Bind(Node node, Type type) => Bind(node, type, field: null, index: 0);

    private static object Create(Type type) => Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}.");

    /// <summary>
    /// The field is null where no attributes apply. The index is the position within a list, from
    /// which RefersToAttribute picks the id space.
    /// </summary>
    private object Bind(Node node, Type type, FieldInfo? field, int index)
    {
        // Lists and maps are recognised before records, because they too are reference types and
        // would otherwise reach BindRecord.
        if (RecordShape.ElementOf(type) is { } element)
            return BindList(node, type, element, field);
        if (type.GenericTypeArguments is [_, var value])
            return BindMap(node, type, value);
        if (type == typeof(string))
            return BindText(node, field);
        return type.IsValueType ? BindValue(node, type, field, index) : BindRecord(node, type);
    }

    private string BindText(Node node, FieldInfo? field)
    {
        var text = node.AsScalar("a text (in quotes, if it starts with a bracket)");
        // An empty text names no key, so there is nothing to look up.
        if (text.Text.Length > 0 && field?.GetCustomAttribute<TextKeyAttribute>() is { } key)
            NoteTextKey(text, key.Folder);
        return text.Text;
    }

    private object BindValue(Node node, Type type, FieldInfo? field, int index)
    {
        if (type.IsEnum)
            return Enum.ToObject(type, NumberReader.Member(node.AsScalar($"a member of {type.Name}"), type));
        if (type == typeof(bool))
            return node is ScalarNode { Text: "true" or "false" } flag ? flag.Text == "true" : throw node.Unexpected("true or false");
        if (type == typeof(float))
            return Numbers.Real(node);

        var space = field?.GetCustomAttribute<RefersToAttribute>()?.SpaceAt(index) ?? IdSpace.None;
        var enumeration = field?.GetCustomAttribute<HoldsAttribute>()?.Enumeration;
        // Handled before Integer, which would refuse anything beyond 32 bits.
        if (type == typeof(long))
            return Numbers.Long(node, space, enumeration);

        var number = Numbers.Integer(node, space, enumeration);
        if (type == typeof(int))
            return number;
        // What remains is treated as a byte. The cast matters: a boxed int can be neither stored
        // in a byte field nor copied into a byte array. 256 is refused, not wrapped to 0.
        return number is >= 0 and <= byte.MaxValue ? (byte)number : throw node.Unexpected("a number from 0 to 255");
    }

    private IDictionary BindMap(Node node, Type type, Type valueType)
    {
        var map = (IDictionary)Create(type);
        // Values are bound without the field, so its attributes do not reach them; a numeric value
        // needs a name with its kind, such as item.plank.
        foreach (var (key, value) in node.AsMap("'key: value' lines").Entries)
            map.Add(key.Text, Bind(value, valueType));
        return map;
    }

    /// <summary>
    /// There are three notations. Definitions are always a map under their names. Other records
    /// with a key may be a map, where "plank: 3" binds plank to the key field and 3 to the next.
    /// Anything else is a list, bound item by item with its position.
    /// </summary>
    private object BindList(Node node, Type type, Type element, FieldInfo? field)
    {
        var shape = RecordShape.Of(element);
        var elements = shape switch
        {
            { Defines: { } space, Key: { } key } => BindDefinitions(node, element, space, key),
            { Key: { } key } when node is MapNode keyed =>
                [.. keyed.Entries.Select(entry => BindKeyed(entry.Value, element, key, Bind(entry.Key, key.Type, key.Info, 0)))],
            _ => [.. node.AsList().Select((item, index) => Bind(item, element, field, index))],
        };

        // The object array cannot be assigned to a field of type int[], so the elements are
        // unboxed into an array of the right type.
        var array = Array.CreateInstance(element, elements.Length);
        Array.Copy(elements, array, elements.Length);
        // The brackets pass the array as one argument, to the constructor that takes a collection,
        // and do not spread it over several.
        return type.IsArray ? array : Activator.CreateInstance(type, [array]) ?? array;
    }

    private object[] BindDefinitions(Node node, Type type, IdSpace space, RecordField key)
    {
        // Keeps the order of writing while catching two names with one id. NameTable allows that
        // among reserved names, so it has to be checked for each list.
        var definitions = new OrderedDictionary<int, (ScalarNode Name, object Record)>();
        foreach (var (name, body) in node.AsMap($"each {type.Name} under its name").Entries)
        {
            // The id comes from the table, not from the body, so a reserved name needs no id field
            // of its own.
            if (!names.TryResolve(space, name.Text, out var id))
                throw name.Error($"{space} '{name.Text}' has no id. Expected '{key.Name}: NUMBER', since the name is not reserved.");
            if (!definitions.TryAdd(id, (name, BindKeyed(body, type, key, id))))
                throw name.Error($"{space} {id} is already in this list, at {definitions[id].Name.Location}.");
            Definitions.Enqueue((space, id, name));
        }

        return [.. definitions.Values.Select(definition => definition.Record)];
    }

    /// <summary>A record written as <c>key: fields</c>, or as <c>key: value</c> for the first of its other fields.</summary>
    private object BindKeyed(Node body, Type type, RecordField key, object keyValue)
    {
        // An empty body counts as fields, none of them given. Any other scalar, and a list too, is
        // the value of the first field besides the key.
        var hasFields = body is MapNode or ScalarNode { Text: "" };
        var record = hasFields ? BindRecord(body, type) : Create(type);
        if (!hasFields)
            Set(record, RecordShape.Of(type).Fields.First(field => field != key), body);
        // Set last, so that it prevails over whatever the body gave for the key field.
        key.Info.SetValue(record, keyValue);
        return record;
    }

    private object BindRecord(Node node, Type type)
    {
        var shape = RecordShape.Of(type);
        var record = Create(type);
        if (node is ListNode { Items: var values })
        {
            // Zip stops at the shorter side and would drop surplus values without a word. Too few
            // values are allowed: the remaining fields keep what Create gave them.
            if (values.Count > shape.Fields.Length)
                throw node.Error($"Expected at most these values: {string.Join(", ", shape.Fields.Select(field => field.Name))}.");
            foreach (var (field, value) in shape.Fields.Zip(values))
                Set(record, field, value);
            return record;
        }

        foreach (var (name, value) in node.AsMap($"the fields of a {type.Name}").Entries)
            Set(record, shape.Field(name), value);
        return record;
    }

    /// <summary>
    /// Hands on the FieldInfo, without which the attributes would be lost to BindText, BindValue
    /// and BindList.
    /// </summary>
    private void Set(object record, RecordField field, Node value) => field.Info.SetValue(record, Bind(value, field.Type, field.Info, 0));
}
