/*
 * Keeps the booth's state, look and progress bar in step with the training record among the
 * object's modifications. OnStarted rebuilds the state from that record, SetState changes
 * mActiveState together with the lights, smoke and moving parts, and OnUpdate moves the bar while
 * training lasts. ModificationExpired turns the booth green but leaves the record, because
 * collecting the member still reads it. mCrewUpgradeModification has to be set before the state
 * becomes UpgradeActive, or the bar stands still.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Training;

/// <summary>
/// A booth that trains one crew skill. A crew member whose experience has filled their level walks in and stays a day (less under a
/// quick-levelling mandate) while the booth lights red, smokes and turns its cogs; once it lights green, the next visit brings them out
/// a level higher with the new level's tool.
/// </summary>
public sealed partial class SkillUpgradeStation : GridSceneInteractionObject
{
    public const float DEFAULT_UPGRADE_SECONDS = SkillRules.TrainingSeconds;

    public enum UpgradeState
    {
        Idle = 0,
        UpgradeActive = 1,
        CharacterReady = 2,
    }

    /// <summary>The training record's data: the crew member, the skill, the level to be reached and the full length in seconds.</summary>
    private const int CrewIdEntry = 0, DurationEntry = 3, NoCrew = -1;

    private static readonly Vector3 MessageLift = Vector3.Up;

    public required SkillType UpgradeSkill;
    public required SceneObject LightBulbWhite, LightBulbRed, LightBulbGreen, LightingPanel;
    public required ParticleSystem SmokeParticleSystem;
    public required AutoRotate CogRotation;
    public required SquashBounceEffect BoothSquashBounce;
    public required InventoryItemTile SkillButton;

    /// <summary>
    /// Seconds before any mandate's saving is taken off.
    /// </summary>
    public float mDefaultUpgradeDuration = DEFAULT_UPGRADE_SECONDS;
    public Vector3 ProgressBarOffset = new(0, 2, 0);

    private UpgradeState mActiveState;
    /// <summary>
    /// Null when no training is on record. It outlasts the training itself and is cleared only when
    /// the member is collected.
    /// </summary>
    private ObjectModification? mCrewUpgradeModification;
    /// <summary>
    /// The full length in seconds of the training under way. The bar divides by it, so it has to
    /// agree with the record's length entry.
    /// </summary>
    private float mCurrentUpgradeDuration = DEFAULT_UPGRADE_SECONDS;
    private ProgressBarController? mActiveProgressBarController;
    /// <summary>
    /// The member last asked to train, kept from AskToTrain for the popup's answer.
    /// </summary>
    private BaseCharacterMovementController? mActiveUpgradeCharacter;
    /// <summary>
    /// That member's stored level when asked, counted from 0; the record gets one more.
    /// </summary>
    private int mCurrentSkillLevel;

    public UpgradeState ActiveState => mActiveState;

    public float CurrentUpgradeDuration => mCurrentUpgradeDuration;

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    private static int Now => GameStateManager.UTCTimeStamp;

    /// <summary>What an idle booth asks of the one who comes to it: the activity of its skill.</summary>
    public static InteractionType? InteractionForSkill(SkillType skill) => skill switch
    {
        SkillType.Fishing => InteractionType.FishingRod,
        SkillType.Digging => InteractionType.Dig,
        SkillType.Combat => InteractionType.Combat,
        SkillType.Mining => InteractionType.Mine,
        _ => null,
    };

    /// <summary>The length of a training that starts now, in whole seconds.</summary>
    public static float UpgradeSecondsFor(float defaultSeconds)
    {
        const MandateDataManager.MandateType Quick = MandateDataManager.MandateType.QuickLevelUp;
        var mandates = MandateDataManager.Instance;
        // Without the mandate, or without tuning data for it, the saving is 0. The first tuning
        // value is a share of the time: 1001 seconds with a share of 0.25 give 750.75, cut to 750.
        var saving = mandates.TestMandateActive(MandateDataManager.GENERAL_MANDATES_NAME, Quick)
            && mandates.GetTuningDataForMandate(MandateDataManager.GENERAL_MANDATES_NAME, Quick) is [var share, ..] ? share : 0;
        return MathF.Truncate(defaultSeconds * (1 - saving));
    }

    public void SetState(UpgradeState state)
    {
        mActiveState = state;
        // OnUpdate rests outside training, so it has to be woken here or the bar of a new training
        // would not move.
        Rouse();
        var training = state == UpgradeState.UpgradeActive;
        LightBulbGreen.SetActive(state == UpgradeState.CharacterReady);
        LightBulbRed.SetActive(training);
        LightBulbWhite.SetActive(state == UpgradeState.Idle);
        LightingPanel.SetActive(training);
        CogRotation.Enabled = training;
        BoothSquashBounce.Enabled = training;
        if (training)
            SmokeParticleSystem.Play();
        else
            SmokeParticleSystem.Stop();
        // Reads mActiveState, so it has to come after the assignment above.
        SetupValidInteractions();
    }

    /// <summary>
    /// A skill without an activity of its own leaves the list as it was, even on the return to
    /// Idle.
    /// </summary>
    public void SetupValidInteractions()
    {
        if (mActiveState != UpgradeState.Idle)
            validInteractions = [InteractionType.Talk];
        else if (InteractionForSkill(UpgradeSkill) is { } own)
            validInteractions = [own];
    }

    /// <summary>
    /// Stores the length as well as returning it. Call it when a training starts: during one, a
    /// mandate that has since changed would alter what the bar divides by.
    /// </summary>
    public float GetCurrentUpgradeDuration() => mCurrentUpgradeDuration = UpgradeSecondsFor(mDefaultUpgradeDuration);

    public override bool ModificationExpired(ObjectModification modification, List<SaveTransaction>? transactions)
    {
        if (modification.Type != ModificationType.SkillUpgradeProgress)
            return false;

        DestroyProgressBar();
        SetState(UpgradeState.CharacterReady);
        // False keeps the record, which still names the member inside; ProcessCharacterCollection
        // removes it.
        return false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        mCurrentUpgradeDuration = mDefaultUpgradeDuration;
        // The state is not known until OnStarted, so no smoke may show before then.
        SmokeParticleSystem.Stop();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SkillButton.SetItemImage((int)DynamicAtlasManager.eItemType.Skill, (int)UpgradeSkill);
        mCrewUpgradeModification = GetModification(ModificationType.SkillUpgradeProgress);
        if (mCrewUpgradeModification is not { } training)
        {
            SetState(UpgradeState.Idle);
            return;
        }

        // A shorter array has no length entry, and the bar then measures against the default set
        // in OnCreated.
        if (training.data_array is { Length: > DurationEntry } data)
            mCurrentUpgradeDuration = data[DurationEntry];
        // A record that ends in this very second still counts as training.
        if (training.time_expire >= Now)
        {
            SetState(UpgradeState.UpgradeActive);
            CreateProgressBarIfRequired();
        }
        else
        {
            SetState(UpgradeState.CharacterReady);
        }
    }

    protected override void OnUpdate()
    {
        if (mActiveState != UpgradeState.UpgradeActive)
        {
            Rest();
            return;
        }

        if (!mActiveProgressBarController.Exists || mCrewUpgradeModification is not { } training)
            return;

        var left = training.time_expire - Now;
        // With 250 of 1000 seconds left the bar stands at 0.75. The length is a float, so the
        // division keeps its fraction.
        mActiveProgressBarController.SetPercentageComplete(1 - left / mCurrentUpgradeDuration, left);
    }

    protected override void OnDestroyed()
    {
        // The bar hangs on the canvas and survives scene loads, so it would not go with the booth
        // by itself.
        DestroyProgressBar();
        base.OnDestroyed();
    }

    /// <summary>
    /// Does nothing while a bar exists, so a booth has one at most. A new bar starts at 0 with the
    /// full length, and OnUpdate then sets it to the real time left.
    /// </summary>
    public void CreateProgressBarIfRequired()
    {
        if (mActiveProgressBarController.Exists)
            return;

        var bar = Resources.Load<ProgressBarController>("UGUI/ProgressBar").Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(bar.SceneObject);
        bar.SetSourceObject(SceneObject, ProgressBarOffset);
        bar.SetTargetSkill(UpgradeSkill);
        bar.SetPercentageComplete(0, (int)mCurrentUpgradeDuration);
        bar.SceneObject.SurviveSceneLoads();
        mActiveProgressBarController = bar;
    }

    /// <summary>
    /// Clearing the field lets a later training make a new bar; with no bar there is nothing to
    /// destroy.
    /// </summary>
    private void DestroyProgressBar()
    {
        if (mActiveProgressBarController.Exists)
            mActiveProgressBarController.SceneObject.Destroy();
        mActiveProgressBarController = null;
    }

    private string SkillName => TranslationsDataManager.GetKeyValue($"skills/skill{(int)UpgradeSkill}");

    /// <summary>
    /// Falls back on a search by skill when the record is missing, has no entries or holds -1 for
    /// the member.
    /// </summary>
    private int TrainedCrewId() => mCrewUpgradeModification?.data_array is [var id, ..] && id != NoCrew
        ? id
        : Party.GetCharIdForSkill(UpgradeSkill);

    private static void Refuse(string message) => ErrorMessagePopup.Instance.Show(message);

    /// <summary>
    /// A null member leaves the name blank, so refusals can use this when nobody is there.
    /// </summary>
    private string Named(string key, CharacterData? member) => TranslationsDataManager.GetKeyValue(key)
        .Replace("[NAME]", member is null ? "" : $"*{CrewScreen.GetCharName(member)}*", StringComparison.Ordinal)
        .Replace("[SKILL]", $"*{SkillName}*", StringComparison.Ordinal);
}
