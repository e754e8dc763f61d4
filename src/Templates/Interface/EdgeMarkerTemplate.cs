namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The screen-edge markers: a layer over the whole screen, and a pin for each marker with an object's icon on it.</summary>
internal static class EdgeMarkerTemplate
{
    [Template(GridSceneMarkersManager.TEMPLATE_PATH)]
    private static SceneObject Markers()
    {
        var pointer = Ui.Image("UGUI/Markers/pin_teal").At(TextAnchor.MiddleCenter);
        var icon = Ui.Of(new RawImage { TakesHits = false }).At(TextAnchor.MiddleCenter);
        var marker = new GridSceneMarkerView { Pointer = pointer, Icon = icon };
        Ui.Box(pointer, icon).Named("Marker").At(new Vector2(0, 0), new Vector2(0.5f, 0.5f)).Hidden().With(marker);
        var layer = Ui.Sheet(marker.SceneObject).Named("EdgeMarkers");
        return layer.With(new GridSceneMarkersManager
        {
            MarkerLayer = layer.RectTransform,
            MarkerTemplate = marker,
            BackgroundTexture = Resources.Load<Sprite>("UGUI/Markers/pin_teal"),
        });
    }
}
