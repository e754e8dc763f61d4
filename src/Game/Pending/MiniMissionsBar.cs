/*
 * Missions bar reached through one shared instance; its animation calls accept a mission and a
 * possibly null source without changing the bar.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class MiniMissionsBar : BaseMiniBar
{
    public static MiniMissionsBar Instance { get; } = new();

    public void Initialise() { }

    public void ResetForRestart() { }

    public void AnimateForUpdatedMission(SceneObject? source, DialogueData mission) { }

    public void AnimateForNewMission(SceneObject? source, DialogueData mission) { }
    public void ShowResumeDetails() { }
}
