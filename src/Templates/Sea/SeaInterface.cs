/*
 * Builds interface pieces as trees of nested Ui calls, whose out variables hand back the inner
 * parts that a controller or marker must hold. The journey menu makes its buttons through one
 * helper, lays them out, fills in its controller and only then wires the clicks, since the
 * handlers are methods of that instance. The map's title and waiting-item labels carry their own
 * tilt and scale on a child, which leaves the root free to be placed. The two place labels are
 * mirror images from one helper.
 */
namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The journey menu, and the labels that hang over the map.</summary>
internal static class SeaInterface
{
    /// <summary>Wide enough for the longest choice, such as Appareiller, at its size.</summary>
    private const float ButtonWidth = 120, ButtonHeight = 84;

    [Template("UGUI/BoatSceneMenuController")]
    private static SceneObject JourneyMenu()
    {
        var change = Choice(Style.Buy, Icon.Rotate, "ui/change_sailing_game", out var changeButton);
        var sail = Choice(Style.Confirm, Icon.Boat, "ui/set_sail", out var sailButton);
        // No text key is given, so the label gets no wording here.
        var airship = Choice(Style.Primary, Icon.Map, null, out var airshipButton);
        var ashore = Choice(Style.Confirm, Icon.Home, "ui/go_ashore", out var ashoreButton);
        ashore.Setup(KelpmoorCostButton.CostType.None, 0);

        var tooltip = Ui.Bubble(Ui.Text(Style.Strong, "ui/new_sailing_game")).At(TextAnchor.UpperCenter, 0, 48);
        var details = Ui.Row(Ui.Of(new DynamicRawImage()).Size(34, 34).As(out var icon), Ui.Text(Style.Strong).As(out var game))
            .On(Art.Card, 8).At(TextAnchor.UpperCenter, 0, 0);
        // The box is 3 * 120 = 360 wide but holds four choices, and Choice anchors each at the
        // centre; this method gives them no places of their own.
        var buttons = Ui.Box(change, sail, airship, ashore).Size(3 * ButtonWidth, ButtonHeight).At(TextAnchor.LowerCenter, 0, 12);
        // At 84 + 70 = 154 high, the bar leaves room over the buttons for the details card at its
        // top.
        var bar = Ui.Box(details, buttons, tooltip).AlongBottom(ButtonHeight + 70);
        var title = Ui.Box(Ui.Row(Ui.Text(Style.Label).As(out var name)).On(Art.Plank, 10).At(TextAnchor.MiddleCenter, 0, 0)).AlongTop(64);
        var safeArea = Ui.Sheet(title, bar);

        var menu = new BoatSceneMenuController
        {
            m_SafeArea = safeArea.RectTransform,
            IslandTitleBar = title.RectTransform,
            IslandTitleText = name,
            BottomBar = bar.RectTransform,
            SailButton = sail,
            AirshipButton = airship,
            AirshipButtonCanvasGroup = airship.SceneObject.AddComponent<CanvasGroup>(),
            SwitchSailingButton = change,
            ReturnToIslandButton = ashore.SceneObject,
            MinigameDetails = details.SceneObject,
            SailTitleLabel = game,
            SailingMinigameIcon = icon,
            m_SailButtonTooltip = tooltip.SceneObject,
        };
        changeButton.OnClick(menu.ButtonPressed_ChangeActivity);
        sailButton.OnClick(menu.ButtonPressed_Sail);
        airshipButton.OnClick(menu.ButtonPressed_Airship);
        ashoreButton.OnClick(menu.ButtonPressed_ReturnToIsland);
        // The controller sits on the outer sheet, with the safe area as its child, so resizing
        // m_SafeArea does not resize the controller's own object.
        return Ui.Sheet(safeArea).With(menu);
    }

    /// <summary>Leans back, to face a camera that looks down on it.</summary>
    [Template("UGUI/Map/IslandTitleScroll")]
    private static SceneObject IslandTitle()
    {
        var plank = Ui.Row(Ui.Text(Style.Label)).On(Art.Plank, 10).At(TextAnchor.MiddleCenter, 0, 0);
        plank.SceneObject.Turned(0, pitch: 30).Resized(1.45f);
        // Lets touches through to whatever lies behind the title.
        return Ui.Box(plank).With(new CanvasGroup { BlocksHits = false });
    }

    [Template("UGUI/Map/IslandWaitingItemMarker")]
    private static SceneObject WaitingItems()
    {
        var bubble = Ui.Bubble(Ui.Row(Ui.Of(new DynamicRawImage()).Size(40, 40).As(out var icon))).At(TextAnchor.MiddleCenter, 0, 0);
        // At a scale of 0.1 the icon's 40 units come to 4 in the root's units.
        var canvas = Ui.Of(new Canvas { Mode = CanvasMode.World, TakesHits = false }).Holding(bubble).SceneObject.Placed(0, 20, 2)
            .Turned(0, pitch: 30).Resized(0.1f);
        canvas.Layer = 0;
        return new SceneObject().Add(canvas).With(new IslandWaitingItemMarker { m_IconTemplate = icon });
    }

    [Template("UGUI/Map/IslandDetailMarkerLeft")]
    private static SceneObject PlaceOnTheLeft() => PlaceLabel(TextAnchor.MiddleRight, -1);

    [Template("UGUI/Map/IslandDetailMarkerRight")]
    private static SceneObject PlaceOnTheRight() => PlaceLabel(TextAnchor.MiddleLeft, 1);

    /// <summary>
    /// The side and direction must agree: the left label is anchored by its right edge and runs
    /// towards negative x. The card is set 58 along, 2 less than the line's length of 60, so that
    /// they overlap without a gap.
    /// </summary>
    private static SceneObject PlaceLabel(TextAnchor side, int direction) => Ui.Box(
        Ui.Block(Palette.Cream).Size(60, 3).At(side, 0, 0),
        Ui.Block(Palette.Cream, radius: 5).Size(10, 10).At(TextAnchor.MiddleCenter, 0, 0),
        Ui.Row(Ui.Text(Style.Strong)).On(Art.Card, 7).At(side, direction * 58, 0)).Size(2, 2).At(TextAnchor.LowerLeft, 0, 0);

    /// <summary>
    /// The button and the returned cost component share one object: the caller wires clicks to the
    /// first and hands the second to the menu. The price and the hidden advert icon share the row
    /// beside the picture, and the cost component holds the root of each.
    /// </summary>
    private static KelpmoorCostButton Choice(ButtonStyle style, Icon picture, string? key, out QVGeneralButton button)
    {
        var price = Ui.Row(Ui.Image(Icon.Coin, 22).As(out var currency), Ui.Text(style.Label).As(out var cost)).Spaced(2);
        var advert = Ui.Image(Icon.Gift, 24).Hidden();
        var content = Ui.Column(Ui.Row(Ui.Image(picture, 32), price, advert).Spaced(4), Ui.Text(style.Label, key)
            .Size(ButtonWidth - 16, 24).As(out var label));
        button = Ui.Button(style, content.Spaced(2)).Size(ButtonWidth, ButtonHeight).At(TextAnchor.MiddleCenter, 0, 0);
        return button.SceneObject.AddComponent(new KelpmoorCostButton
        {
            Text = label,
            Cost = cost,
            CostIcon = currency,
            CostRoot = price.SceneObject,
            WatchVideoRoot = advert.SceneObject,
        });
    }
}
