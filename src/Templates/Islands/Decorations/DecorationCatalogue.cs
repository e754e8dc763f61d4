/*
 * Lists the decorations, fences and furniture as data, each with a name and a function that builds
 * its model in a given look. DecorationTemplates.Register walks the three lists and adds a
 * template for each entry, and one more for its look in every theme, so a new entry here needs no
 * further registration. The build functions run only when a look template is built, not when the
 * lists are made. A name becomes part of the template paths and of the description key, so
 * renaming an entry changes both.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands.Decorations;

/// <summary>One decoration or piece of furniture, by the name of its asset.</summary>
/// <param name="WalkThrough">Flat, or an arch: the crew walk over it and taps pass to the ground.</param>
/// <param name="Light">A light of its own, which throws a pool of its glow on the ground at night: where it stands, and how far it reaches.</param>
public sealed record DecorationDesign(
    string Name, Func<DecorLook, Model> Build, bool Indoors = false, bool WalkThrough = false, (Vector3 At, float Radius)? Light = null);

/// <summary>A fence, whose piece in each cell follows the same fence in the cells beside it.</summary>
public sealed record FenceDesign(string Name, Func<int, DecorLook, Model> Build);

/// <summary>Every decoration and piece of furniture that the player can put on the home island.</summary>
public static class DecorationCatalogue
{
    /// <summary>
    /// Names must differ from those in Furniture too, because the path of a look is made from the
    /// name and theme without the source. An entry without Light gets no night glow;
    /// garden_lantern's is centred 0.28 along x, to match its off-centre light, and scaled by 1.3.
    /// The arches are WalkThrough, so they get neither a collider nor the Examine interaction.
    /// </summary>
    public static IReadOnlyList<DecorationDesign> Outdoors { get; } =
    [
        new("garden_bench", look => GardenSeats.GardenBench(look)),
        new("picnic_table", look => GardenSeats.PicnicTable(look)),
        new("deckchair", look => GardenSeats.Deckchair(look)),
        new("hammock", look => GardenSeats.Hammock(look)),
        new("log_seat", look => GardenSeats.LogSeat(look)),
        new("toadstool_stool", look => GardenSeats.ToadstoolStool(look)),
        new("garden_lantern", look => GardenLights.GardenLantern(look), Light: (new(0.28f, 0, 0), 1.3f)),
        new("stone_lantern", look => GardenLights.StoneLantern(look), Light: (Vector3.Zero, 1.1f)),
        new("lantern_string", look => GardenLights.LanternString(look), Light: (new(0.5f, 0, 0), 1.6f)),
        new("brazier", look => GardenLights.Brazier(look), Light: (Vector3.Zero, 1.4f)),
        new("flower_box", look => Planting.FlowerBox(look)),
        new("herb_trough", look => Planting.HerbTrough(look)),
        new("topiary_pot", look => Planting.TopiaryPot(look)),
        new("potted_palm", look => Planting.PottedPalm(look)),
        new("wheelbarrow_planter", look => Planting.WheelbarrowPlanter(look)),
        new("barrel_planter", look => Planting.BarrelPlanter(look)),
        new("bird_feeder", look => Planting.BirdFeeder(look)),
        new("rose_arch", look => GardenOrnaments.RoseArch(look), WalkThrough: true),
        new("driftwood_arch", look => GardenOrnaments.DriftwoodArch(look), WalkThrough: true),
        new("shell_fountain", look => GardenOrnaments.ShellFountain(look)),
        new("birdbath", look => GardenOrnaments.Birdbath(look)),
        new("sundial", look => GardenOrnaments.Sundial(look)),
        new("stone_cairn", look => GardenOrnaments.StoneCairn(look)),
        new("stone_imp", look => GardenOrnaments.StoneImp(look)),
        new("lobster_pot_stack", look => SeasideDecor.LobsterPotStack(look)),
        new("ship_bell_post", look => SeasideDecor.ShipBellPost(look)),
        new("little_lighthouse", look => SeasideDecor.LittleLighthouse(look), Light: (Vector3.Zero, 1.2f)),
        new("wind_chime_post", look => SeasideDecor.WindChimePost(look)),
        new("weather_vane", look => SeasideDecor.WeatherVane(look)),
        new("bunting_poles", look => SeasideDecor.BuntingPoles(look)),
    ];

    /// <summary>
    /// Each fence is registered once per piece, as picket_fence_0, picket_fence_1 and so on up to
    /// GardenFences.PieceCount, so its function must accept every number from 0 to one below that
    /// count. The pieces share one description, keyed by the plain fence name, and are never
    /// walk-through or lit.
    /// </summary>
    public static IReadOnlyList<FenceDesign> Fences { get; } =
    [
        new("picket_fence", (piece, look) => GardenFences.PicketFence(piece, look)),
        new("rope_fence", (piece, look) => GardenFences.RopeFence(piece, look)),
        new("wattle_fence", (piece, look) => GardenFences.WattleFence(piece, look)),
    ];

    /// <summary>
    /// Each entry must say Indoors itself: the flag, not this list, decides the source folder, and
    /// an entry without it would be registered among the outdoor props, away from the folder for
    /// furniture. The rugs are WalkThrough, so taps on them reach the floor.
    /// </summary>
    public static IReadOnlyList<DecorationDesign> Furniture { get; } =
    [
        new("round_rug", look => HomeFurnishings.RoundRug(look), Indoors: true, WalkThrough: true),
        new("runner_rug", look => HomeFurnishings.RunnerRug(look), Indoors: true, WalkThrough: true),
        new("wall_shelf", look => HomeFurnishings.WallShelf(look), Indoors: true),
        new("plant_shelf", look => HomeFurnishings.PlantShelf(look), Indoors: true),
        new("rocking_chair", look => HomeFurnishings.RockingChair(look), Indoors: true),
        new("sea_chest", look => HomeFurnishings.SeaChest(look), Indoors: true),
        new("floor_lamp", look => HomeFurnishings.FloorLamp(look), Indoors: true, Light: (Vector3.Zero, 1.2f)),
        new("potted_fern", look => HomeFurnishings.PottedFern(look), Indoors: true),
        new("curiosity_cabinet", look => HomeFurnishings.CuriosityCabinet(look), Indoors: true),
        new("writing_desk", look => HomeFurnishings.WritingDesk(look), Indoors: true),
        new("hat_stand", look => HomeFurnishings.HatStand(look), Indoors: true),
        new("fish_tank", look => HomeFurnishings.FishTank(look), Indoors: true),
        new("pouffe", look => HomeFurnishings.Pouffe(look), Indoors: true),
    ];
}
