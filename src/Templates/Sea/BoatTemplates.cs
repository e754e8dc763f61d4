/*
 * Builds the boats, the fittings that go with them and the moving rig for the player's. Each boat
 * template passes its hull, accent colour, deckhouse and masts to Boat, which fuses the fixed
 * parts with the hull into one model and keeps the sails, rudder and attachment points as separate
 * objects, listed in a CustomBoatModel. Positions run along z, with the stern negative and the bow
 * positive. The hulls are painted with HullMaterial, which is made on first use and then kept.
 */
namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The four boats, from the smallest up, and the rig that carries the player's.</summary>
public static class BoatTemplates
{
    private const float Deck = Hull.DeckHeight;

    /// <summary>The paintwork of colour scheme 0, which the others are copies of.</summary>
    public static Material HullMaterial => field ??= Paintwork(Palette.Teal, Palette.Cream, Palette.Coral);

    /// <summary>The player's boat: turned as a whole, slid between lanes, and pitched by its speed.</summary>
    public static SceneObject PlayerBoat()
    {
        // Each motion gets a transform of its own. Tilt hangs under steer and steer under the
        // root, so pitching the boat leaves its sideways offset and its heading alone.
        var tilt = new SceneObject("Tilt");
        var steer = new SceneObject("Steer").Add(tilt);
        return new SceneObject("Player boat").Add(steer).With(new BoatMotionController { BoatLocalSteerParent = steer, BoatTiltParent = tilt });
    }

    /// <summary>
    /// The cabin's z is given twice, to place the model and to place the raft holder, so change
    /// both together. The same goes for the three boats below.
    /// </summary>
    [Template("Boats/skiff")]
    private static SceneObject Skiff() => Boat(new(2.5f, 1.2f), Palette.Coral, Rigging.Cabin(0.58f, 0.5f).At(0, Deck, -0.78f), -0.78f, new Mast(0.1f, 2, 1.25f));

    [Template("Boats/cutter")]
    private static SceneObject Cutter() => Boat(new(3, 1.15f), Palette.Sea,
        Rigging.Cabin(0.6f, 0.7f).At(0, Deck, -0.9f) + Cargo.Barrel().Scale(0.35f).At(0.3f, Deck, -0.25f), -0.9f, new Mast(0.15f, 2.5f, 1.4f));

    /// <summary>
    /// The foremost mast comes first because Boat hangs the jib from the first one listed.
    /// </summary>
    [Template("Boats/ketch")]
    private static SceneObject Ketch() => Boat(new(3.1f, 1.4f), Palette.Mango,
        Rigging.Cabin(0.75f, 0.55f).At(0, Deck, -1.1f) + Cargo.Crate(0.28f).At(-0.35f, Deck, -0.1f), -1.1f, new Mast(0.4f, 2.4f, 1.5f), new Mast(-0.6f, 1.9f, 1.05f));

    /// <summary>
    /// The crow's nest shares z -0.4 with the second mast and sits 2.4 up its 2.85, so move them
    /// together. The cabin is stretched before it is placed, which keeps its foot on the deck.
    /// </summary>
    [Template("Boats/brig")]
    private static SceneObject Brig() => Boat(new(3.4f, 1.55f), Palette.Plum,
        Rigging.Cabin(0.95f, 0.7f).Scale(1, 1.35f, 1).At(0, Deck, -1.2f) + Rigging.CrowsNest().At(0, Deck + 2.4f, -0.4f), -1.2f,
        new Mast(0.6f, 2.3f, 1.4f), new Mast(-0.4f, 2.85f, 1.75f));

    [Template("Boats/gull_figurehead")]
    private static SceneObject Gull() => Rigging.GullFigurehead().ToObject();

    [Template("Boats/dolphin_figurehead")]
    private static SceneObject Dolphin() => Fittings.DolphinFigurehead().ToObject();

    [Template("Boats/octopus_figurehead")]
    private static SceneObject Octopus() => Fittings.OctopusFigurehead().ToObject();

    [Template("Boats/sun_figurehead")]
    private static SceneObject Sun() => Fittings.SunFigurehead().ToObject();

    [Template("Boats/rope_ladder")]
    private static SceneObject RopeLadder() => Fittings.RopeLadder().ToObject();

    [Template("Boats/railed_plank")]
    private static SceneObject RailedPlank() => Fittings.RailedPlank().ToObject();

    [Template("Boats/wind_generator")]
    private static SceneObject WindGenerator() => Fittings.WindGenerator().ToObject();

    [Template("Boats/steam_generator")]
    private static SceneObject SteamGenerator() => Fittings.SteamGenerator().ToObject();

    [Template("Boats/life_raft")]
    private static SceneObject LifeRaft() => Fittings.LifeRaft().ToObject();

    [Template("Boats/log_raft")]
    private static SceneObject LogRaft() => Fittings.LogRaft().ToObject();

