/*
 * Builds the cauldron, workbench and flour mill, and the small effects and markers that go with
 * crafting. The cauldron wires up a StirringCraftingObject of its own, while the workbench and the
 * mill share Station, which wires up a plain CraftingObject. In both cases the child objects are
 * made first, because the component holds references to them, and the same instances are then
 * added under the model. ItemTile gives the finished item and the floating ingredient one common
 * tile, and Sign gives the two markers their turning and bobbing.
 */
using Quillhaven.Kelpmoor.Game.Presentation.Trails;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The crafting stations and what shows over them while they work.</summary>
internal static class CraftingTemplates
{
    /// <summary>
    /// The finished item hangs 0.1 above the progress bar, whose offset is 1.45. ItemTileHalf is
    /// half a side, so the tile drawn is 0.48 across.
    /// </summary>
    private const float ReadyHeight = 1.55f, ItemTileHalf = 0.24f;

    /// <summary>Dropped items come to rest a little under their container, so it stands this far over the liquid.</summary>
    private const float FloatAboveLiquid = 0.13f;
    /// <summary>
    /// Every station passes this same tap size, whatever its model, so a larger model needs this
    /// changed or a size of its own.
    /// </summary>
    private static readonly Vector3 StationSize = new(0.95f, 1.1f, 0.95f);
    private static readonly Vector3 BarOffset = new(0, 1.45f, 0);

    /// <summary>From above and to the left, so that the captain in front does not hide the station.</summary>
    private static readonly Vector3 StationView = new(-2.2f, 3.6f, -2.4f);

    /// <summary>The colours that the cauldron's liquid turns to for what it makes.</summary>
    /// <remarks>By the ids that reserved-ids.yaml gives the cooked dishes.</remarks>
    private static readonly (int Item, Color Colour)[] CauldronColours =
    [
        (700, Palette.Mango), (701, Palette.Berry), (702, Palette.Ochre), (703, Palette.Lamplight), (704, Palette.Parchment),
        (705, Palette.Gold), (706, Palette.Straw), (707, Palette.Kelp), (708, Palette.Coral), (709, Palette.Gold),
    ];

    [Template(Folder + "cauldron")]
    private static SceneObject Cauldron()
    {
        // Bubbles and liquid both stand at the brim height, so a change to the model's brim moves
        // them together, along with the items and the steam.
        var bubbles = new SceneObject("Bubbles").With(Fx.Bubbles(2).Tinted(Palette.Haze, Palette.Foam)).Placed(0, Crafting.CauldronBrim, 0).Resized(0.6f);
        var liquid = Crafting.CauldronLiquid().ToObject("Surface", Materials.Unlit).Placed(0, Crafting.CauldronBrim, 0);
        var items = new SceneObject("Items").Placed(0, Crafting.CauldronBrim + FloatAboveLiquid, 0);
        var steam = Fx.Smoke(4).Tinted(Palette.White, Palette.Haze);
        var holder = new SceneObject("Ready").Placed(0, ReadyHeight, 0);
        // The liquid serves twice, as the surface object and through its renderer, so it must be
        // an object that has a MeshRenderer. Both radii come from the model's liquid and change
        // with it. The two mix arrays are matched by position: both are drawn from CauldronColours
        // in the same order, so item 700 at index 0 goes with Mango at index 0. Add a dish to that
        // table and the arrays stay in step.
        var station = new StirringCraftingObject
        {
            CraftingSystemIndex = CraftingDataManager.CookingSet,
            CauldronSurface = liquid,
            AddedItemsContainer = items,
            Liquid = liquid.RequireComponent<MeshRenderer>(),
            ActiveCraftParticles = steam,
            ActiveCraftAudio = Sfx.Ambient("bubbling"),
            CraftingCompleteObjectHolder = holder,
            ProgressBarOffset = BarOffset,
            SurfaceRadius = Crafting.LiquidRadius,
            ValidDropRadius = Crafting.LiquidRadius,
            CamFocusOffset = StationView,
            MixColorValues = [.. CauldronColours.Select(entry => entry.Item)],
            MixColors = [.. CauldronColours.Select(entry => entry.Colour)],
        };
        // Keeps the bubbling from starting as soon as the station appears; the station has the
        // source as ActiveCraftAudio.
        station.ActiveCraftAudio.PlayOnEnable = false;
        // Steam and sound share one object, 0.1 over the brim. The objects added here must be the
        // ones handed to the station above, or it would act on things that are not in the scene.
        return Crafting.Cauldron().Tappable(station, InteractionType.Craft, StationSize)
            .Add(bubbles, liquid, items, new SceneObject("Steam").With(steam, station.ActiveCraftAudio).Placed(0, Crafting.CauldronBrim + 0.1f, 0), holder);
    }

