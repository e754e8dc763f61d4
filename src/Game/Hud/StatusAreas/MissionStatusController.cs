/*
 * Builds a progress text for a mission and announces it with a flying icon. Both public display
 * methods go through Announce, which makes the area visible, prepares the hidden label and then
 * starts the animation that is to land on it.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.StatusAreas;

/// <summary>Shows a mission's title and how far it has got. It has a place of its own, outside the row.</summary>
public sealed class MissionStatusController : MessageStatusAreaController
{
    public static MissionStatusController Instance { get; private set; } = null!;

    public static string DescribeProgress(string title, int done, int total, bool asPercentage)
    {
        // Math.Max keeps a mission without targets at 0% instead of dividing by zero. 2 of 3 gives
        // 67%, and halves round to the even number, so 1 of 8 gives 12%.
        if (asPercentage)
            return string.Create(CultureInfo.InvariantCulture, $"{title} {Math.Round(100.0 * done / Math.Max(total, 1))}%");
        // With one target or none a count would say little, so the title stands alone.
        return total > 1 ? string.Create(CultureInfo.InvariantCulture, $"{title} {done}/{total}") : title;
    }

    public void DisplayMissionTargetProgress(SceneObject? source, DialogueData mission) => Announce(source, DescribeProgress(
        DialogueManager.GenerateTitle(mission, false),
        mission.TargetObjects.Count(target => target.completed),
        mission.TargetObjects.Count,
        DialogueManager.UsePercentageForMissionStatus(mission)));

    public void DisplayAddNewMission(SceneObject? source, DialogueData mission) => Announce(source, DialogueManager.GenerateTitle(mission, false));

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    private void Announce(SceneObject? source, string text)
    {
        SetVisible(true);
        ShowOnLanding(text);
        CoinAnimationController.Instance.DisplayMissionProgressAnimation(source, LandingPlace, 1, this);
    }
}