    [Template("Boats/deck_cannon")]
    private static SceneObject DeckCannon() => Fittings.DeckCannon().ToObject();

    /// <param name="cabin">Where along the boat its cabin stands; a raft rides on the cabin's roof.</param>
    private static SceneObject Boat(Hull hull, Color accent, Model deckhouse, float cabin, params Mast[] masts)
    {
        // Half the length behind the middle: a hull 3 long has its stern at -1.5, its rudder at
        // -1.44 and its tool holder at 0.9.
        var stern = -hull.Length / 2;
        // These parts become one model with the hull and cannot move by themselves. At least one
        // mast is required, since the jib reads the first: it runs from 0.3 below that mast's top
        // to the bow.
        var fittings = deckhouse + Model.Join(masts.Select(mast => Rigging.Mast(mast.Height, accent).At(0, Deck, mast.Z)))
            + Rigging.Jib(new(0, Deck + masts[0].Height - 0.3f, masts[0].Z), hull.Bow)
            + HouseParts.Lantern().Scale(0.6f).At(hull.Beam * 0.32f, 0.6f, stern);
        var sails = Array.ConvertAll(masts, mast => Sail(mast, accent));
        // The holders are empty points for fittings, except the gangway's, which starts with a
        // plank under the StockGangway name. Their positions are relative to the ship, their
        // parent from the next statement on.
        var boat = new CustomBoatModel
        {
            Ship = (hull.Shell() + fittings).ToObject("Ship", HullMaterial),
            Sails = sails,
            Rudder = Rigging.Rudder().ToObject("Rudder").Placed(0, 0, stern * 0.96f),
            GangwayHolder = new SceneObject("Gangway").Placed(hull.Beam / 2, 0.48f, -0.2f).Add(Rigging.Gangplank().ToObject(CustomBoatModel.StockGangway)),
            FigureheadHolder = new SceneObject("Figurehead").Placed(hull.Bow + new Vector3(0, 0.05f, 0.06f)),
            CannonHolder = new SceneObject("Tool").Placed(0, Deck + 0.12f, hull.Length * 0.3f),
            RaftHolder = new SceneObject("Raft").Placed(0, deckhouse.Bounds.Max.Y + 0.04f, cabin),
            GeneratorHolder = new SceneObject("Generator").Placed(-hull.Beam * 0.28f, Deck, stern * 0.88f),
            WaterEdge = hull.Skirt().ToObject("Water edge", Materials.ShoreFoam),
            USE_CUSTOM_COLORS = true,
        };
        // What hangs here follows the ship when it moves. The water edge and the spray are added
        // to the root instead, so moving the ship alone leaves them at the waterline.
        boat.Ship.Add([.. sails, boat.Rudder, boat.GangwayHolder, boat.FigureheadHolder, boat.CannonHolder, boat.RaftHolder, boat.GeneratorHolder]);

        // Reaches from 0.4 below the waterline to 1.2 above it, over the hull's full beam and
        // length.
        var body = new BoxCollider { Center = Vector3.Up * 0.4f, Size = new(hull.Beam, 1.6f, hull.Length) };
        var shadow = new BlobShadow { Size = new(hull.Beam * 0.8f, hull.Length * 0.62f), Height = Deck + 0.6f };
        return new SceneObject().With(boat, body, shadow).Add(boat.Ship, boat.WaterEdge, BowSpray(hull));
    }

    /// <summary>
    /// The yard hangs at 0.84 of the mast's height and the cloth is 0.52 of it tall: a mast of 2.5
    /// gives 2.1 above the deck and 1.3 of cloth. The cloth is a child of the yard, so it can
    /// change without it.
    /// </summary>
    private static SceneObject Sail(Mast mast, Color stripe) => Rigging.Yard(mast.SailWidth).At(0, 0, 0.06f).ToObject("Sail").Placed(0, Deck + mast.Height * 0.84f, mast.Z)
        .Add(Rigging.Sail(mast.SailWidth, mast.Height * 0.52f, stripe).ToObject("Cloth"));

    private static SceneObject BowSpray(Hull hull) =>
        new SceneObject("Spray").With(Fx.Droplets().Streaming(perSecond: 24)).Placed(0, 0, hull.Length * 0.42f).Resized(0.3f);

    /// <summary>
    /// Makes a new material on each call; HullMaterial is what keeps the result for reuse.
    /// </summary>
    private static Material Paintwork(Color planking, Color stripe, Color trim)
    {
        var material = new Material(Shader.Find("Boat")) { Name = "Boat" };
        material.SetColor("_Color1", planking);
        material.SetColor("_Color2", stripe);
        material.SetColor("_Color3", trim);
        return material;
    }

    /// <summary>
    /// Z is the place along the hull, positive towards the bow, and Height is measured from the
    /// deck.
    /// </summary>
    private sealed record Mast(float Z, float Height, float SailWidth);
}
