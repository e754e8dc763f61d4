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

        Drain(IslandTemplateWarmer.Ready(level));

        Assert.Equal(["test_palm", "test_stool"], made.Order());
    }

    /// <summary>The island's own objects come first, as a slow machine may not get through the rest before the build.</summary>
    [Fact]
    public void AfterTheIslandsOwnObjectsComeItsPeoplesRigsAndShorePieces()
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

        // How many frames the making takes hangs on the machine's speed; the order never does.
        Drain(IslandTemplateWarmer.Ready(IslandTemplateWarmer.PathsFor(level), seconds: 0));

        Assert.Equal(["test_stool", "Characters/TestRig", "WaterEdges/test_edge"], made);
    }

    [Fact]
    public void AnIslandLeftForTheSeaLetsGoOfItsOwnTemplatesAndTheCardMakesThemAgainOnTheWayBack()
    {
        var level = world.Level(Grid("scenery", "T.c") + "terrain: grass\n");
        Register("test_stool");
        registered.Add("Characters/TestRig");
        Resources.Register("Characters/TestRig", () =>
        {
            made.Add("rig");
            return new SceneObject("rig");
        });

        Drain(IslandTemplateWarmer.Ready(level));
        var left = Resources.Load<SceneObject>(PathOf("test_stool"));
        IslandTemplateWarmer.LetGoOf(level);
        Drain(IslandTemplateWarmer.Ready(level));

        Assert.Equal(["test_stool", "rig", "test_stool"], made);
        Assert.NotSame(left, Resources.Load<SceneObject>(PathOf("test_stool")));
    }

    [Fact]
    public void ATemplateThatIsNotThereIsLeftToTheBuild()
    {
        var level = world.Level(Grid("scenery", "T.c") + "terrain: grass\n");
        Register("test_stool");

        Assert.Equal([PathOf("test_stool")], PathsFor(level));
    }

    /// <summary>The build lays the ground and the sea round it with the materials and the water of the island's world.</summary>
    [Fact]
    public void TheGroundAndTheSeaOfTheIslandsWorldAreMadeAhead()
    {
        var level = world.Level(Grid("scenery", "T.c") + "terrain: grass\n");
        Register("test_stool");
        foreach (var path in new[] { "HEX_1/GridMaterials/TileFloorMaterial", "WaterPlanes/WaterPlaneW1", "WaterPlanes/WaterPlaneW4" })
        {
            registered.Add(path);
            Resources.Register(path, () => new SceneObject(path));
        }

        Assert.Equal(
            ["HEX_1/GridMaterials/TileFloorMaterial", "WaterPlanes/WaterPlaneW1", PathOf("test_stool")], PathsFor(level));
    }

    /// <summary>A house or a stand puts up the model of its own level as it starts, and only that one is made before the build.</summary>
    [Theory]
    [InlineData("upgrade_level: 1", "house_2")]
    [InlineData("upgrade_level: 7", "house_3")]
    [InlineData("plaque: none", "house_1")]
    public void AnObjectGrownByLevelsHasTheModelOfItsOwnLevelMade(string property, string model)
    {
        var level = world.Level(Grid("terrain", "...") + $"objects:\n  home: {{ uid: 4, asset: chair, at: [1, 0], properties: {{ {property} }} }}\n");
        string[] houses = ["house_1", "house_2", "house_3"];
        registered.Add(PathOf("test_stool"));
        Resources.Register(PathOf("test_stool"), () => new SceneObject("test_stool").With(new UpgradableBuildingObject { BuildingUpgradeAssets = [.. houses] }));
        foreach (var house in houses)
        {
            var path = KelpmoorResource.GetUpgradeAssetResourcePath(house);
            registered.Add(path);
            Resources.Register(path, () =>
            {
                made.Add(house);
                return new SceneObject(house);
            });
        }

        Assert.Equal([PathOf("test_stool"), KelpmoorResource.GetUpgradeAssetResourcePath(model)], PathsFor(level));
    }

    /// <summary>
    /// Behind the cover every animated thing, a gull on a post as much as a person, finds what its clips move and makes its states'
    /// playback, so that the first state it enters in play makes nothing.
    /// </summary>
    [Fact]
    public void BehindTheCoverEveryAnimatorIsReadiedSoThatItsFirstStateInPlayMakesNothing()
    {
        var controller = new AnimatorController();
        var perch = controller.Base.State(new AnimationClip("Perch", 1, WrapMode.Loop).Move("wing", Vector3.Up, 1));
        var flap = controller.Base.State(new AnimationClip("Flap", 1).Move("wing", Vector3.Up, 2).Move("tail", Vector3.Up, 1));
        controller.Base.FromAny(flap, 0.1f, When.Triggered("Fly")).Then(perch, 0);
        var template = new SceneObject("gull").Add(new SceneObject("wing"), new SceneObject("tail")).With(new Animator { Controller = controller });
        var gull = template.Instantiate().RequireComponent<Animator>();
        var other = template.Instantiate().RequireComponent<Animator>();
        var cover = new object();

        Graphics.SetCovering(cover, true);
        try
        {
            Drain(IslandTemplateWarmer.ReadyAnimatedUnderCover());
        }
        finally
        {
            Graphics.SetCovering(cover, false);
        }

        // The first flight of all makes what the process makes once.
        other.Advance(0.1f);
        other.SetTrigger("Fly");
        other.Advance(0.1f);
        gull.Advance(0.1f);
        gull.SetTrigger("Fly");
        var before = GC.GetAllocatedBytesForCurrentThread();
        gull.Advance(0.1f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(gull.IsInState("Flap"));
    }

    private static void Drain(System.Collections.IEnumerator steps)
    {
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>The paths the warmer names for the level, less those of the shipped content that other tests leave registered.</summary>
    private IEnumerable<string> PathsFor(MasterMapData level) =>
        IslandTemplateWarmer.TemplatePaths(level).Where(path => registered.Contains(path) || !Resources.Contains(path));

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
