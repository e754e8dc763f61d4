/*
 * Compiles small levels written as YAML and checks what comes out: how names are resolved, which
 * uids cells get, where mistakes are reported and what LevelProofs finds unreachable. The tests
 * write their source through MapWorld; the one for mistakes calls TryCompile and reads the errors,
 * while the others need a source that compiles and look at the loaded level. The expected line
 * numbers count from the top of the whole source, so a change to Field moves them.
 */
using Quillhaven.Kelpmoor.DevTool.Checks.Maps;
using static Quillhaven.Kelpmoor.Game.Tests.Maps.MapWorld;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

public sealed class LevelSourceTests : IDisposable
{
    private const string Field = "terrain: grass\nheight: |\n  111\n  111\n";
    private const string Gate = "gate: { uid: 2, asset: tree, at: [1, 0], opens: true }";
    /// <summary>
    /// The bridge reaches one cell to each side, so at [2, 0] it spans x = 1 to 3, just the sea
    /// cells of 1~~~11.
    /// </summary>
    private const string Bridge = "bridge: { uid: 2, asset: bridge, at: [2, 0], opens: true, properties: { height_offset: 1 } }";

    private readonly MapWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void FilesOfAFolderMakeOneLevelAndReferToEachOtherByName()
    {
        world.Write("levels/Cove/ground.yaml", Field + "objects: { inn: { uid: 7, asset: hut, at: [0, 0] } }");
        world.Write("levels/Cove/inn.yaml", """
            interiors:
              inn:
                wallpaper: plaster
                terrain: planks
                scenery: |
                  E..
                objects:
                  cook:
                    uid: 8
                    asset: talker
                    at: [2, 0]
                    properties:
                      gives_item: plank
                      target: object.inn
                      lines: [a/b, c/d]
                      character_data: { age: 2, race: 4, accessories: [3, none] }
                    behaviours: [{ do: Patrol, waypoints: [[1, 0], [2, 1, outdoors]] }]
                    dialogue: errand
            """);
        world.Write("levels/Cove/story.yaml", """
            dialogues:
              errand: { ManualDialogue: [{ DialogueRequirementData: [item.plank, object.cove_inn], IntroText: hello }] }
            """);
        world.Load();

        var level = MapDataUtils.LoadLevel("Cove");
        // The outdoors has refuid 0, and the room takes the uid of the inn, 7.
        Assert.Equal([0, 7], level.map_data!.Select(area => area.refuid));
        // Each text is id, numbers and string parted by spaces, so a property without numbers
        // shows two spaces and one without a string ends in a space. The names plank and
        // object.inn have become 301 and 7, and the accessory none has become -1.
        Assert.Equal(
            ["gives_item 301 ", "target 7 ", "lines  a/b,c/d", "character_data 3,-1 race:4,age:2,gender:0,colour:0,bodysize:0"],
            MapDataUtils.GetPropertyList(level, 8)
                .Select(found => $"{found.id} {string.Join(',', found.int_values ?? [])} {found.string_value}"));
        Assert.Equal([301, 7], MapDataUtils.GetDialoguePropertyList(level, 8, false)![0].ManualDialogue[0].DialogueRequirementData!);
        var patrol = MapDataUtils.GetBehaviourDefinitionList(level, 8, false)![0];
        // A waypoint without a third part lies in the room of the object it belongs to, here 7;
        // outdoors stands for 0.
        Assert.Equal([new Waypoint(1, 0, 7), new Waypoint(2, 1, 0)], MapDataUtils.GetWaypointListProperty(patrol, "waypoints", []));
    }

    [Fact]
    public void GrowingALevelKeepsItsUids()
    {
        var before = world.Level(Grid("scenery", ".T T.") + "terrain: grass");
        var after = world.Level(Grid("scenery", "TTT TTT TTT") + "terrain: grass\n");

        int UidAt(MasterMapData level, int index) => MapLayers.Read(level.map_data![0], level.map_data[0].uid_data)[index];
        // The trees at [0, 0] and [1, 1] are index 0 and 3 in a grid two wide, but 0 and 4 in one
        // three wide. Their uids and max_uid must not change, though the trees grow from two to
        // nine.
        Assert.Equal((UidAt(before, 0), UidAt(before, 3), before.max_uid), (UidAt(after, 0), UidAt(after, 4), after.max_uid));
    }

