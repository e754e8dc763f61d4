/*
 * Works out by reflection which members of a type cloning must visit, and keeps the answer in
 * Plans, where Of finds it again. A component gets fields and properties; other data gets fields
 * alone, since a shallow copy has already carried the rest. IsShared marks types whose values are
 * handed on as they are.
 */
using System.Collections;
using System.Reflection;

namespace Quillhaven.Kelpmoor.Engine.Scenes.Cloning;

/// <summary>The members that cloning copies for one class, found once.</summary>
internal sealed class ClonePlan
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ClonePlan> Plans = [];

    private ClonePlan(Type type)
    {
        // Base classes come first, so inherited state is copied before a derived class's own. Own
        // covers one class at a time, which also brings in the private fields of base classes.
        var lineage = Lineage(type).Reverse().ToList();
        var fields = lineage.SelectMany(ancestor => ancestor.GetFields(Own));
        // A class under System counts as shared, so a HashSet stays common to original and copy;
        // Cloner handles ordinary lists, dictionaries and arrays before it asks for a plan.
        IsShared = type.IsPrimitive || type.IsEnum || type.IsAssignableTo(typeof(ISharedAsset))
            || (!type.IsValueType && type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true);

        if (!type.IsAssignableTo(typeof(Component)))
        {
            Fields = IsShared ? [] : [.. fields.Where(field => !field.FieldType.IsPrimitive && !field.FieldType.IsEnum)];
            return;
        }

        var properties = lineage.SelectMany(ancestor => ancestor.GetProperties(Own)).Where(IsPublicValue).ToList();
        // A marking outweighs visibility; without one, only public fields are copied. A container
        // property without a setter is filled through its backing field, and left out if it has
        // none.
        Fields = [.. fields.Where(field => Marking(field) ?? field.IsPublic), .. properties.Where(IsFixedContainer).Select(Storage).OfType<FieldInfo>()];
        Properties = [.. properties.Where(IsCopied)];
    }

    public bool IsShared { get; }

    /// <summary>For a component, its public state; for plain data, the fields that a shallow copy leaves shared.</summary>
    public FieldInfo[] Fields { get; }

    public PropertyInfo[] Properties { get; } = [];

    public static ClonePlan Of(Type type) => Plans.TryGetValue(type, out var plan) ? plan : Plans[type] = new ClonePlan(type);

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }

    private static bool? Marking(MemberInfo member) => member.GetCustomAttribute<ClonedAttribute>()?.IsCloned;

    private static FieldInfo? Storage(PropertyInfo property) => property.DeclaringType?.GetField($"<{property.Name}>k__BackingField", Own);

    private static bool IsPublicValue(PropertyInfo property) =>
        property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0 && Marking(property) != false;

    private static bool IsFixedContainer(PropertyInfo property) => property.SetMethod is null
        && (property.PropertyType.IsAssignableTo(typeof(SignalBase)) || property.PropertyType.IsAssignableTo(typeof(IList)));

    private static bool IsCopied(PropertyInfo property) => property.SetMethod is { IsPublic: true }
        && (Marking(property) ?? (Storage(property) is not null || property.DeclaringType?.Assembly == typeof(Component).Assembly));
}
