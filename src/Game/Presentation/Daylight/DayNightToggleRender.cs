/*
 * Follows the environment manager's day and night switch, reading the current state once at the
 * start because the delegate tells only of later changes. A subclass reverses the rule by
 * overriding IsShownByDay.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>Shows its object only while the night lights are on.</summary>
public class DayNightToggleRender : Component
{
    protected virtual bool IsShownByDay => false;

    protected override void OnStarted()
    {
        EnvironmentManager.Instance.AddToggleDayNightDelegate(Toggle);
        Toggle(isDay: !EnvironmentManager.Instance.LightCurrentlyVisible);
    }

    protected override void OnDestroyed()
    {
        // The manager may be destroyed first, as when a scene closes.
        if (EnvironmentManager.Instance.Exists)
            EnvironmentManager.Instance.RemoveToggleDayNightDelegate(Toggle);
    }

    private void Toggle(bool isDay) => SceneObject.SetActive(isDay == IsShownByDay);
}
