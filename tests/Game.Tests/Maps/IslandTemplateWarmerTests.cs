using static Quillhaven.Kelpmoor.Game.Tests.Maps.MapWorld;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

public sealed class IslandTemplateWarmerTests : IDisposable
{
    private readonly MapWorld world = new();
    private readonly List<string> registered = [], made = [];

    public void Dispose()
    {
        registered.ForEach(Resources.Unregister);
        world.Dispose();
    }

    [Fact]
    public void TheCardMakesEachTemplateThatStandsOutdoorsOnceAndNoOther()
    {
        var level = world.Level(Grid("scenery", "TT.c T...") + "terrain: grass\n");
        foreach (var name in new[] { "test_palm", "test_stool", "test_gourd" })
            Register(name);

        var steps = IslandTemplateWarmer.Ready(level);
        while (steps.MoveNext())
        {
        }

        Assert.Equal(["test_palm", "test_stool"], made.Order());
    }

    /// <summary>The island's own objects come first, as a slow machine may not get through the rest before the build.</summary>
    [Fact]
    public void AfterTheIslandsOwnObjectsComeItsPeoplesRigsAndShorePiecesAndInTheLastFramesAllThatIsLeft()
    {
        var level = world.Level(Grid("scenery", "T.c") + "terrain: grass\n");
        Register("test_stool");
        foreach (var path in new[] { "Characters/TestRig", "WaterEdges/test_edge" })
        {
            registered.Add(path);
            Resources.Register(path, () =>
            {
                made.Add(path);
                return new SceneObject(path);
            });
        }

        var steps = IslandTemplateWarmer.Ready(IslandTemplateWarmer.PathsFor(level), seconds: 0);
        Assert.False(steps.MoveNext());

        Assert.Equal(["test_stool", "Characters/TestRig", "WaterEdges/test_edge"], made);
    }

    [Fact]
    public void ATemplateThatIsNotThereIsLeftToTheBuild()
    {
        var level = world.Level(Grid("scenery", "T.c") + "terrain: grass\n");
        Register("test_stool");

        Assert.Equal([PathOf("test_stool")], IslandTemplateWarmer.TemplatePaths(level));
    }

    private static string PathOf(string name) => KelpmoorResource.GetDevicePath(name, KelpmoorResource.ResourceType.ISLAND_OBJECT);

    private void Register(string name)
    {
        registered.Add(PathOf(name));
        Resources.Register(PathOf(name), () =>
        {
            made.Add(name);
            return new SceneObject(name);
        });
    }
}
