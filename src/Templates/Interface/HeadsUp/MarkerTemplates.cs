namespace Quillhaven.Kelpmoor.Templates.Interface.HeadsUp;

/// <summary>Pins that point down at things in the world, or outwards from the edge of the screen.</summary>
internal static class MarkerTemplates
{
    private const float PinSize = 52, PictureSize = 27;

    /// <summary>The menu and missions buttons, in the top-left corner; the counters beside them are measured as they change.</summary>
    private static readonly Vector2 ButtonCorner = new(70, 130);

    /// <summary>The whole screen, so that a pin for something beyond its top leans on the top edge itself wherever no counter stands.</summary>
    public static SceneObject Layer() => Ui.Sheet().Named("Markers").With(new ObjectMarkersManager { ButtonCorner = ButtonCorner });

    [Template("UGUI/QuestGiveItemMarkerSelected")]
    private static SceneObject SelectedMission() => Pin("UGUI/Markers/pin_gold", Ui.Of(new DynamicRawImage()));

    [Template("UGUI/QuestGiveItemMarker")]
    private static SceneObject Mission() => Pin("UGUI/Markers/pin_plain", Ui.Of(new DynamicRawImage()));

    [Template("UGUI/QuestMarker")]
    private static SceneObject Other() => Pin("UGUI/Markers/pin_gold", Ui.Image(Icon.Exclamation));

    [Template("UGUI/BoatMarker")]
    private static SceneObject Boat() => Pin("UGUI/Markers/pin_teal", Ui.Image(Icon.Boat));

    [Template("UGUI/HomeIslandMarker")]
    private static SceneObject Home() => Pin("UGUI/Markers/pin_teal", Ui.Image(Icon.Home));

    [Template("UGUI/CaptainMarkerMale"), Template("UGUI/CaptainMarkerFemale")]
    private static SceneObject Captain() => Pin("UGUI/Markers/pin_coral", Ui.Image(Icon.Person));

    private static SceneObject Pin(string frame, Graphic picture)
    {
        var button = new ObjectMarkerButton();
        var pin = Ui.Image(frame).Size(PinSize).Holding(picture.Size(PictureSize).At(TextAnchor.MiddleCenter)).With(button);
        button.OnClick(button.Pressed);
        return Ui.Box(pin).Size(0).At(Vector2.Zero, new Vector2(0.5f));
    }
}
