/*
 * Builds the props that quests and island displays use: an altar, litter and its brazier, a
 * weather board and a display table. Each method makes the child objects first, hands them to a
 * behaviour by reference, then adds the same objects to the tappable model, so both steps are
 * needed for a part to be seen and driven. The litter and the brazier are tied together by one
 * item id.
 */
using Quillhaven.Kelpmoor.Templates.Models.Indoors;
using Quillhaven.Kelpmoor.Templates.Models.Props;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The altar, the litter of the beach-cleaning job and the brazier it is burnt in, the weather board and the display table.</summary>
internal static class QuestTemplates
{
    /// <summary>
    /// Both the litter's pickup and the brazier's RequiredItem use this id, so that what is
    /// gathered is what the fire accepts.
    /// </summary>
    private static readonly int GarbageBag = GatherRules.JobFinds["litter"];
    private const float TableTop = 0.62f, LabelScale = 0.3f;

    /// <summary>It asks for its offering by the item's picture on its face; levels say which with "required_item".</summary>
    [Template(Folder + "altar")]
    private static SceneObject Altar()
    {
        // The wanted card floats above the place where the offering lies. Only the lower, still
        // card is given to the altar's behaviour as its tile.
        var wanted = HomesteadTemplates.ItemCard().Placed(0, 1.6f, 0);
        var placed = HomesteadTemplates.ItemCard(bobbing: false).Placed(0, 1.15f, 0);
        // The clip finds its target by the name "Model" and swells it to 1.08 at its midpoint, 0.6
        // seconds, before returning to 1.
        var glow = new AnimationClip("Light", 1.2f).Scale("Model", Keys.Even(1, 1.08f, 1));
        var altar = new SacrificeItemObject
        {
            PlacedInventoryItemTile = placed,
            SuccessSpawnParticles = Fx.Effect(Fx.Sparkles().Streaming(perSecond: 6).Tinted(Palette.Gold, Palette.Lamplight)),
            FailureSpawnParticles = Fx.Effect(Fx.Poof(8).Tinted(Palette.Slate)),
            CamFocusOffset = new(-2, 1.6f, -3.4f),
        };
        return Homestead.Altar().Tappable(altar, InteractionType.Talk, new(1, 1.1f, 0.8f)).Add(wanted, placed)
            .With(new ConnectionOutput(), new AnimationPlayer { Clips = [glow] }, Sfx.Source("magic"));
    }

    /// <summary>A piece of litter, there only while a beach-cleaning job runs.</summary>
    [Template(Folder + "litter")]
    private static SceneObject Litter()
    {
        // The tappable model is empty and the look is a child, so the look can be hidden without
        // switching off the behaviour that decides when it shows.
        var look = Homestead.Litter().ToObject("Litter");
        var litter = new QuestCollectionObject { VisualObject = look, InventoryItemId = GarbageBag, AllSidesInteraction = true };
        return Model.Empty.Tappable(litter, InteractionType.AddToInventory, new(0.8f, 0.5f, 0.8f)).Add(look);
    }

    /// <summary>Where the litter is burnt, which flares as each sack goes in.</summary>
    [Template(Folder + "litter_brazier")]
    private static SceneObject LitterBrazier()
    {
        // Only the flames are handed to the receiver. The embers are a separate object, so their
        // thin smoke does not depend on what it does with the flames.
        var flames = new SceneObject("Flames").Placed(0, 0.9f, 0).With(Fx.Fire(perSecond: 30), Fx.Smoke(perSecond: 6));
        var brazier = new QuestSpecialItemReceiver { RequiredItem = GarbageBag, ParticlesObject = flames };
        return Homestead.Brazier().Tappable(brazier, InteractionType.Talk, new(0.9f, 1, 0.9f))
            .Add(flames, new SceneObject("Embers").Placed(0, 0.85f, 0).With(Fx.Smoke(perSecond: 1).Tinted(Palette.PaleStone)));
    }

    /// <summary>The weather of the next three days, each with its day's name.</summary>
    [Template(Folder + "weather_board")]
    private static SceneObject WeatherBoard()
    {
        const float boardMiddle = 0.95f, dayWidth = 0.62f;
        List<QVTextMesh> labels = [];
        List<InventoryItemTile> tiles = [];
        var days = new SceneObject("Days").Placed(0, boardMiddle, -0.07f);
        for (var day = 0; day < 3; day++)
        {
            // Centres the three days on the board: x is -0.62, 0 and 0.62.
            var x = (day - 1) * dayWidth;
            var text = new TextMesh { FontSize = 6, FontStyle = FontStyle.Bold, Color = Palette.Navy };
            // The label's object is shrunk by LabelScale, so the width limit is divided by it: 0.9
            // * 0.62 / 0.3 is 1.86 in the label's own units, or about 0.56 on the board, which
            // keeps neighbouring names apart.
            var label = new QVTextMesh
            {
                wrapText = false,
                BestFit = true,
                MinFontSize = 3,
                MaxFontSize = 6,
                maxWidth = 0.9f * dayWidth / LabelScale,
                defaultColor = "#" + TypewriterText.ColorToHex(Palette.Navy),
            };
            labels.Add(label);
            days.Add(new SceneObject($"Day {day}").Placed(x, 0.24f, 0).Resized(LabelScale).With(text, label));
            var tile = new InventoryItemTile { tileWidth = 0.2f, tileHeight = 0.2f, RegularWinding = false };
            tiles.Add(tile);
            // Each tile gets its own copy of the material, so that a picture set on one day does
            // not show on the others.
            days.Add(new SceneObject($"Weather {day}").Placed(x, -0.1f, 0).With(new MeshRenderer { Material = Materials.Translucent.Copy(), CastsShadows = false }, tile));
        }

        // Labels and tiles are matched by position: entry 0 of both lists is the leftmost day.
        var board = new WeatherSign { Labels = labels, ItemTiles = tiles, validInteractions = [InteractionType.Examine], ExamineDescription = "examine/weather_board" };
        return Homestead.CropSignBoard().Tappable(board, InteractionType.Examine, new(2, 1.5f, 0.4f)).Add(days);
    }

    /// <summary>A round table that shows off the island asset that its level gives as its variation.</summary>
    [Template(Folder + "display_table")]
    private static SceneObject DisplayTable()
    {
        // The holder is left empty at the height of the table top, for the behaviour to fill with
        // the asset on show.
        var holder = new SceneObject("Display").Placed(0, TableTop, 0);
        var table = new TableTopObject { EmbedObjectHolder = holder, validInteractions = [InteractionType.Examine], ExamineDescription = "examine/display_table" };
        return Furniture.Table().Tappable(table, InteractionType.Examine, new(1, 0.7f, 1)).Add(holder);
    }
}
