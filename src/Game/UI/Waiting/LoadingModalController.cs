/*
 * Switches a spinner and the scene object that holds it on and off together. Creation publishes
 * the instance and hides it at once, so the object's own active state is the record of whether a
 * wait is on.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Waiting;

/// <summary>A spinner over the interface, while a screen waits for the game server.</summary>
public sealed class LoadingModalController : Component
{
    public required SceneObject LoadingSpinner;

    public static LoadingModalController Instance { get; private set; } = null!;

    public static bool Showing => Instance.Exists && Instance.IsShowing;

    public bool IsShowing => SceneObject.ActiveSelf;

    public void Show()
    {
        SceneObject.SetActive(true);
        LoadingSpinner.SetActive(true);
    }

    public void Hide()
    {
        LoadingSpinner.SetActive(false);
        SceneObject.SetActive(false);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Hide();
    }
}
