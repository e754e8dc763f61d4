/*
 * Holds the steps that gathering objects share: reading settings and saved state, tying an
 * interaction to a mission, dropping an item and playing effects. A subclass calls FindMission as
 * an interaction starts, and CompleteMissionTarget and RefreshMission later work on what it
 * stored. Without a mission found, both of those do nothing, so callers need not check first. Both
 * can also add to a caller's list of save transactions.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>What the things that the party gathers from have in common.</summary>
public abstract class GatherableObject : GridSceneInteractionObject
{
    public const float CongratulationsDelay = 1.5f;

    /// <summary>
    /// Goes with the CharacterAccessory badge type both to the reduction lookup and to the level
    /// check in ShowPlantBadge, so the badge shown to the player is the one whose reduction is
    /// applied.
    /// </summary>
    private const int PlantRespawnTimeReduction = 9;
    private const float EffectSeconds = 3;

    /// <summary>Drops its own item, not one from its table.</summary>
    public bool ItemDropOverride;

    protected DialogueData? mSourceDialogueData { get; private set; }
    protected DialogueTarget? mDialogueTarget { get; private set; }

    protected static float PlantBadgeReduction =>
        PowerBadgeManager.Instance.GetReductionForPowerBadge(PowerBadgeManager.PowerBadgeType.CharacterAccessory, PlantRespawnTimeReduction);

    /// <summary>What its saved record says is left of it; null when there is no record.</summary>
    protected int? ResourceLevel => GetModification(ModificationType.ResourceLevel)?.data_array is [var level, ..] ? level : null;

    protected static int Seconds(string setting) => (int)GlobalSettingsManager.Instance.GetGlobalSetting(setting);

    /// <summary>Gives the player control back, while the party stands still for the rest of the action.</summary>
    protected static void ReleasePlayer(float pauseSeconds)
    {
        GridScenePartyController.Instance.SetDelayNextMovementCountdown(pauseSeconds);
        EndInteraction();
    }

    protected static void PlayEffect(string path, Vector3 position) =>
        Resources.Load<SceneObject>(path).Instantiate(position, Quaternion.Identity).Destroy(EffectSeconds);

    protected static void Thump() => PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);

    protected static void ShowPlantBadge(Vector3 position)
    {
        const PowerBadgeManager.PowerBadgeType Clothing = PowerBadgeManager.PowerBadgeType.CharacterAccessory;
        if (PowerBadgeManager.Instance.GetLevel(Clothing, PlantRespawnTimeReduction) > 0)
            PowerBadgeActivated.ShowInGamePowerBadgeActivated(Clothing, PlantRespawnTimeReduction, position);
    }

    /// <summary>Notes the first mission that targets the object, if any does.</summary>
    protected bool FindMission()
    {
        // Asks for completed targets too, so a mission can be found whose target is already done;
        // CompleteMissionTarget therefore checks the completed flag itself. Each call replaces
        // both stored values, and finding nothing clears the mission.
        mSourceDialogueData = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false).FirstOrDefault();
        mDialogueTarget = targets.FirstOrDefault();
        return mSourceDialogueData is not null;
    }

    protected void CompleteMissionTarget(List<SaveTransaction>? transactions = null)
    {
        if (mSourceDialogueData is not null && mDialogueTarget is { completed: false })
            DialogueManager.Instance.SetDialogueTargetComplete(mSourceDialogueData, mDialogueTarget, transactions);
    }

    protected void RefreshMission(List<SaveTransaction>? transactions = null)
    {
        // Unlike completion, the refresh does not look at the target, so it also runs for one that
        // was completed before.
        if (mSourceDialogueData is not null)
            DialogueManager.Instance.RefreshForUpdatedMission(mSourceDialogueData, SceneObject, CongratulationsDelay, transactions);
    }

    protected void ReadDropOverride()
    {
        // The current values serve as defaults, so a property missing from the level keeps what
        // the object already had. The item is read only under the override; otherwise the drop
        // table decides.
        ItemDropOverride = GetBoolProperty("drop_override", ItemDropOverride);
        if (ItemDropOverride)
            InventoryItemId = GetIntProperty("gives_item", GridItemPropertyType.InventoryItemProperty, InventoryItemId);
    }

    protected bool Drop(List<GridPoint>? avoided, bool allowBehind)
    {
        // Returns false when the object has no drop behaviour, which lets ShakableObject leave its
        // fruit on the branches if nothing fell.
        if (GetComponent<DropItemBehaviour>() is not { } drops)
            return false;

        // The override has to be set before DropItem, which makes the choice of item.
        if (ItemDropOverride)
            drops.SetDropOverRide(DropItemBehaviour.ForceOverrideType.Item, InventoryItemId);
        return drops.DropItem(gridX, gridY, avoided, allowBehind);
    }

    protected void Nudge() =>
        Tween.Shake(
            this, static me => me.Transform.LocalPosition, static (me, position) => me.Transform.LocalPosition = position, new(0.1f, 0, 0.1f),
            seconds: 1);
}
