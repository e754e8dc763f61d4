/*
 * Switches its listed objects and components on if a completed mission of the required kind is
 * found, and off otherwise; it checks once at start, so RefreshStatus has to be called again to
 * pick up a later completion.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>Switches objects and components on once a mission of some kind has been completed.</summary>
public sealed class MissionActivatedObject : Component
{
    public List<SceneObject> ActivatedObjects = [];
    public List<Component> ActivatedBehaviours = [];
    public DialogueRequirementType MissionRequirement = DialogueRequirementType.ReqLighthouseWiringJob;

    public void RefreshStatus()
    {
        // Missions whose reward was already given count too, so collecting it does not switch the
        // objects off.
        var missions = DialogueManager.Instance.GetAllCompletedMissionsWithRequirements([MissionRequirement], includeRewardGiven: true);
        Debug.Log($"Matching missions found {missions.Count}");
        var isActive = missions.Exists(DialogueManager.IsMissionComplete);
        ActivatedObjects.ForEach(activated => activated.SetActive(isActive));
        ActivatedBehaviours.ForEach(behaviour => behaviour.Enabled = isActive);
    }

    protected override void OnStarted() => RefreshStatus();
}
