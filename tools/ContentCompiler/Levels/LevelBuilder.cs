/*
 * Compiles one level into a `MasterMapData` that all its areas share. `Build` first collects the
 * uids of the named objects, then makes an `AreaBuilder` for each area, outdoors first, and adds
 * its record to the map. `Describe` stores what each placed object carries (properties,
 * conditions, dialogue and behaviours) in the map under the object's uid. Names of the level's own
 * objects are replaced by uids before anything is bound.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>Builds a whole level: its outdoors, the interiors behind its entrances, and what each object knows.</summary>
internal sealed class LevelBuilder(LevelContext context, LevelSource source)
{
    /// <summary>
    /// With an object `gate` of uid 12 in this level, the text `object.gate` becomes `12`. A name
    /// that this level lacks is passed on unchanged.
    /// </summary>
    private const string ObjectPrefix = "object.";

    private readonly MasterMapData map = new() { map_data = [], max_uid = MapUids.LastAuthored };
    /// <summary>
    /// Short names from the outdoors and all interiors together, so an object in one area can refer
    /// to one in another.
    /// </summary>
    private readonly Dictionary<string, int> uids = [];

    public MasterMapData Build()
    {
        // Comes first, since interiors look up their entrance and fields may name objects of areas
        // that are built later.
        ReadUids();
        AreaBuilder? outdoors = null;
        foreach (var (entrance, area) in source.Areas)
        {
            // `Areas` yields the outdoors first, so `outdoors` is set by the time an interior
            // wants to inherit from it.
            var builder = entrance is null
                ? outdoors = new AreaBuilder(context, area, MapUids.Outdoors, MapSource.GridType.Island)
                : new AreaBuilder(context, area, UidOf(entrance), MapSource.GridType.Building, outdoors);
            foreach (var placed in builder.PlaceObjects(cell => SceneryUid(builder, cell), ReadUid))
                Describe(placed, new PropertyReader(context.Binder, builder.Record.refuid));
            map.map_data?.Add(builder.Record);
        }

        return map;
    }

    /// <summary>
    /// Starts at 1 because 0 stands for no named object when themes are compared.
    /// </summary>
    private int ReadUid(MapNode fields) => context.Numbers.Between(fields.Required("uid"), 1, MapUids.LastNamed);

    /// <summary>
    /// The uid of the entrance becomes the refuid of the interior behind it, so the key of an
    /// interior must be the name of an object in this level.
    /// </summary>
    private int UidOf(ScalarNode name) => uids.TryGetValue(name.Text, out var uid) ? uid : throw name.Unknown("object", uids.Keys);

    /// <summary>
    /// Scenery has no written uid, so one is worked out from its cell, plus the theme outdoors or
    /// the refuid elsewhere. The refuid is tested as well as the kind because an interior may
    /// declare itself an island.
    /// </summary>
    private int SceneryUid(AreaBuilder area, GridPoint cell) => area is { IsOutdoors: true, Record.refuid: MapUids.Outdoors }
        ? MapUids.ForScenery(source.Theme ?? 0, cell.x, cell.y)
        : MapUids.ForRoomCell(area.Record.refuid, cell.x, cell.y);

    private void ReadUids()
    {
        var owners = new Dictionary<int, ScalarNode>();
        foreach (var (name, fields) in source.Objects)
        {
            var uid = uids[name.Text] = ReadUid(fields);
            // The first owner stays in `owners`, which lets the message name both objects.
            if (!owners.TryAdd(uid, name))
                throw fields.Required("uid").Error(
                    $"The uid {uid} of '{name.Text}' is already '{owners[uid].Text}', at {owners[uid].Location}. "
                    + "Expected an unused one for whichever of the two is new, since saves hold the other's.");
        }
    }

    private void Describe(PlacedObject placed, PropertyReader reader)
    {
        // Replaces names throughout the fields at once, so that the properties, conditions and
        // behaviours read below already hold uids.
        var fields = WithUids(placed.Fields).AsMap("an object's fields");
        var properties = reader.ReadAll(fields.Section("properties"));
        foreach (var (flag, value) in fields.Entries.Where(entry => entry.Key.Text is LevelFlags.Opens or LevelFlags.Decorative))
        {
            // These flags stand beside `properties` but end up among them. A false one adds
            // nothing, just like one left out.
            if (context.Binder.Bind<bool>(value))
                properties.Add(reader.Read(flag.Text, value));
        }

        if (properties.Count > 0)
            MapDataUtils.GetPropertyList(map, placed.Uid).AddRange(properties);
        if (fields["conditions"] is { } conditions)
            MapDataUtils.GetConditionList(map, placed.Uid, create_if_empty: true)
                ?.AddRange(context.Binder.Bind<List<DialogueCondition>>(conditions));
        if (fields["dialogue"] is { } sets)
            MapDataUtils.GetDialoguePropertyList(map, placed.Uid, create_if_empty: true)?.AddRange(sets.AsList().Select(ReadDialogueSet));
        if (fields["behaviours"] is { } behaviours)
        {
            MapDataUtils.GetBehaviourDefinitionList(map, placed.Uid, create_if_empty: true)
                ?.AddRange(behaviours.AsList().Select(behaviour => ReadBehaviour(behaviour, reader)));
        }
    }

    private DialogueSet ReadDialogueSet(Node set)
    {
        var named = source.Root.Section("dialogues");
        // A name picks a set from the level's `dialogues`. That set lies outside the object's
        // fields, so its names have not been replaced yet, unlike those of a set written in place.
        if (set is ScalarNode name)
            set = WithUids(named[name.Text] ?? throw name.Unknown("dialogue set", named.Entries.Select(entry => entry.Key.Text)));

        return context.Binder.Bind<DialogueSet>(set);
    }

    /// <summary>Just its kind, or its kind under <c>do</c> with conditions under <c>when</c> and properties beside them.</summary>
    private BehaviourDefinition ReadBehaviour(Node behaviour, PropertyReader reader)
    {
        // Null when the behaviour is just its kind, which leaves its properties null. A mapping
        // with nothing but `do` gets an empty list instead.
        var fields = behaviour as MapNode;
        return new BehaviourDefinition
        {
            BehaviourType = (int)context.Binder.Bind<BehaviourBrain.BehaviourType>(fields?.Required("do") ?? behaviour),
            BehaviourConditions = fields?["when"] is { } conditions ? context.Binder.Bind<List<DialogueCondition>>(conditions) : null,
            BehaviourProperties = fields is null ? null : reader.ReadAll(fields.Without("do").Without("when")),
        };
    }

    /// <summary>Within its own level an object goes by its short name.</summary>
    private Node WithUids(Node node) => node switch
    {
        MapNode fields => fields with { Entries = [.. fields.Entries.Select(entry => (entry.Key, WithUids(entry.Value)))] },
        ListNode list => list with { Items = [.. list.Items.Select(WithUids)] },
        ScalarNode name when name.Text.StartsWith(ObjectPrefix, StringComparison.Ordinal)
            && uids.TryGetValue(name.Text[ObjectPrefix.Length..], out var uid) => name with { Text = $"{uid}" },
        _ => node,
    };
}
