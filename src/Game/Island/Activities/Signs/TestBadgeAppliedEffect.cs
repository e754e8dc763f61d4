namespace Quillhaven.Kelpmoor.Game.Island.Activities.Signs;

/// <summary>For a developer checking the badge pop-up: letting go of the space bar shows the fishing badge's pop-up.</summary>
public sealed class TestBadgeAppliedEffect : Component
{
    private const int FishRespawnBadge = 5;

    private static readonly Vector3 PopUpPlace = new(0, 1.5f, 0);

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.Space))
            PowerBadgeActivated.ShowInGamePowerBadgeActivated(PowerBadgeManager.PowerBadgeType.CharacterAccessory, FishRespawnBadge, PopUpPlace);
    }
}
