/*
 * Builds records of a given type by reflection, for tests that write and read them back. Record
 * fills the fields through Value, which picks a simple value or calls Map, List or Record again
 * for nested types. The draws come from one seeded Random, so the same seed and calls give the
 * same record, and a change in the order of draws changes what a seed stands for.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Tests.Records;

/// <summary>Fills records with seeded values, leaning towards zeros, extremes, and absent and empty collections.</summary>
internal sealed class RecordGenerator(int seed)
{
    private readonly Random random = new(seed);

    public object Record(Type type, int depth = 0)
    {
        var record = Activator.CreateInstance(type)!;
        // Reference fields are left null with a chance of one in five at depths 0 and 1 and two in
        // five at 2 and 3. At depth 8 the limit is 1 + 8 / 2 = 5, above any draw, so nesting ends
        // there.
        foreach (var field in type.GetFields().Where(field => !field.IsLiteral))
            field.SetValue(record, !field.FieldType.IsValueType && random.Next(5) < 1 + depth / 2 ? null : Value(field.FieldType, depth));
        return record;
    }

    /// <summary>
    /// Enumerations must be tested first, since GetTypeCode gives an enumeration the code of its
    /// underlying integer.
    /// </summary>
    private object Value(Type type, int depth) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Pick([.. Enum.GetValues(type).Cast<object>()]),
        TypeCode.Int32 => Pick(0, -1, int.MinValue, int.MaxValue, random.Next(300), random.Next()),
        TypeCode.Int64 => Pick(0, long.MinValue, random.NextInt64()),
        TypeCode.Byte => Pick<byte>(0, 3, 255),
        TypeCode.Boolean => Pick(false, true),
        TypeCode.Single => Pick(0, float.NaN, -1.5f, random.NextSingle()),
        TypeCode.String => Pick("", "kelp", "héllo 島 🐚", new string('x', 200)),
        _ when type.IsAssignableTo(typeof(IDictionary)) => Map(type, depth),
        _ when type.IsAssignableTo(typeof(IList)) => List(type, depth),
        _ => Record(type, depth + 1),
    };

    private IDictionary Map(Type type, int depth)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // Next(4) gives 0 to 3, so the map may be empty or hold up to three distinct keys, the
        // empty string among them.
        foreach (var key in new[] { "", "a", "b" }.Take(random.Next(4)))
            map[key] = Value(type.GenericTypeArguments[1], depth);
        return map;
    }

    private object List(Type type, int depth)
    {
        var element = type.GetElementType() ?? type.GenericTypeArguments[0];
        var array = Array.CreateInstance(element, random.Next(4));
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Value(element, depth), i);
        // The array is wrapped so that it reaches the list's constructor as a single argument.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];
}
