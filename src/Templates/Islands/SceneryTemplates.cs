/*
 * Supplies the decoration of the islands. Plain props come from a table of names and model
 * builders, which Register walks to add one catalogue entry per name, followed by numbered wall,
 * hedge and stair pieces. Objects that need more than a model, such as a light, flames, moving
 * hands or a tap, have template methods of their own. Stairs and the stepping stone share
 * Underfoot, which puts them on the floor layer with a collider of their own shape. The catalogue
 * is handed functions, so registering a prop does not yet build its model.
 */
using Quillhaven.Kelpmoor.Game.Island.Home.Storage;
using Quillhaven.Kelpmoor.Game.Island.Play.Objects;
using Quillhaven.Kelpmoor.Game.Presentation.Daylight;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The island objects that only stand there, by the name of their asset.</summary>
internal static class SceneryTemplates
{
    /// <summary>
    /// Applied as the scale of the whole glow object, so it also stretches the pool's small lift
    /// off the ground: 0.03 × 1.3 = 0.039.
    /// </summary>
    private const float LampPoolRadius = 1.3f;

    /// <summary>From the clock model's dial to where its furniture stands, which sits back against the wall.</summary>
    private static readonly Vector3 ClockDialOffset = new(0, 0, 0.2f);

    /// <summary>
    /// Each key is appended to Folder to make the full asset name, slashes included, so renaming a
    /// key renames the asset. The indexer form of this initialiser lets a repeated key replace the
    /// earlier entry without an error, so look for an existing name before adding one.
    /// </summary>
    private static readonly Dictionary<string, Func<Model>> Props = new()
    {
        ["palm"] = () => Trees.Palm(hasNuts: false),
        ["tree"] = () => Trees.Broadleaf(),
        ["bush"] = () => Trees.Bush(),
        ["rock"] = () => Rocks.Boulder(),
        ["barrel"] = Cargo.Barrel,
        ["blossom_tree"] = () => Trees.Broadleaf(2, Palette.Coral, Color.Lerp(Palette.Blossom, Palette.White, 0.3f)),
        ["autumn_tree"] = () => Trees.Broadleaf(1, Palette.Terracotta, Palette.Gold),
        ["fir"] = () => Trees.Fir(),
        ["tall_palm"] = () => Trees.Palm(1, hasNuts: false),
        ["old_tree"] = () => Trees.Broadleaf(3, Palette.Kelp, Palette.Grass).Scale(1.2f),
        ["mossy_rock"] = () => Rocks.MossyBoulder(3, 0.58f),
        ["stump"] = Undergrowth.Stump,
        ["fallen_log"] = Undergrowth.FallenLog,
        ["driftwood"] = Undergrowth.Driftwood,
        ["fern"] = Undergrowth.Fern,
        ["reeds"] = Undergrowth.Reeds,
        ["toadstools"] = Undergrowth.Toadstools,
        ["starfish"] = Undergrowth.Starfish,
        ["daisies"] = () => Flowers.Patch(Palette.White),
        ["poppies"] = () => Flowers.Patch(Palette.Coral, 1),
        ["violets"] = () => Flowers.Patch(Palette.Lavender, 2),
        ["sunflowers"] = Undergrowth.Sunflowers,
        ["crate"] = () => Cargo.Crate(),
        ["sack"] = Cargo.Sack,
        ["well"] = Village.Well,
        ["boat_furniture/porthole_02"] = () => HouseParts.Porthole().Turn(180),
        ["WindowTavern"] = () => HouseParts.Window(Palette.Teal).Turn(180),
        ["bench"] = Village.Bench,
        ["signpost"] = Village.Signpost,
        ["red_stall"] = () => Village.MarketStall(),
        ["teal_stall"] = () => Village.MarketStall(1),
        ["fountain"] = Village.Fountain,
        ["planter"] = Village.Planter,
        ["washing_line"] = Village.WashingLine,
        ["rowing_boat"] = Quayside.RowingBoat,
        ["anchor"] = Quayside.Anchor,
        ["rope_coil"] = Quayside.RopeCoil,
        ["fish_rack"] = Quayside.FishRack,
        ["parasol"] = Quayside.Parasol,
        ["lifebuoy"] = Quayside.LifebuoyPost,
        ["hay_bale"] = Farmyard.HayBale,
        ["scarecrow"] = Farmyard.Scarecrow,
        ["beehive"] = Farmyard.Beehive,
        ["cart"] = Farmyard.Cart,
        ["pumpkin_bed"] = Farmyard.PumpkinBed,
        ["cabbage_bed"] = Farmyard.CabbageBed,
        ["wheat_bed"] = Farmyard.WheatBed,
        ["column"] = Stonework.Column,
        ["broken_column"] = Stonework.BrokenColumn,
        ["archway"] = Stonework.Archway,
        ["idol"] = Stonework.Idol,
        ["rubble"] = Stonework.Rubble,
        ["sea_crystals"] = () => Caves.Crystals(),
        ["dusk_crystals"] = () => Caves.Crystals(1),
        ["stalagmites"] = Caves.Stalagmites,
        ["glow_caps"] = Caves.GlowCaps,
        ["bed"] = Furniture.Bed,
        ["table"] = Furniture.Table,
        ["chair"] = Furniture.Chair,
        ["armchair"] = Furniture.Armchair,
        ["bookcase"] = Furniture.Bookcase,
        ["dresser"] = Furniture.Dresser,
        ["stove"] = Furniture.Stove,
        ["counter"] = Furniture.Counter,
        ["globe"] = Furniture.Globe,
        ["millstones"] = MillWorks.Millstones,
        ["mill_ladder"] = MillWorks.Ladder,
        ["cabin_porthole"] = CabinFittings.Porthole,
        ["cabin_rib"] = CabinFittings.Rib,
        ["clock_tower"] = TownLandmarks.ClockTower,
        ["spice_baskets"] = Market.SpiceBaskets,
        ["smokehouse"] = TownLandmarks.Smokehouse,
        ["net_rack"] = Fishery.NetRack,
        ["lobster_pots"] = Fishery.LobsterPots,
        ["quarry_crane"] = Quarry.Crane,
        ["cut_stone"] = Quarry.CutStone,
        ["big_top"] = Fairground.BigTop,
        ["ticket_booth"] = Fairground.TicketBooth,
        ["high_striker"] = HighStriker.Tester,
    };

