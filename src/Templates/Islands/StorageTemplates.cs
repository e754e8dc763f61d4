using Quillhaven.Kelpmoor.Game.Island.Activities.Storage;
using Quillhaven.Kelpmoor.Templates.Models.Props;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The joiner's rack that keeps the crew's finished woodwork, and the board that counts down to the market's next stock.</summary>
internal static class StorageTemplates
{
    /// <summary>The wooden bowl, whose picture on the rack's plaque says what the rack takes.</summary>
    private const int WoodenBowl = 730;

    private const float TextScale = 0.03f;
    private const int ChalkSize = 34;

    [Template(Folder + "work_rack")]
    private static SceneObject WorkRack()
    {
        var plaque = new SceneObject("Plaque").Placed(0, 1.72f, -0.11f).With(
            new MeshRenderer { Material = Materials.Translucent.Copy(), CastsShadows = false },
            new InventoryItemTile { tileWidth = 0.12f, tileHeight = 0.12f, RegularWinding = false });
        var rack = new ItemStorageObject { InventoryItemId = WoodenBowl, StoreTitleKey = "inventory/work_rack_title", CamFocusOffset = new(-1.2f, 1.3f, -2.8f) };
        var settle = new AnimationClip("Open", 0.45f).Squash("Model", [1, 0.96f, 1.03f, 1]);
        return Storage.WorkRack().Tappable(rack, InteractionType.SwapInventory, new(1.2f, 1.8f, 0.5f)).Add(plaque)
            .With(new AssignInventoryItemToPlanes(), new AnimationPlayer { Clips = [settle] }, Sfx.Source("WoodThud"));
    }

    [Template(Folder + "restock_board")]
    private static SceneObject RestockBoard()
    {
        // Large enough to read from a cell or two away, so the words and the time take a line each.
        var text = new TextMesh { FontSize = ChalkSize, FontStyle = FontStyle.Bold, Color = Palette.Cream, Anchor = TextAnchor.MiddleCenter };
        var label = new QVTextMesh
        {
            wrapText = true,
            MinFontSize = ChalkSize,
            MaxFontSize = ChalkSize,
            maxWidth = 0.8f / TextScale,
            defaultColor = "#" + TypewriterText.ColorToHex(Palette.Cream),
        };
        var chalk = new SceneObject("Chalk").Placed(0, 0.8f, -0.07f).Resized(TextScale).With(text, label);
        var board = new RestockTimeSign { TimeLabel = label, ExamineDescription = "examine/restock_board" };
        return Storage.RestockBoard().Tappable(board, InteractionType.Examine, new(1.1f, 1.4f, 0.4f)).Add(chalk);
    }
}
