namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>All that is written about one level: <c>levels/NAME.yaml</c>, or every file in <c>levels/NAME/</c> joined.</summary>
internal sealed record LevelSource(string Name, MapNode Root)
{
    private const string ExtendsKey = "extends";

    /// <summary>The outdoors, then each interior under the name of its entrance.</summary>
    public IEnumerable<(ScalarNode? Entrance, MapNode Area)> Areas =>
    [
        (null, Root.Without("interiors").Without("dialogues")),
        .. Root.Section("interiors").Entries.Select(interior => (interior.Key, interior.Value.AsMap("an interior"))),
    ];

    public IEnumerable<(ScalarNode Name, MapNode Fields)> Objects =>
        Areas.SelectMany(area => area.Area.Section("objects").Entries)
            .Select(entry => (entry.Key, entry.Value.AsMap("an object's fields")));

    /// <summary>The theme that this level shows the home island in, if it is such a level.</summary>
    public int? Theme =>
        Enumerable.Range(1, MapUids.MaxThemes).Cast<int?>().FirstOrDefault(id => Name == MapDataUtils.ThemedLevelName(id ?? 0));

    public static IReadOnlyList<LevelSource> ReadAll(ContentBuild build)
    {
        var levels = build.Sources("levels", "*.yaml")
            .Where(file => !file.Name.StartsWith('_'))
            .GroupBy(file => file.Name.Split('/')[0])
            .ToDictionary(files => files.Key, files => files.Select(Yaml.Read).Aggregate((sum, file) => sum.Joined(file)));
        return [.. levels.Select(level => new LevelSource(level.Key, Extended(level.Value, levels)))];
    }

    /// <summary>What an object of this level is called everywhere else.</summary>
    public string QualifiedName(string objectName) => $"{System.Text.Json.JsonNamingPolicy.SnakeCaseLower.ConvertName(Name)}_{objectName}";

    private static MapNode Extended(MapNode level, Dictionary<string, MapNode> levels)
    {
        if (level[ExtendsKey]?.AsScalar("the name of another level") is not { } name)
            return level;

        var original = levels.GetValueOrDefault(name.Text) ?? throw name.Unknown("level", levels.Keys);
        return original[ExtendsKey] is null
            ? original.OverriddenBy(level.Without(ExtendsKey))
            : throw name.Error($"'{name.Text}' extends a level itself. Expected one that does not.");
    }
}
