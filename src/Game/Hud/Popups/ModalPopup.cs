/*
 * Holds what the popups share: Open activates the object, sets the text and plays the arrival, and
 * Close deactivates it. Derived popups keep their own callbacks and call these two.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Popups;

/// <summary>A message that lives in the scene, and is open while its object is active. A second one replaces the first.</summary>
public abstract class ModalPopup<T> : SingletonComponent<T> where T : ModalPopup<T>
{
    public required Text LabelText;
    public required SceneObject PopupRootSceneObject;

    private Vector3 InitialPopupScale;
    /// <summary>
    /// Tells OnStarted whether Open came first; without it, a popup opened before its start would
    /// be closed again by it.
    /// </summary>
    private bool mWasOpened;

    public bool IsOpen => mWasOpened && SceneObject.ActiveSelf;

    protected static void SelectForButtonControls(SceneObject button)
    {
        if (DeviceSettings.Instance.EnableButtonControls)
            button.RequireComponent<Selectable>().Select();
    }

    protected Tween Open(string text)
    {
        mWasOpened = true;
        SceneObject.SetActive(true);
        LabelText.Value = text;
        return PopupRootSceneObject.PopIn(InitialPopupScale);
    }

    protected void Close() => SceneObject.SetActive(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Taken before any PopIn shrinks the root, as this is the size each opening grows back to.
        InitialPopupScale = PopupRootSceneObject.Transform.LocalScale;
    }

    protected override void OnStarted()
    {
        if (!mWasOpened)
            Close();
    }
}