    [Template(Folder + "workbench")]
    private static SceneObject Workbench() => Station(Crafting.Workbench(), CraftingDataManager.WoodworkSet, Crafting.BenchTop,
        Fx.Chips(Palette.Straw, Palette.Oak).Streaming(5), "saw");

    [Template(Folder + "flour_mill")]
    private static SceneObject Mill()
    {
        // The turner is made without its station, because that is created only inside Station
        // below; the link is filled in afterwards.
        var stone = Crafting.QuernStone().ToObject("Millstone").Placed(0, 0.42f, 0).With(new CraftingStationTurner { DegreesPerSecond = 90 });
        var mill = Station(Crafting.QuernFrame(), CraftingDataManager.MillingSet, Crafting.QuernTop,
            Fx.Dust().Streaming(4).Tinted(Palette.White, Palette.Cream), "machine");
        // Station returns only the scene object, so its crafting component is fetched back from
        // it. This relies on Tappable having put the component on the object it returns.
        var station = mill.RequireComponent<CraftingObject>();
        station.CraftByDragging = true;
        // Ties the stone to this mill's own station; the turner has no other reference to it.
        stone.RequireComponent<CraftingStationTurner>().Station = station;
        return mill.Add(stone);
    }

    /// <summary>A station that works from its book alone: the recipe's ingredients go straight from the bag.</summary>
    private static SceneObject Station(Model model, int set, float top, ParticleSystem working, string sound)
    {
        // Unlike the cauldron's liquid this surface draws nothing: it is an empty object that
        // marks the height of the working top.
        var surface = new SceneObject("Top").Placed(0, top, 0);
        var holder = new SceneObject("Ready").Placed(0, ReadyHeight, 0);
        var audio = Sfx.Ambient(sound);
        audio.PlayOnEnable = false;
        var station = new CraftingObject
        {
            CraftingSystemIndex = set,
            CauldronSurface = surface,
            ActiveCraftParticles = working,
            ActiveCraftAudio = audio,
            CraftingCompleteObjectHolder = holder,
            ProgressBarOffset = BarOffset,
            CamFocusOffset = StationView,
        };
        // The particles and the sound sit together 0.1 above the top, so a station with another
        // top height needs no offset of its own.
        return model.Tappable(station, InteractionType.Craft, StationSize)
            .Add(surface, new SceneObject("Working").With(working, audio).Placed(0, top + 0.1f, 0), holder);
    }

    /// <summary>What waits in a station: the item, turning over it, and a glint.</summary>
    [Template("Effects/CraftingCompleteEffect")]
    private static SceneObject Ready()
    {
        var tile = ItemTile().With(new BobbingMovement());
        // The disc is pitched upright and set 0.02 along +z, behind the tile, since the side shown
        // to the camera is -z. At the same depth the two translucent faces would compete.
        var halo = Shape.Disc(0.3f, 16).Pitch(-90).Paint(Palette.Lamplight.WithAlpha(0.55f)).ToObject("Halo", Materials.Translucent).Placed(0, 0, 0.02f);
        // Facing turns the parent while the bobbing is on the tile alone, so the halo stays still
        // behind a moving item. The glints hang from the root and do not turn with the camera.
        return new SceneObject("Ready").Add(new SceneObject("Facing").With(new RotateToFaceCamera()).Add(halo, tile))
            .Add(new SceneObject("Glints").With(Fx.Sparkles().Streaming(2).Tinted(Palette.Lamplight, Palette.White)));
    }

    /// <summary>An item dropped into a station, floating face up.</summary>
    [Template("CraftingItem")]
    private static SceneObject Floating() => new SceneObject("Floating").Add(ItemTile().Resized(0.7f));

