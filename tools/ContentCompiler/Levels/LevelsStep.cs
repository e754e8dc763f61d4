/*
 * Runs in two rounds over the levels: all maps are built first, then emitted, since a theme and
 * the prologue are checked against the finished home island whatever the order of the sources.
 * Room templates follow, each built by an `AreaBuilder` of its own. The levels and templates share
 * one `LevelContext`.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>Compiles <c>levels/</c> into island maps and theme diffs, and <c>interiors/</c> into building templates.</summary>
public sealed class LevelsStep : IContentStep
{
    public void Run(ContentBuild build)
    {
        var context = new LevelContext(build);
        var sources = LevelSource.ReadAll(build);
        var maps = new Dictionary<string, MasterMapData>();
        foreach (var level in sources)
            build.Attempt(() => maps[level.Name] = new LevelBuilder(context, level).Build());
        // A level whose build failed has no entry in `maps`, so it is left out here.
        foreach (var level in sources.Where(level => maps.ContainsKey(level.Name)))
            build.Attempt(() => EmitLevel(build, level, maps));

        var rooms = new Dictionary<string, SerializedMapData>();
        foreach (var file in build.Sources("interiors", "*.yaml"))
            build.Attempt(() => EmitTemplate(build, context, file, rooms));
    }

    private static void EmitLevel(ContentBuild build, LevelSource level, Dictionary<string, MasterMapData> maps)
    {
        var map = maps[level.Name];
        build.EmitRecord(MapDataUtils.LevelPath(level.Name), map, level.Root.Location);
        // Without a home island the level's own map is still emitted, but there is nothing to
        // compare it with.
        if (!maps.TryGetValue(MapDataUtils.HomeIslandLevel, out var home))
            return;

        if (level.Theme is { } theme)
            build.EmitRecord(MapDataUtils.ThemeDiffPath(theme), ThemeDiff.Between(home, map, level.Root), level.Root.Location);
        if (level.Name == MapDataUtils.PrologueLevel)
            CheckUidsDiffer(build, level, home);
    }

    /// <summary>What happens in the prologue is saved under the home island's id.</summary>
    private static void CheckUidsDiffer(ContentBuild build, LevelSource prologue, MasterMapData home)
    {
        var taken = MapDataUtils.GetMappingOfItemUIDToItemTypeId(home);
        // Covers the named objects of the prologue, indoors and out, but not its scenery.
        foreach (var uid in prologue.Objects.Select(named => named.Fields.Required("uid")))
        {
            if (taken.ContainsKey(build.Binder.Numbers.Integer(uid)))
                throw uid.Unexpected("a uid that the home island does not use");
        }
    }

    /// <summary>A template is one bare room. The game numbers its objects each time it gives the room to a building.</summary>
    private static void EmitTemplate(ContentBuild build, LevelContext context, SourceFile file, Dictionary<string, SerializedMapData> rooms)
    {
        var source = Yaml.Read(file);
        var builder = new AreaBuilder(context, source, MapUids.Outdoors, MapSource.GridType.Building);
        // Uids are all 0 here, and the loop refuses fields that would need one, such as
        // `properties` or `dialogue`.
        foreach (var placed in builder.PlaceObjects(_ => 0, _ => 0))
            placed.Fields.AllowOnly("field for an object of a template", "asset", "at", "variation", "rotation", "wire");

        // Stored before the lookup, so a plain room finds itself and passes. A room named
        // `oak/small` is compared with `small` if that one has been read already.
        var room = rooms[file.Name] = builder.Record;
        if (rooms.TryGetValue(Path.GetFileName(file.Name), out var plain) && (plain.width, plain.height) != (room.width, room.height))
            throw source.Error($"Expected {plain.width} x {plain.height} cells, like the room that this one restyles.");

        build.EmitRecord(DecorationDataManager.BUILDING_TEMPLATES_PATH + file.Name, room, source.Location);
    }
}
