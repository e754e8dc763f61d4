/*
 * Builds a text label on the UI canvas when Show is called, grows it from nothing, and moves it
 * over this component's world position on every late update. Hide shrinks the label and destroys
 * it when the tween completes, so a later Show builds a new one. The label lives on the canvas and
 * not under this component, so OnDestroyed has to remove it as well.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Islands;

/// <summary>A place on an island's model, which is labelled while the island is selected.</summary>
public sealed class IslandDetailMarker : Component
{
    public required string detail_key;
    public bool AppearLeft = true;
    public float transitionTime = 0.5f;

    private RectTransform? mDetailMarker;

    public void Show(float delay)
    {
        if (!mDetailMarker.Exists)
            mDetailMarker = CreateMarker();
        RefreshMarkerPosition();
        // A Hide may still be shrinking this same label, and its tween must not compete with the
        // growth started below.
        Tween.StopAll(mDetailMarker);
        mDetailMarker.LocalScale = Vector3.Zero;
        mDetailMarker.TweenLocalScale(1, transitionTime).Eased(Ease.QuadInOut).Delayed(delay);
    }

    public void Hide(float delay)
    {
        if (!mDetailMarker.Exists)
            return;

        Tween.StopAll(mDetailMarker);
        // Hiding takes half as long as showing: 0.25 seconds with the default transitionTime of
        // 0.5.
        mDetailMarker.TweenLocalScale(0, transitionTime / 2).Eased(Ease.QuadInOut).Delayed(delay).OnComplete(DestroyMarker);
    }

    public void RefreshMarkerPosition()
    {
        if (mDetailMarker.Exists)
            mDetailMarker.PlaceOverWorldPoint(Transform.Position);
    }

    protected override void OnLateUpdate() => RefreshMarkerPosition();

    protected override void OnDestroyed() => DestroyMarker();

    private RectTransform CreateMarker()
    {
        var label = Resources.Load<SceneObject>(AppearLeft ? "UGUI/Map/IslandDetailMarkerLeft" : "UGUI/Map/IslandDetailMarkerRight")
            .Instantiate();
        RootUGUICanvas.Instance.NewAddDynamicChildObject(label);
        label.GetComponentInChildren<Text>()?.Value = TranslationsDataManager.GetKeyValue(detail_key);
        return label.RequireComponent<RectTransform>();
    }

    private void DestroyMarker()
    {
        if (mDetailMarker.Exists)
            mDetailMarker.SceneObject.Destroy();
        mDetailMarker = null;
    }
}