    [TemplateFamily]
    private static void Register()
    {
        // The pair is a fresh variable on each pass, so every lambda keeps its own builder even
        // though it runs later.
        foreach (var (name, model) in Props)
            TemplateCatalog.Add(Folder + name, () => model().ToObject());

        foreach (var piece in Enumerable.Range(0, Masonry.PieceCount))
        {
            TemplateCatalog.Add($"{Folder}stone_wall_{piece}", () => Masonry.StoneWall(piece).ToObject());
            TemplateCatalog.Add($"{Folder}hedge_{piece}", () => Masonry.Hedge(piece).ToObject());
        }

        // The number works as two flags, 1 for a join to the west and 2 for one to the east: piece
        // 0 joins neither, 1 west only, 2 east only and 3 both.
        foreach (var piece in Enumerable.Range(0, 4))
            TemplateCatalog.Add($"{Folder}stairs_{piece}", () => Underfoot(Masonry.Stairs(joinsWest: piece is 1 or 3, joinsEast: piece >= 2)));
    }

    [Template(Folder + "stepping_stone")]
    private static SceneObject SteppingStone() => Underfoot(Masonry.SteppingStone());

    /// <summary>At night its lantern throws a warm pool of light on the ground.</summary>
    [Template(Folder + "lamp_post")]
    private static SceneObject LampPost()
    {
        var pool = new SceneObject("Pool").With(new MeshRenderer { Material = Materials.GlowSpot, CastsShadows = false });
        // Takes the lantern's X and Z but leaves the height at 0, so the light lies on the ground
        // beneath the lantern. The child's small lift keeps it from flickering against the ground
        // surface.
        var glow = new SceneObject("Night glow")
            .With(new DayNightToggleRender(), new CreateGlowPlane { ChildPlane = pool, GlowColor = Palette.Lamplight.WithAlpha(0.45f) })
            .Add(pool.Placed(0, 0.03f, 0))
            .Placed(Village.LampPostLantern.X, 0, Village.LampPostLantern.Z)
            .Resized(LampPoolRadius);
        return Village.LampPost().ToObject().Add(glow);
    }

