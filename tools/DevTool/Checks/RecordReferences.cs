using System.Collections;
using System.Reflection;

namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>
/// Finds ids that the shipped records use but do not define. The content compiler lets these through: a reserved name has an id
/// before it has a definition, and a reference may be a plain number.
/// </summary>
public static class RecordReferences
{
    /// <summary>Ids of the other spaces, such as worlds and shop sources, mean something without a definition.</summary>
    private static readonly IdSpace[] Checked =
    [
        IdSpace.Item, IdSpace.ItemTag, IdSpace.Asset, IdSpace.ObjectType, IdSpace.Race, IdSpace.Accessory, IdSpace.AccessoryTag,
        IdSpace.Wallpaper, IdSpace.Creature, IdSpace.CraftingSet, IdSpace.Region, IdSpace.Island, IdSpace.Boat, IdSpace.BoatAccessory,
        IdSpace.BoatCategory, IdSpace.Achievement, IdSpace.Zone,
    ];

    [Check("every id that the records use is defined")]
    public static IEnumerable<string> FindDangling()
    {
        var uses = ShippedRecords().SelectMany(file => IdsIn(file.Record, file.Path)).ToList();
        var defined = uses.Where(use => use.Defines).Select(use => (use.Space, use.Id)).ToHashSet();

        // Zero is what an unset field holds, and negative ids mean "none".
        return uses.Where(use => use.Id > 0 && Checked.Contains(use.Space) && !defined.Contains((use.Space, use.Id)))
            .Select(use => $"{use.File}: {use.Field} refers to {use.Space} {use.Id}, which nothing defines.")
            .Distinct();
    }

    private static IEnumerable<(string Path, object Record)> ShippedRecords()
    {
        var serializer = new ProtoSerializer();
        return DefinitionFile.All.Select(file => (Path: file.ResourcePath, file.Root))
            .Concat(Resources.PathsOf<BinaryAsset>("GameSaves/").Select(path => (Path: path, Root: typeof(GameSaveData))))
            .Select(file => (file.Path, serializer.Deserialize(Resources.Load<BinaryAsset>(file.Path).Bytes, null, file.Root)));
    }

    private static IEnumerable<Use> IdsIn(object record, string file) =>
        RecordField.Of(record.GetType()).SelectMany(field => Values(field.Info.GetValue(record)).SelectMany((value, index) =>
            value is int id ? [UseOf(id, field, index, file)] : IdsIn(value, file)));

    private static Use UseOf(int id, RecordField field, int index, string file) =>
        field.Info.GetCustomAttribute<DefinesAttribute>() is { } definition
            ? new Use(definition.Space, id, Defines: true, field, file)
            : new Use(field.Info.GetCustomAttribute<RefersToAttribute>()?.SpaceAt(index) ?? IdSpace.None, id, Defines: false, field, file);

    private static IEnumerable<object> Values(object? held) => held switch
    {
        null => [],
        IDictionary map => map.Values.OfType<object>(),
        IList list => list.OfType<object>(),
        _ => [held],
    };

    private readonly record struct Use(IdSpace Space, int Id, bool Defines, RecordField Field, string File);
}
