using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>Where the party comes and goes: the dock, an interior's doormat, and other people's moorings.</summary>
internal static class ArrivalTemplates
{
    // The sea lies towards -x of a dock. Boat holders sit two height steps below it.
    private const float BerthX = -4.3f, HolderDrop = 0.8f;
    private const float GangwayLength = 1.5f, HalfBeam = 0.95f;

    [Template(IslandObjects.Folder + "dock")]
    private static SceneObject Dock()
    {
        var gangway = Gangway().ToObject("Gangway").Placed(-HalfBeam, HolderDrop + 0.1f, 0).Add(SetSailPennant());
        var dock = new BoatStartPosition
        {
            BoatHolder = new SceneObject("Boat holder").Placed(BerthX, -HolderDrop, 0).Turned(180).Add(gangway),
            GangWayHolder = gangway,
            DockAssetHolder = new SceneObject("Surround"),
            validInteractions = [InteractionType.BackBoat],
            InteractionPointOverride = true,

            // Any further inland, and a boat on the south shore would come in below the picture.
            EndShoreLookInland = -1,
        };
        return new SceneObject().Add(dock.BoatHolder, dock.DockAssetHolder)
            .With(new BoxCollider { Center = new(BerthX + 0.4f, 0, 0), Size = new(3, 1.6f, 5) }, dock, new GridStartMarker());
    }

    /// <summary>A pennant on a pole by the gangway: the way off the island.</summary>
    private static SceneObject SetSailPennant()
    {
        var flag = (Shape.Cylinder(0.025f, 1.3f, 5).Paint(Palette.Bark)
                + Shape.Extrude(0.015f, (0, 0), (0.42f, -0.12f), (0, -0.26f)).At(0.02f, 1.26f, 0).Swaying(1.2f).Paint(Palette.Teal, Palette.Coral)
                + Shape.Ball(0.04f, 5).Centred().Raised(1.32f).Paint(Palette.Gold))
            .ToObject("Pennant");
        return new SceneObject("SetSail").Placed(0.3f, 0, 0.7f).Add(flag).With(new SetSailMarker { Button = flag });
    }

    [Template("HEX_1/IslandObjects/DockSurroundVivori")]
    private static SceneObject WoodenSurround() => (Jetty() + Quayside.RopeCoil().Scale(0.6f).At(-1.2f, 0.06f, 0.55f)).ToObject();

    [Template("HEX_4/IslandObjects/DockSurroundViru")]
    private static SceneObject IronSurround() => Jetty().Paint(Palette.Iron, Palette.Slate).ToObject();

    [Template(IslandObjects.Folder + "interior_exit")]
    private static SceneObject Exit()
    {
        var mat = Doormat();
        var arrow =
            Shape.Slab(0.07f, (0, -0.27f), (-0.26f, 0.02f), (-0.1f, 0.02f), (-0.1f, 0.24f), (0.1f, 0.24f), (0.1f, 0.02f), (0.26f, 0.02f));
        var ladder =
            Shape.Box(0.07f, 2, 0.07f).At(0.25f, 0, 0).MirrorX() + Shape.Box(0.5f, 0.06f, 0.06f).AtHeights(0.3f, 0.65f, 1, 1.35f, 1.7f);
        var marker = new BuildingStartMarker
        {
            Button = arrow.Paint(Palette.Teal).ToObject("Button"),
            Ladder = ladder.Paint(Palette.Oak).ToObject("Ladder").Placed(0, 0, -0.45f),
        };
        var exit = new BuildingStartMarkerInteractionObject { InteractionPointOverride = true };
        return mat.Tappable(exit, InteractionType.EnterBuilding, new(1.1f, 0.3f, 1.1f)).Add(marker.Button, marker.Ladder).With(marker);
    }

    [Template(IslandObjects.Folder + "moored_boat")]
    private static SceneObject MooredBoat()
    {
        // The hull as it is drawn moored, at three fifths of its size at sea, so that taps on the shore beside it reach the shore.
        var boat = new NPCBoatObject { BoatHolder = new SceneObject("Boat holder"), SocialBoat = true };
        return new SceneObject().Add(boat.BoatHolder).With(new BoxCollider { Center = new(0, 0.4f, 0), Size = new(1.2f, 0.8f, 3) }, boat);
    }

    /// <summary>A coir mat: a dark rim, a woven panel with a band at each end, and a fringe beyond them.</summary>
    private static Model Doormat()
    {
        const float Width = 0.9f, Depth = 0.72f, Top = 0.055f;
        var rim = Shape.Box(Width, 0.04f, Depth, bevel: 0.02f).Paint(Palette.Walnut, Palette.Bark);
        var panel = Shape.Box(Width - 0.12f, Top, Depth - 0.14f, bevel: 0.018f).Paint(Palette.Ochre, Palette.Straw).Mottle(0.05f, seed: 3);
        var weave = Shape.Box(0.04f, 0.012f, Depth - 0.24f, bevel: 0.006f).Row(6, 0.115f).Raised(Top - 0.004f).Paint(Palette.Ochre);
        var bands = Shape.Box(Width - 0.22f, 0.016f, 0.045f, bevel: 0.007f).At(0, Top - 0.004f, Depth / 2 - 0.13f).MirrorZ()
            .Paint(Palette.Terracotta);
        var fringe = Shape.Box(0.03f, 0.014f, 0.07f).Row(10, 0.085f).At(0, 0, Depth / 2 + 0.02f).MirrorZ().Paint(Palette.Rope);
        return (rim + panel + weave + bands + fringe).Crooked(0.02f, seed: 5);
    }

    private static Model Jetty() => Jetties.Dock(1.8f, 2.7f).Turn(90).At(-0.85f, 0.06f, 0);

    /// <summary>Hinged at the boat's rail, and reaching towards -x.</summary>
    private static Model Gangway() => (Shape.Box(GangwayLength, 0.06f, 0.7f, bevel: 0.02f).Paint(Palette.Pine)
            + Shape.Box(0.07f, 0.1f, 0.62f).Row(5, 0.27f).Paint(Palette.Oak)
            + Shape.Box(GangwayLength, 0.13f, 0.06f).At(0, 0, 0.35f).MirrorZ().Paint(Palette.Walnut))
        .At(-GangwayLength / 2, 0, 0);
}
