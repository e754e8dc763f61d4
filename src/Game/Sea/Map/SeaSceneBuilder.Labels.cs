/*
 * Keeps one text label for each region and shows the one the camera looks at.
 * CheckChangedSeaRegion finds that region and stores it in mFocusSeaRegion, and SetLabelVisible
 * grows or shrinks its label. While mLabelsVisible is false the focus still moves, but no label
 * appears.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Map;

// The names of the regions. Only that of the region in the middle of the view is ever shown.
public sealed partial class SeaSceneBuilder
{
    private const float LabelHeight = 63.5f;
    private const float LabelSeconds = 0.5f;
    private const float HiddenLabelScale = 0.001f;
    /// <summary>
    /// The square of 0.00001 units, below which the view counts as not having moved.
    /// </summary>
    private const float LeastMoveSquared = 1e-10f;

    private readonly Dictionary<int, SceneObject> HexagonLabelsDictionary = [];
    private bool mLabelsVisible;
    private SeaRegionData? mFocusSeaRegion;
    private Vector3 mLastCheckRegionPos;

    /// <summary>Round the name of the region in the middle of the view, while it shows; null while none does.</summary>
    public Bounds? ShownLabelBounds =>
        mLabelsVisible && mFocusSeaRegion is not null && HexagonLabelsDictionary.TryGetValue(mFocusSeaRegion.id, out var label) && label.Exists
            && label.GetComponentsInChildren<Renderer>() is [var first, .. var rest]
            ? rest.Aggregate(first.Bounds, (bounds, renderer) => bounds.Including(renderer.Bounds))
            : null;

    public void SetLabelsVisible(bool visible, bool instant)
    {
        // Runs before the flag changes, so that with labels hidden it only moves the focus, and
        // the label is then shown once, below, with the caller's choice of instant.
        CheckChangedSeaRegion(force: true);
        mLabelsVisible = visible;
        if (mFocusSeaRegion is not null)
            SetLabelVisible(mFocusSeaRegion.id, visible, instant);
    }

    public void SetLabelVisible(int regionId, bool visible, bool instant)
    {
        if (!HexagonLabelsDictionary.TryGetValue(regionId, out var label) || !label.Exists)
            return;

        // Stops a show or hide still under way, so that two tweens do not drive the same scale.
        Tween.StopAll(label.Transform);
        // Lettering must be on before it grows. When it shrinks it stays on until the tween
        // completes, or it would vanish at once.
        if (visible || instant)
            ShowLettering(label, visible);
        if (instant)
            label.Transform.LocalScale = new(visible ? 1 : HiddenLabelScale);
        else
            label.Transform.TweenLocalScale(visible ? 1 : 0, LabelSeconds).Eased(Ease.ElasticOut)
                .OnComplete(() => ShowLettering(label, visible));
    }

    private static void ShowLettering(SceneObject label, bool isShown) =>
        label.GetComponentsInChildren<Renderer>().ForEach(renderer => renderer.Enabled = isShown);

    private void BuildLabel(SeaRegionData region)
    {
        Discard(HexagonLabelsDictionary.GetValueOrDefault(region.id), atOnce: false);
        var label = HexagonLabelsDictionary[region.id] = Create("SailingObjects/SeaRegionText");
        label.RequireComponent<TextMesh>().Value = TranslationsDataManager.GetKeyValue(region.title).ToUpperInvariant();
        (label.Transform.LocalPosition, label.Transform.LocalScale) = (CentreOf(region).WithY(LabelHeight), Vector3.Zero);
        // A new label starts hidden even if its region is in focus, and stays so until
        // SetLabelVisible is called for it.
        ShowLettering(label, false);
    }

    private void CheckChangedSeaRegion(bool force)
    {
        if (!BasicCameraController.Instance.Exists || seaHexagons.Count == 0)
            return;

        // Region centres are in the builder's own space, so the point looked at is brought into
        // it.
        var point = Transform.InverseTransformPoint(BasicCameraController.Instance.CameraCenterLookAtPosition);
        if (!force && Vector3.DistanceSquared(point, mLastCheckRegionPos) < LeastMoveSquared)
            return;

        mLastCheckRegionPos = point;
        // Outside every region the last one keeps the focus and its label.
        if (GetSeaRegionForPosition(point) is not { } region || region == mFocusSeaRegion)
            return;

        if (mLabelsVisible && mFocusSeaRegion is not null)
            SetLabelVisible(mFocusSeaRegion.id, false, instant: false);
        mFocusSeaRegion = region;
        if (mLabelsVisible)
            SetLabelVisible(region.id, true, instant: false);
    }
}
