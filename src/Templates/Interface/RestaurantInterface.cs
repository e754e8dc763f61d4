namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The restaurant shift's overlay: the waiter's hands, the pins over the customers, and the end-of-shift cards.</summary>
internal static class RestaurantInterface
{
    private const float HandSize = 54, PinSize = 56, FaceSize = 26, CardWidth = 340, Margin = 14;

    /// <summary>The cards' ribbons reach nearer their sides than others, as Service terminé ! needs the room on one line.</summary>
    private const float TitleInset = 16;

    [Template("UGUI/RestaurantMiniGameUI")]
    private static SceneObject Overlay()
    {
        var hands = Enumerable.Range(0, RestaurantHurryObject.MAX_NUMBER_OF_HOLDING_OBJECTS).Select(_ => Hand()).ToList();
        // In the lower right, clear of the door and the host's stand in the front left corner of the room.
        var tray = Ui.Column(Ui.Text(Style.Label, "ui/restaurant_hands"), Ui.Row(hands.Select(hand => hand.SceneObject)).Spaced(8))
            .Spaced(2).On(Art.Plank, new Padding(14, 8, 14, 10)).Named("Hands").At(TextAnchor.LowerRight, -Margin, Margin);
        var catcher = Ui.Of(new Image { Color = Palette.Night.WithAlpha(0) }).Named("TutorialCatcher").Stretch(0);
        var tutorial = catcher.SceneObject.AddComponent(new RestaurantTutorialPopup());
        var complete = Card("ui/waiting_success_title", Style.Confirm,
            (box, fader, text) => new RestaurantGameCompletePopup { _Box = box, _BGFader = fader, _Text = text });
        var failed = Card("ui/waiting_failure_title", Style.Cancel,
            (box, fader, text) => new RestaurantGameFailedPopup { _Box = box, _BGFader = fader, _Text = text });
        return Ui.Sheet(tray, catcher, complete.SceneObject, failed.SceneObject).Named("RestaurantMiniGameUI").With(new RestaurantMiniGameUI
        {
            _HoldingObjects = hands,
            _GameCompletePopup = complete,
            _GameFailedPopup = failed,
            _RestaurantTutorialPopup = tutorial,
        });
    }

    /// <summary>A pin over a group: what it waits for, with a face in the corner for its mood. It points down at the customers.</summary>
    [Template("UGUI/RestaurantGameMarker")]
    private static SceneObject Marker()
    {
        var button = new ObjectMarkerButton();
        var state = Ui.Of(new Image { TakesHits = false }).Named("State").Size(PinSize * 0.55f).At(TextAnchor.MiddleCenter, 0, 4);
        var face = Ui.Of(new Image { TakesHits = false }).Named("Face").Size(FaceSize).At(TextAnchor.UpperRight, 8, 8);
        var pin = Ui.Image("UGUI/Markers/pin_plain").Size(PinSize).Holding(state, face).With(button);
        pin.SceneObject.AddComponent(new RestaurantCustomerObjectMarker { _MainImage = state, _FaceImage = face });
        button.OnClick(button.Pressed);
        return Ui.Box(pin).Size(0).At(Vector2.Zero, new Vector2(0.5f));
    }

    private static RestaurantMinigameHoldingObject Hand()
    {
        var icon = Ui.Of(new Image { PreserveAspect = true });
        var number = Ui.Text(Style.Number);
        var slot = Ui.Slot(icon, number).Size(HandSize);
        return slot.SceneObject.AddComponent(new RestaurantMinigameHoldingObject { _Image = icon, _ImageDataText = number });
    }

    /// <summary>A card over a dimmed room, with its message and a button that closes it.</summary>
    private static T Card<T>(string title, ButtonStyle buttonStyle, Func<RectTransform, QVCanvasGroupHelper, Text, T> make)
        where T : RestaurantResultPopup
    {
        var fader = new QVCanvasGroupHelper();
        var dim = Ui.Of(new Image { Color = Palette.Night.WithAlpha(0.55f) }).Named("Dim").Stretch(0).With(new CanvasGroup(), fader);
        var message = Ui.Text(Style.Body).Wrapped().Width(CardWidth - 60);
        var button = Ui.Button(buttonStyle, "ui/ok");
        var box = Ui.Panel(CardWidth, Ui.Title(title, inset: TitleInset), Ui.Image("UGUI/restaurant_minigame/restaurant_food_icon").Size(72), message, button)
            .At(TextAnchor.MiddleCenter);
        var popup = make(box.RectTransform, fader, message);
        button.OnClick(popup.ButtonPressed_HidePopup);
        Ui.Box(dim, box).Stretch(0).Named(typeof(T).Name).With(popup);
        return popup;
    }
}
