/*
 * Gathers small checks of sea travel that share no state: the boat engine's approach to its aim,
 * the choice of buoys along a path, the crafting queue, the lit edges of a sea tile, and the
 * release of a boat held by an open question. The first three need no host, while the last two
 * build scene objects in one.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class SeaTests
{
    [Fact]
    public void AnEngineNeedsARateToReachItsAimAndNeverOvershoots()
    {
        var engine = new BoatEngine(2);
        engine.AimAt(5);
        engine.Step(1);
        // The aim is 5, but with no rate set the value stays at 2.
        Assert.Equal(2, engine.CurrentValue);

        // The rate's sign does not set the direction: -2 still carries the engine up from 2 to 4,
        // towards its aim.
        engine.ChangeVelocity = -2;
        engine.Step(1);
        Assert.Equal(4, engine.CurrentValue);

        engine.AimAt(1);
        engine.Step(10);
        // Ten steps' worth at a rate of 2 would cover 20, but the value stops at 1. The rate drops
        // to 0 on arrival, so a later aim needs a new one.
        Assert.Equal((1, 0), (engine.CurrentValue, engine.ChangeVelocity));
    }

    /// <summary>
    /// With three rows to a buoy, row 3 gets a barrel, red on the left and green on the right. Rows
    /// 1 and 4 lie between buoys and get a lantern only at night, on the left in row 1 and on the
    /// right in row 4.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, "seabarrel_red")]
    [InlineData(3, false, true, "seabarrel_green")]
    [InlineData(1, true, true, "SeaLanternBuoyLeft")]
    [InlineData(1, false, true, null)]
    [InlineData(4, false, true, "SeaLanternBuoyRight")]
    [InlineData(4, false, false, null)]
    public void LanternsTakeTurnsBetweenTheBuoysAtNight(int row, bool isLeft, bool isNight, string? buoy) =>
        Assert.Equal(buoy, Path.GetFileName(BoatPathController.BuoyFor(row, rowsPerBuoy: 3, isLeft, isParty: false, isNight)));

    /// <summary>
    /// The queue alternates item and seconds: 7 takes 60 and 9 takes 120. At exactly 60 seconds
    /// item 7 is not ready yet, and 200 is past both times together, 180.
    /// </summary>
    [Theory]
    [InlineData(60, new int[0])]
    [InlineData(100, new[] { 7 })]
    [InlineData(200, new[] { 7, 9 })]
    public void QueuedCraftsFinishOneAfterAnother(float seconds, int[] ready) =>
        Assert.Equal(ready, MapTargetButtonController.GetReadyItemsFromQueue([7, 60, 9, 120], seconds));

    [Fact]
    public void ATileIsLitOnlyAlongItsOpenNeighbours()
    {
        using var host = new TestHost();
        var water = new MeshRenderer();
        var tile = new SeaGridHexagon { Renderer = water, HexagonWidth = 100, NeighbourActive = [false, true, false, false, false, false] };
        SceneObject.Create("Tile").With(water, tile);
        host.Step();

        var mesh = Assert.IsType<Mesh>(water.Mesh);
        // Points over 90 from the middle are the rim of this tile of width 100, and white marks
        // them as lit.
        var litRim = mesh.Vertices.Where((point, i) => point.Length() > 90 && mesh.Colors[i] == Color.White).ToList();
        Assert.Equal((67, 114 * 3), (mesh.VertexCount, mesh.Triangles.Length));
        Assert.Equal(2, litRim.Count);
        // Both lit points share one Z, so the light runs along a single side, matching the one
        // open neighbour.
        Assert.All(litRim, point => Assert.Equal(SeaSceneBuilder.YSeaUnitSize, point.Z, 0.01f));
    }

    /// <summary>A voyage can end with the airship question still open, and the next must not start held still by it.</summary>
    [Fact]
    public void AQuestionLeftOpenAtTheEndOfAVoyageNoLongerHoldsTheBoat()
    {
        using var host = new LoaderHost();
        static SceneObject Box() => new("Box", new RectTransform());
        Box().With(new ConfirmationPopup
        {
            LabelText = Box().AddComponent(new Text()),
            PopupRootSceneObject = Box(),
            YesButton = Box(),
            NoButton = Box(),
            OKButton = Box(),
        }).Spawn();
        var sailing = host.Add(new SailingActivityController());

        sailing.LaunchAirshipSkipDialogue();
        Assert.True(sailing.DialogueActive);

        // The question is never answered, so ending the journey must itself clear the flag.
        sailing.JourneyComplete();
        Assert.False(sailing.DialogueActive);
    }
}
