/*
 * Builds the bag's screen, the panels that can stand beside it, the cells of their grids, the item
 * being dragged and the card for something unlocked. The bag, warehouse and storage get their
 * scrolling grid from Grid, both kinds of cell are put together by Filled, and both dragged items
 * by Carrying. Parts are made first, then handed to a controller that keeps references to them.
 * The paths of the cells and of the plain dragged item are constants on InventoryMultiScreen, so
 * changing one there renames the template here.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The bag's screen, its cells, and what can stand beside it.</summary>
internal static class InventoryTemplates
{
    private const float PanelWidth = 470, PanelHeight = 410;

    [Template("UGUI/Screens/InventoryMultiScreen")]
    private static InventoryMultiScreen Screen()
    {
        var gauge = Ui.Meter(Palette.Mango, out var fill).Height(28).Wide()
            .Holding(Ui.Text(Style.Number).As(out var count).Stretch());
        var footer = Ui.Row(
            Ui.Image(Icon.Bag, 40).As(out var knot), gauge, Ui.RoundButton(Style.Buy, Icon.Plus, 42).Named("Enlarge").As(out var enlarge));
        var sack = Ui.Panel(PanelWidth, PanelHeight, Ui.Title("inventory/title").As(out var title), Grid().As(out var grid), footer.Wide());
        // The sack sits in container, and container in side, so the screen can move the bag at two
        // levels: SackRoot is side and SackContainer the inner sheet.
        var container = Ui.Sheet(sack).Pivoted(TextAnchor.UpperLeft);
        var side = Ui.Sheet(container).Named("Bag");
        // A negative stretch reaches 200 past each edge of the parent, so the shade's border stays
        // out of sight if the parent is inset by less. It takes the place of the screen's own
        // dimming, which isDimmed turns off.
        var background = Ui.Block(Palette.Night.WithAlpha(0.55f)).Stretch(-200);

        var screen = Ui.FullScreen([background, side], new InventoryMultiScreen
        {
            InventoryCapacityBar = fill.Stretch(new Padding(8, 6)).Pivoted(TextAnchor.MiddleLeft).RectTransform,
            InventoryCapacityText = count,
            SackRoot = side.RectTransform,
            SackContainer = container.RectTransform,
            SackTitleBar = title.SceneObject,
            SackKnot = knot.SceneObject,
            InventoryPanel = grid,
            LeftSideRootTransform = side.Transform,
            Background = background.SceneObject,
        }, isDimmed: false);
        // The button was built before the screen, so its press is bound here, once there is an
        // instance to call.
        enlarge.OnClick(screen.ExpandInventory);
        return screen;
    }

    [Template("UGUI/Inventory_WarehouseReceiver")]
    private static SceneObject Warehouse()
    {
        var tabs = Ui.Of(new TabBar { _ShowSingleTab = true }).Height(40).Wide();
        // With no spacing the tabs, 40 high, sit directly on the grid, which takes the height that
        // is left.
        var panel = Ui.Panel(PanelWidth, PanelHeight, Ui.Column(tabs, Grid().As(out var grid)).Spaced(0).Grow());
        grid.SetGridMinSideEdging(new Vector2(38, 10));
        // Padding reads left, bottom, right, top, so the large 45.4 is kept free above the panel.
        return Ui.Sheet(Ui.Sheet(panel).Stretch(new Padding(5, 5, 5, 45.4f))).Named("Warehouse")
            .With(new WarehouseReceiverUIController { InventoryPanel = grid, TabBar = tabs });
    }

    [Template("UGUI/Inventory_StorageReceiver")]
    private static SceneObject Storage()
    {
        var title = Ui.Text(Style.Title);
        var panel = Ui.Panel(PanelWidth, PanelHeight, Ui.Title(title), Grid().As(out var grid));
        grid.SetGridMinSideEdging(new Vector2(38, 10));
        return Ui.Sheet(Ui.Sheet(panel).Stretch(new Padding(5, 5, 5, 45.4f))).Named("Storage")
            .With(new StorageReceiverUIController { InventoryPanel = grid, TitleLabel = title });
    }

    /// <summary>
    /// The hand is 240 high, so its foot is 120 below the centre and the hint at -150 lies under
    /// it; the glow comes first so that it is drawn behind.
    /// </summary>
    [Template("UGUI/Inventory_GiveReceiver")]
    private static SceneObject Hand() => Ui.Sheet(
            Ui.Image(Art.Glow).Size(380).Tinted(Palette.Lamplight.WithAlpha(0.45f)).At(TextAnchor.MiddleCenter),
            Ui.Image("gui/inventory/hand").Named("Hand").Size(240).At(TextAnchor.MiddleCenter).As(out var hand),
            Ui.Text(Style.Label, "inventory/drag_to_give").At(TextAnchor.MiddleCenter, y: -150))
        .With(new GiveObjectUIController { mHandImage = hand });

    [Template("UGUI/Inventory_SceneGiveReceiver")]
    private static SceneObject SceneGive() => Ui.Sheet().With(new SceneGiveObjectUIController());

    [Template(InventoryMultiScreen.DEFAULT_INVENTORY_ITEM_TEMPLATE)]
    private static SceneObject Cell()
    {
        // Initialisers run in the order written, so CountDisc and MarkerFace must come before the
        // lines that use count and marker.
        var cell = Filled(new InventoryUIItem
        {
            ItemImage = Picture().Stretch(new Padding(5, 7, 5, 3)),
            BackingImage = Ui.Image(Art.Card).Size(InventoryMultiScreen.DEFAULT_INVENTORY_GRID_CELL_SIZE.X).Solid(),
            CountBackingImage = CountDisc(out var count),
            CountText = count,
            MissionMarkerImage = MarkerFace(out var marker),
            MissionMarkerRoot = marker,
        });
        return cell.SceneObject;
    }

    /// <summary>A bag's cell beside a trader's stall: the picture above, and under it what the item sells for and how long that takes.</summary>
    [Template(InventoryMultiScreen.TRADER_INVENTORY_ITEM_TEMPLATE)]
    private static SceneObject TraderCell()
    {
        var size = InventoryMultiScreen.TRADER_INVENTORY_GRID_CELL_SIZE;
        var terms = Style.Number with { Size = 11 };
        // The shared disc is moved from the lower to the upper right corner, because the terms
        // take the foot: their strip runs from 3 to 31, and the picture's bottom padding of 30
        // keeps it above all but the last unit.
        var cell = Filled(new InventoryTraderUIItem
        {
            ItemImage = Picture().Stretch(new Padding(8, 30, 8, 3)),
            BackingImage = Ui.Image(Art.Card).Size(size.X, size.Y).Solid(),
            CountBackingImage = CountDisc(out var count).At(TextAnchor.UpperRight, 3, 2),
            CountText = count,
            MissionMarkerImage = MarkerFace(out var marker),
            MissionMarkerRoot = marker,
            CostIcon = Ui.Image(Icon.Coin, 13).SceneObject,
            CostText = Ui.Text(terms),
            TimeIcon = Ui.Image(Icon.Clock, 13).SceneObject,
            TimeText = Ui.Text(terms),
        });
        var price = Ui.Row(cell.CostIcon, cell.CostText).Spaced(1);
        var wait = Ui.Row(cell.TimeIcon, cell.TimeText).Spaced(1);
        cell.BackingImage.SceneObject.Add(Ui.Column(price, wait).Spaced(0).AlongBottom(28, 3));
        return cell.SceneObject;
    }

    [Template(InventoryMultiScreen.DEFAULT_INVENTORY_DRAG_ITEM_TEMPLATE)]
    private static SceneObject Dragged() => Carrying(new InventoryDraggingItem());

    [Template("UGUI/Trader_DraggingItem")]
    private static SceneObject DraggedToTrader()
    {
        var terms = Ui.Row(
            Ui.Image(Icon.Coin, 20), Ui.Text(Style.Number).As(out var cost), Ui.Image(Icon.Clock, 20), Ui.Text(Style.Number).As(out var time));
        // The terms are centred 44 above the item's middle; half of the enlarged picture is 28, so
        // icons 20 high clear it by 6.
        return Carrying(new InventoryDraggingItem { CostText = cost, SaleTimeText = time })
            .Holding(terms.Spaced(3).At(TextAnchor.MiddleCenter, y: 44));
    }

    /// <summary>Room at the foot of an unlock's card for a name of two lines, with its margin.</summary>
    private const float UnlockNameHeight = 36, UnlockNameMargin = 3, UnlockNameSides = 3;

    /// <summary>The card fills its cell of the celebration's list but for a gap below it.</summary>
    [Template("UGUI/LevelUpListItem")]
    private static SceneObject Unlocked()
    {
        var label = Ui.Text(Style.Caption).Wrapped().Aligned(TextAnchor.MiddleCenter).AlongBottom(UnlockNameHeight, UnlockNameMargin)
            .Span(Axis.Horizontal, UnlockNameSides, UnlockNameSides);
        // The name takes 3 to 39 from the foot, and the stand begins at 36 + 3 + 2 = 41, which
        // leaves 2 between them.
        var card = Ui.Image(Art.Card).Size(Congratulations.UnlockCell.X, Congratulations.UnlockCell.Y - 8).Holding(
            Ui.Box().Stretch(new Padding(10, UnlockNameHeight + UnlockNameMargin + 2, 10, 8)).As(out var stand),
            label);
        Ui.Clickable(card);
        return card.With(new LevelUpListItem { BackingImage = card, Root3D = stand.RectTransform, LabelText = label }).SceneObject;
    }

    private static DynamicRawImage Picture() => Ui.Of(new DynamicRawImage { TakesHits = false });

    /// <summary>Puts a cell's parts on its card: the picture, the count in its disc, and the face of whoever wants the item.</summary>
    private static T Filled<T>(T cell) where T : InventoryUIItem
    {
        // The order sets what covers what: the disc over the picture, the marker over both. The
        // marker starts hidden.
        cell.BackingImage.SceneObject.Add(cell.ItemImage, cell.CountBackingImage, cell.MissionMarkerRoot.Hidden());
        // The component goes on the card itself, so after this cell.SceneObject is the whole cell,
        // which is what the callers return.
        cell.BackingImage.With(cell);
        return cell;
    }

    private static Image CountDisc(out Text count) =>
        Ui.Image("gui/inventory/count_backing").Size(22).At(TextAnchor.LowerRight, 3, -2)
            .Holding(Ui.Text(Style.Number with { Size = 12 }).Stretch().As(out count));

    private static RawImage MarkerFace(out SceneObject marker)
    {
        var face = Ui.Of(new RawImage { TakesHits = false }).Stretch(1);
        marker = Ui.Image(Art.Circle).Tinted(Palette.Cream).Size(24).At(TextAnchor.UpperLeft, -4, 4).Holding(face).SceneObject;
        return face;
    }

    private static SceneObject Carrying(InventoryDraggingItem dragged)
    {
        dragged.ItemIcon = Picture().Size(40).At(TextAnchor.MiddleCenter);
        // At a scale of 1.4 the picture of 40 shows 56 wide, a little beyond its holder of 50.
        dragged.ItemIcon.Transform.LocalScale = new Vector3(1.4f);
        return Ui.Box(dragged.ItemIcon).Size(50).At(TextAnchor.MiddleCenter).With(dragged);
    }

    /// <summary>It scrolls down or across as the window turns, so it has no scroll bar.</summary>
    private static BaseInventoryPanel Grid()
    {
        // From the outside in there are the panel, the well with the scroll view, a clipped box
        // inset by 3, and the cells. The view moves the cells, and the clip cuts off what falls
        // outside the box.
        var cells = Ui.Of(new QVGridLayout { ArrangementType = QVGridLayout.eArrangementType.FIXED_GRID_SPACING }).At(TextAnchor.UpperLeft);
        var view = new ScrollView { Content = cells.RectTransform };
        var well = Ui.Image(Art.Well).Solid().Stretch().Holding(Ui.Box(cells).Clipped().Stretch(3)).With(view);
        return Ui.Of(new BaseInventoryPanel { ScrollRect = view, ScrollContainer = well.RectTransform, InventoryGridLayout = cells })
            .Grow().Holding(well);
    }
}