    [Theory]
    [InlineData(Field + "  11\n", 5, "has 2 cells")]
    [InlineData("terrain: grass\nheight: |\n  x 0\n  1 11\n  1 11\n", 5, "Expected 0")]
    [InlineData(Field + "scenery: |\n  ...\n", 5, "Expected 3 x 2")]
    [InlineData(Field + "scenery: |\n  ...\n  .?.\n", 7, "Unknown scenery character '?'")]
    [InlineData(Field + "scenery: |\n  ...\n  .s.\n", 7, "leads nowhere")]
    [InlineData(Field + "scenery: |\n  .D.\n  ...\n", 6, "open sea")]
    [InlineData(Field + "objects:\n  a: { uid: 1, asset: hat, at: [0, 0] }", 6, "Unknown Asset 'hat'")]
    [InlineData(Field + "objects:\n  a: { uid: 1, asset: hut, at: [3, 0] }", 6, "from 0 to 2")]
    [InlineData(Field + "objects:\n  a: { uid: 1, asset: hut, at: [0, 0], colour: 1 }", 6, "Unknown object field")]
    [InlineData(Field + "objects:\n  a: { uid: 1, asset: hut, at: [0, 0] }\n  b: { uid: 1, asset: hut, at: [1, 0] }", 7, "of 'b' is already 'a'")]
    [InlineData(Field + "objects:\n  a: { uid: 1, asset: hut, at: [0, 0] }\n  b: { uid: 2, asset: bridge, at: [1, 0] }", 7, "overlaps 'a'")]
    [InlineData(Field + "objects:\n  a: { uid: 1, asset: hut, at: [0, 0], dialogue: { ManualDialogue: [{ IntroText: x }] } }",
        6, "text key")]
    [InlineData(Field + "objects:\n  a: { uid: 1, asset: hut, at: [0, 0], properties: { examine_key: examine/nothing } }", 6,
        "Unknown text key 'examine/nothing'")]
    [InlineData(Field + "objects:\n  a: { uid: 1, asset: hut, at: [0, 0], properties: { char_name: nobody } }", 6,
        "Unknown text key 'characters/nobody'")]
    [InlineData(Field + "interiors:\n  shed: { terrain: planks }", 6, "Unknown object 'shed'")]
    [InlineData("height: |\n  11\nterrain: planks", 3, "outdoor floor set")]
    public void AMistakeNamesItsLine(string source, int line, string expected)
    {
        world.Write("levels/Test.yaml", source);
        // One mistake must give one error, without others following from it.
        var error = Assert.Single(world.TryCompile());
        Assert.Contains(expected, error.Message);
        Assert.EndsWith($"Test.yaml({line})", error.Location.ToString());
    }

    /// <summary>A strip of land with the dock at its left end and a hut at its right.</summary>
    [Theory]
    [InlineData("111111", "D.....", "", null)]
    [InlineData("111111", "......", "", "no dock")]
    [InlineData("111111", "DT....", "", "object 1 at [5, 0] cannot be reached")]
    [InlineData("111111", "D.....", Gate, null)]
    [InlineData("1~~~11", "D.....", "", "cannot be reached")]
    [InlineData("1~~~11", "D.....", Bridge, null)]
    [InlineData("111114", "D.....", "", "cannot be reached")]
    [InlineData("333131", "D.....", "", "no way back from [3, 0]")]
    [InlineData("331111", "D.s...", "", null)]
    public void TheCheckFindsWhatCannotBeReachedOrLeft(string heights, string scenery, string other, string? fault)
    {
        // Heights are one character per cell along y = 0. In 333131 the step from 3 down to 1 can
        // be taken but not climbed, so [3, 0] is a trap; in 331111 the stairs at [2, 0] give the
        // way back.
        var faults = LevelProofs.FaultsOf(world.Level(Grid("height", heights) + Grid("scenery", scenery)
            + $"terrain: grass\nobjects:\n  hut: {{ uid: 1, asset: hut, at: [5, 0] }}\n  {other}")).ToList();

        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault));
    }

    [Fact]
    public void TheCheckFindsARoomWithoutAnExit()
    {
        // The room has no E, and the \n stays as written in the raw string for YAML to read as a
        // line break.
        var level = world.Level(Grid("scenery", "D.") + """
            terrain: grass
            objects: { hut: { uid: 1, asset: hut, at: [1, 0] } }
            interiors: { hut: { wallpaper: plaster, terrain: planks, scenery: "..\n" } }
            """);
        Assert.Equal("Inside object 1: there is no exit.", Assert.Single(LevelProofs.FaultsOf(level)));
    }
}