    [Template("Effects/GuideAnimationPathParticles")]
    private static SceneObject Guide()
    {
        // Dots are given off by distance, not time, so a path of 2 units lays about 24 of them
        // however fast it is drawn, and a guide that stands still lays none. Each shrinks to
        // nothing over its 0.6 seconds, which makes the trail taper.
        var dot = new ParticleSystem
        {
            Loop = true,
            EmissionPerDistance = 12,
            Lifetime = 0.6f,
            Size = 0.12f,
            SizeOverLife = Keys.At((0, 1), (1, 0)),
        }.Showing(ParticleLook.Glow).Tinted(Palette.Lamplight, Palette.White);
        return new SceneObject("Guide").With(dot, new GuideAnimationPathController { DotParticleSystem = dot, mCircleAnimationSpeed = MathF.PI * 1.5f });
    }

    [Template("Effects/CantNavigateQuestionMark")]
    private static SceneObject Puzzled()
    {
        // The points run from the left tip, over the top at 0.58 and down to the foot of the stem
        // at 0.2; the ball added next is the dot beneath.
        var hook = Shape.Tube(0.05f, (-0.12f, 0.42f, 0), (-0.08f, 0.55f, 0), (0.05f, 0.58f, 0), (0.13f, 0.48f, 0), (0.05f, 0.36f, 0), (0, 0.27f, 0), (0, 0.2f, 0));
        var mark = (hook + Shape.Ball(0.06f, 6).Raised(0.08f)).Paint(Palette.Coral).Glowing(0.5f);
        return new SceneObject("Puzzled").With(Sfx.OnAppear("failure")).Add(new SceneObject("Facing").With(new RotateToFaceCamera())
            .Add(mark.ToObject().With(new BobbingMovement())));
    }

    /// <summary>
    /// The disc is 0.06 thick and centred, so its faces lie at 0.03 either way; the stars are
    /// centred at 0.04 to show on both sides.
    /// </summary>
    [Template("UI/CraftingStationMarker")]
    private static SceneObject StationMarker() => Sign(Shape.Cylinder(0.2f, 0.06f, 10).Pitch(90).Centred().Paint(Palette.Teal)
        + Shape.Star(0.12f, 0.04f).Centred().AtEach((0, 0, -0.04f), (0, 0, 0.04f)).Paint(Palette.Cream));

    [Template("UI/CraftingTeacherMarker")]
    private static SceneObject TeacherMarker()
    {
        var page = Shape.Box(0.16f, 0.22f, 0.02f, bevel: 0.005f).At(0.085f, 0.02f, -0.02f).Turn(-14).Paint(Palette.Cream);
        // The lines take the page's x and turn so that they lie along it, and stand 0.015 nearer
        // the viewer so that they show.
        var lines = Shape.Box(0.08f, 0.012f, 0.01f).At(0.085f, 0, -0.035f).Turn(-14).AtHeights(0.08f, 0.12f, 0.16f).Paint(Palette.Bark);
        var cover = Shape.Box(0.4f, 0.26f, 0.03f, bevel: 0.01f).At(0, 0, 0.01f).Paint(Palette.Coral);
        // Page and lines are mirrored before the cover and spine are joined on, as those two
        // already straddle the middle.
        return Sign((page + lines).MirrorX() + cover + Shape.Box(0.025f, 0.26f, 0.05f).Paint(Palette.Terracotta));
    }

    private static SceneObject Sign(Model face) => new SceneObject("Marker").Add(new SceneObject("Facing").With(new RotateToFaceCamera())
        .Add(face.Glowing(0.4f).ToObject().Resized(0.8f).With(new BobbingMovement())));

    /// <summary>
    /// Turned by 180 degrees to show its face to the viewer. The component is given half sides,
    /// 0.24, while the quad takes the full 0.48, so both must follow ItemTileHalf.
    /// </summary>
    private static SceneObject ItemTile() => Shape.Quad(ItemTileHalf * 2, ItemTileHalf * 2).Turn(180).Centred().ToObject("Tile", Materials.Translucent)
        .With(new InventoryItemTile { tileWidth = ItemTileHalf, tileHeight = ItemTileHalf });
}
