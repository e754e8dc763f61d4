namespace Quillhaven.Kelpmoor.Game.Hud.Voyages;

/// <summary>Offers to fly the rest of a voyage.</summary>
public sealed class AirshipSkipButton : Component
{
    public void Pressed() => SailingActivityController.Instance.LaunchAirshipSkipDialogue();
}
