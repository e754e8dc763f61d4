/*
 * Lays out the station's two shelves, the boxes that stand on them and the sparkle shown over a
 * result. The shelves are placed by fixed offsets from the bottom of the sheet and handed to the
 * controller as a list, while the boxes are separate templates that share one builder. A box is
 * anchored and pivoted at the middle of its foot, so a position given to it says where it stands.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Crafting;

/// <summary>The station's side of the book: two shelves of slot boxes, under the station itself.</summary>
internal static class StationPanelTemplates
{
    /// <summary>
    /// The box width is the controller's own constant, so that the drawn box and the controller's
    /// figure for it can't drift apart.
    /// </summary>
    private const float ShelfWidth = 214, ShelfHeight = 100, BoxWidth = CraftingUIController.mSlotBoxWidth, BoxHeight = 84;

    [Template("UGUI/CraftingUI")]
    private static CraftingUIController Shelves()
    {
        var lower = Shelf("Shelf2", 10);
        // One shelf height above the lower one: 10 + 100 = 110, so the two meet without a gap.
        var upper = Shelf("Shelf1", 10 + ShelfHeight);
        // Works out to 141 right of the centre and 152 up, which is beside the upper shelf and
        // past its right edge at 107.
        var badge = BadgeTemplates.TraderUnlockedPanel().At(TextAnchor.LowerCenter, ShelfWidth / 2 + 34, 10 + ShelfHeight * 2 - 58).Hidden();
        var shelves = Ui.Sheet(upper, lower, badge).Named("Slots");
        // The upper shelf comes first, so index 0 is Shelf1. Swapping the two would swap the
        // shelves for whatever reads the list by index.
        return shelves.AddComponent(new CraftingUIController { Shelves = [upper.RectTransform, lower.RectTransform], _UnlockedPowerBadge = badge });
    }

    private static SceneObject Shelf(string name, float y) => Ui.Box(Ui.Image(Resources.Load<Sprite>("UGUI/Crafting/shelf")).AlongBottom(18))
        .Named(name).Size(ShelfWidth, ShelfHeight).At(TextAnchor.LowerCenter, y: y);

    /// <summary>Over a slot box or a teacher's tick, drawn by the overlay camera, which follows it and lets it go.</summary>
    [Template(CraftingEffects.ResultEffect)]
    private static SceneObject Result() => Fx.Effect(Fx.Sparkles(14), Fx.Stars(5)).With(new SpawnedEffect { TimeToLive = 2 });

    [Template("UGUI/CraftingSlotBoxPrimary")]
    private static CraftingSlotBox Primary() => SlotBox(Palette.Lamplight);

    [Template("UGUI/CraftingSlotBox")]
    private static CraftingSlotBox Queued() => SlotBox(Palette.Cream);

    private static CraftingSlotBox SlotBox(Color face)
    {
        var icon = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(40).At(TextAnchor.UpperCenter, y: -8);
        var clock = Ui.Image(Icon.Clock, 16).At(TextAnchor.UpperLeft, 2, -2);
        var label = Ui.Text(Style.Caption with { Size = 12 }).AlongBottom(18, 3);
        var price = Ui.Text(Style.Number);
        // Hangs 14 below the card's lower edge. With a height of 22, only its top 8 lie over the
        // card.
        var upgrade = Ui.Image(Art.Track).Size(50, 22).At(TextAnchor.LowerCenter, y: -14).Holding(
            Ui.Row(Ui.Image(Icon.Pearl, 14), price).Spaced(1).Stretch()).Named("Price");
        var card = Ui.Image(Art.Card).Tinted(face).Size(BoxWidth, BoxHeight).Holding(icon, clock, label, upgrade);
        var button = Ui.Clickable(card);
        var box = new CraftingSlotBox
        {
            InventoryButton = icon,
            TimeIcon = clock.SceneObject,
            ValueLabel = label,
            UpgradeButton = upgrade.SceneObject,
            UpgradeCostLabel = price,
            SlotButton = button.SceneObject,
        };
        button.OnClick(box.SlotPressed);
        // Both anchors sit at one point, so the box keeps its set size whatever its parent's
        // width.
        var rect = card.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        return card.SceneObject.AddComponent(box);
    }
}
