using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Build;

// What the loading card readies for the build beyond the island's templates.
public static partial class IslandTemplateWarmer
{
    /// <summary>
    /// As <see cref="Ready(IEnumerator{string}, double)"/>, for the level's templates, then what its people wear, then the copies of
    /// its cells that the build takes, and last the pictures of all that was made, sent to the device, which the first draw under
    /// the card would otherwise decode and send.
    /// </summary>
    public static IEnumerator ReadyForTheBuild(MasterMapData? level, double seconds)
    {
        if (level is null)
            return Ready(PathsFor(level), seconds);

        List<string> made = [];
        var steps = Making(PathsFor(level), made)
            .Concat(Making(WardrobePaths(level).Distinct().GetEnumerator(), made))
            .Concat(CellCopies.MakeAhead(level))
            .Concat(Sending(made));
        return ReadyInTurn(steps.GetEnumerator(), seconds);
    }

    /// <summary>
    /// What the crew wear, and the people who stand outdoors in the level wear by its properties: the build dresses them in it, and
    /// an island has tens of pieces that no other island has made.
    /// </summary>
    public static IEnumerable<string> WardrobePaths(MasterMapData level)
    {
        var crew = GridScenePartyController.Instance is { Exists: true } party ? party.ActiveCharacterData : [];
        var people = from subsection in level.map_data ?? []
                     where subsection.refuid == MapUids.Outdoors
                     from placed in MapLayers.Objects(subsection)
                     select LookOf(MapDataUtils.GetProperty(level, placed.Uid, CharacterBuilder.LookProperty));
        return crew.Select(member => member.avatar_definition).Concat(people).OfType<CharacterDefinition>().SelectMany(CustomCharacter.PathsFor);
    }

    private static CharacterDefinition? LookOf(GridItemProperty? property) => property is { string_value: { } look }
        ? CharacterAccessoriesManager.BuildCharacterDefinitionFromString(look, property.int_values ?? [])
        : null;

    /// <summary>Sends one picture a step, each once.</summary>
    private static IEnumerable<object?> Sending(List<string> paths)
    {
        HashSet<Texture> sent = [];
        foreach (var path in paths)
        {
            foreach (var picture in PicturesOf(Resources.Find<object>(path)))
            {
                if (!sent.Add(picture))
                    continue;
                Graphics.Upload(picture);
                yield return null;
            }
        }
    }

    private static IEnumerable<Texture> PicturesOf(object? resource) => resource switch
    {
        SceneObject template => template.GetComponentsInChildren<Renderer>(includeInactive: true)
            .SelectMany(renderer => renderer.Materials).OfType<Material>().SelectMany(PicturesOf),
        Material material => material.Values.Textures.Values,
        Texture picture => [picture],
        _ => [],
    };
}