    /// <summary>Its hands show the time it was when the room was entered, and every so often it chimes.</summary>
    [Template(Folder + "clock")]
    private static SceneObject Clock()
    {
        const float HourHand = 0.1f, MinuteHand = 0.15f;
        // Each hand hangs in a holder of its own, and the holders are what the controller is
        // given, so a hand keeps its offset as its holder turns. The minute hand lies 0.015
        // further out than the hour hand (0.025 against 0.01), so the two do not cut into each
        // other as they cross.
        var hours = new SceneObject("Hours").Add(Furniture.ClockHand(HourHand, 0.03f).ToObject().Placed(0, 0, 0.01f));
        var minutes = new SceneObject("Minutes").Add(Furniture.ClockHand(MinuteHand, 0.02f).ToObject().Placed(0, 0, 0.025f));

        // Turned to face the room, so that the hands go round clockwise as they turn about their own forward axis.
        var dial = new SceneObject("Dial").Add(hours, minutes).Placed(Furniture.ClockDial + ClockDialOffset).Turned(yaw: 180);
        // The names must match the objects built here. "Dial" is a child of "Case", so the squash
        // carries the dial along while it rocks 3 degrees one way and 2 the other. Both tracks end
        // on the value they began with, so the clock is left as it was.
        var chime = new AnimationClip("Chime", 1.2f).Squash("Case", [1, 0.97f, 1.02f, 1]).Turn("Dial", Vector3.Forward, [0, 3, -2, 0]);
        var clock = Furniture.Clock().ToObject("Case").Add(dial);
        var bell = Sfx.Source("clock_chime");
        bell.IsPositional = true;
        return new SceneObject().Add(clock)
            .With(new ClockHandsController { HoursHand = hours, MinutesHand = minutes }, new AnimatedClockObject(), bell)
            .With(new AnimationPlayer { Clips = [chime] });
    }

    [Template(Folder + "campfire")]
    private static SceneObject Campfire() =>
        Village.Campfire().ToObject().Add(new SceneObject("Flames").With(Fx.Fire(), Sfx.Ambient("fire")).Placed(0, 0.2f, 0).Resized(0.7f));

    /// <summary>Levels say what it holds with "examine_key".</summary>
    [Template(Folder + "trash_bin")]
    private static SceneObject TrashBin() =>
        Quayside.TrashBin().Tappable(new TrashBinObject { ExamineDescription = "examine/trash_bin" }, GridSceneInteractionObject.InteractionType.Examine);

    /// <summary>It burns only while the crew are close.</summary>
    [Template(Folder + "torch")]
    private static SceneObject Torch()
    {
        // Kept in a variable because the same effect is both hung at the torch's head and handed
        // to the script; a second Fx.Fire() there would leave the visible flames out of the
        // script's reach.
        var flames = Fx.Fire();
        return Caves.Torch().ToObject().Add(new SceneObject("Flames").With(flames).Placed(Caves.TorchFlame).Resized(0.7f))
            .With(new ProximityActivatedTorch { TorchParticles = flames });
    }

    /// <summary>A tap on it counts as a tap on the ground.</summary>
    private static SceneObject Underfoot(Model model)
    {
        // The collider borrows the rendered mesh, so taps land on the real steps and not on a box
        // round them. ToObject has to come first, as the renderer that holds the mesh is looked up
        // on its result.
        var step = model.ToObject();
        step.Layer = GridMeshRegionData.FloorLayer;
        return step.With(new MeshCollider { Mesh = step.RequireComponent<MeshRenderer>().Mesh });
    }
}
