/*
 * Ties a model drawn by the overlay camera to the life of an interface button. Load3DModel creates
 * the model and hands it to CameraObjectOverlayManager, which keeps it over a rectangle. The model
 * is not created as a child of the button, so showing, hiding and destroying the button must each
 * be passed on to it.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Overlays;

/// <summary>The base of buttons whose picture is a model.</summary>
public class UGUIButton3D : Component
{
    protected const int ListStencil = 1;

    public Image? BackingImage;

    protected SceneObject? m3DModel;
    protected Action<UGUIButton3D>? mItemSelectedDelegate;

    /// <summary>Shows the model over a rectangle, or else over the backing image.</summary>
    public void Load3DModel(string? path, RectTransform? rect = null)
    {
        if (!string.IsNullOrEmpty(path))
        {
            if (Resources.Find<SceneObject>(path) is { } template)
                m3DModel = template.Instantiate();
            else
                Debug.LogError($"There is no model at \"{path}\"");
        }

        // With an empty path, a model that a derived class has already put in m3DModel is used.
        if (!m3DModel.Exists)
            return;
        // Turned before tracking starts, because the first fitting measures the bounds as the
        // model then stands.
        m3DModel.Transform.Rotate(new Vector3(0, 180, 0));
        CameraObjectOverlayManager.Instance.TrackObject(
            m3DModel,
            rect ?? (BackingImage.Exists ? BackingImage.RectTransform : this.RectTransform),
            CameraObjectOverlayManager.TrackingFlags.SCALE | CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ,
            ListStencil);
    }

    public virtual void Hide() => SetShown(false);

    public virtual void Show() => SetShown(true);

    public virtual void ButtonPressed() => mItemSelectedDelegate?.Invoke(this);

    protected override void OnStarted()
    {
        if (BackingImage.Exists)
            BackingImage.RequireComponent<Button>().Clicked.Add(ButtonPressed);
    }

    protected override void OnDestroyed()
    {
        mItemSelectedDelegate = null;
        if (!m3DModel.Exists || !CameraObjectOverlayManager.Instance.Exists)
            return;
        // Tracking stops first, so that the renderers still exist when Cleanup gives them their
        // materials back.
        CameraObjectOverlayManager.Instance.StopTrackingObject(m3DModel);
        m3DModel.Destroy();
    }

    private void SetShown(bool shown)
    {
        if (m3DModel.Exists)
            m3DModel.SetActive(shown);
        SceneObject.SetActive(shown);
    }
}
