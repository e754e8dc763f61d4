/*
 * Carries out a confirmed hire as a timed sequence. ConfirmHireSequence takes the price, hands the
 * body to the party, saves, completes any mission target and lets the newcomer dance, then shows
 * the skill card. Closing the card starts BackFromHireCrewPopupSequence, which ends the talk and
 * removes this object or its collider. One list of transactions passes through these steps and
 * goes to the save manager at the very end. The object must live until then, because both
 * sequences run on it.
 */
using System.Collections;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Crew;

// The hire itself: the price, the new member falling in with the party, a dance, the skill card, and one batch for the save.
public partial class HireCrewObject
{
    /// <summary>
    /// The card appears 1 + 2 = 3 seconds after the save, or 4 for a trader hired at home, where
    /// the pan adds a second.
    /// </summary>
    private const float SettleSeconds = 1, PanSeconds = 1, DanceSeconds = 2, CardSeconds = 2, MissionSeconds = 4, CheerSeconds = 0.1f;
    private const float MissionCongratulationDelay = 0.5f, BackFromCardDelay = 0.01f, DanceFadeSeconds = 0.7f;
    private const int HappyEmotion = 1;

    /// <summary>
    /// The emptied object is moved to OutOfSight rather than destroyed, since its routines still
    /// have work to do.
    /// </summary>
    private static readonly Vector3 OutOfSight = new(-10000, 0, 0), DanceLookAtLift = new(0, 1, 0), DanceCameraOffset = new(0, 2, -6);

    /// <summary>
    /// Set by CompleteMissionTarget and read after the card closes, to decide whether
    /// congratulations follow.
    /// </summary>
    private bool mShowMissionComplete;

    /// <summary>The crew screen calls this once it has checked every requirement and that the price can be paid.</summary>
    public void ConfirmHire() => StartRoutine(ConfirmHireSequence());

    private bool IsRetired => mActiveHireCharacterType == HireCharacterType.RetiredHireCharacter;

    /// <summary>The hire as the save records it, which the price paid in the same changes names too.</summary>
    private CrewSource Source => mVisitorId is { } visitor ? CrewSource.ForVisitorHire(visitor) : CrewSource.ForHire(SavedIslandId, mOriginalUID);

    /// <summary>A trader hired away from home stays where they are, no longer to be tapped, and sets up at home later.</summary>
    private bool StaysBehind => IsTraderSkill && !OnHomeIsland;

    private IEnumerator ConfirmHireSequence()
    {
        // Gathers the changes of each step, so that payment, new member and mission reach the save
        // manager as one batch.
        List<SaveTransaction> transactions = [];
        Speech.Hide();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        HideHud();

        var price = IsRetired ? 0 : HireAmount;
        Pay(price, transactions);
        // The body has to stop acting on its own before the party takes it over.
        ReleaseBody();
        // Written before the party adds the character, so the record joins with its home in place.
        // Retired crew are skipped because NextAvailableHomeUID is NoHome for them and would wipe
        // the home they have.
        if (!IsRetired && CandidateRecord is { } record)
            record.home_uid = NextAvailableHomeUID;

        // This must come before the move below, because it passes on the position where the
        // candidate stands. Without a body there is no new member, and the pan and the dance are
        // skipped.
        var newMember = CandidateBody is { } body
            ? Party.AddNewlyHiredCharacter(body, Transform.LocalPosition, IsTraderSkill, Source, transactions, save: true)
            : null;
        if (!StaysBehind)
            Transform.Position = OutOfSight;
        // Away from home, the island's record must show that this object is gone. At home nothing
        // is recorded.
        if (!OnHomeIsland)
            RecordModification(ModificationType.Destroyed, Never, transactions: transactions);

        SaveChanges();
        LogSpending(price);
        RefreshHomeSigns();
        CompleteMissionTarget(transactions);
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: false, CameraSwitchSeconds);
        yield return Wait.Seconds(SettleSeconds);

        // A trader hired at home may end up away from where the talk took place, so the camera
        // goes to them first.
        if (newMember.Exists && IsTraderSkill && OnHomeIsland)
        {
            CameraRig.AnimateToPosition(newMember.Transform.Position, PanSeconds);
            yield return Wait.Seconds(PanSeconds);
        }

        // The dance runs as its own routine beside this one, so the wait below covers it rather
        // than following it.
        if (newMember.Exists)
            StartRoutine(DisplayHappyDanceForCharacter(newMember, IsTraderSkill));
        yield return Wait.Seconds(DanceSeconds);
        ShowNewMemberPopup(transactions);
        yield return Wait.Seconds(CardSeconds);
    }

    private static void HideHud()
    {
        var hud = MainMenuController.Instance;
        hud.SetButtonActive(false, 0);
        hud.SetStatusVisibility(MainMenuController.StatusArea.Coins, false, permanent: true);
        hud.SetStatusVisibility(MainMenuController.StatusArea.Jewels, false, permanent: true);
    }

    private void Pay(int price, List<SaveTransaction> transactions)
    {
        // Retired crew arrive here with a price of 0 and leave without a payment being opened.
        if (price <= 0)
            return;

        // The purpose holds until the method returns, so the currency change below is made under
        // the same source as the hire.
        using var paying = SaveDataManager.Instance.PayingFor(new CurrencyPurpose(Source.Kind, Source.Ids));
        if (hireRequirement == HireRequirement.PremiumCurrency)
            GameStateManager.Instance.ModifyNumJewels(-price, playAnimation: true, SceneObject, transactions);
        else if (hireRequirement == HireRequirement.RegularCurrency)
            GameStateManager.Instance.ModifyNumCoins(-price, playAnimation: true, SceneObject, transactions);
    }

    private void ReleaseBody()
    {
        // The brain goes first, so it cannot give the body new orders while the settings below are
        // changed.
        if (mBehaviourBrain.Exists)
            mBehaviourBrain.Enabled = false;
        if (mSourceCharacterController is not { } body)
            return;

        body.UpdateGridReferences = false;
        body.SetMoveRate(IsPet ? PetMoveRate : PersonMoveRate);
        // Undoes the sitting pose that CreateCharacter gives a pet waiting for a regular hire.
        body.SetSitting(false);
    }

    private static void SaveChanges()
    {
        var save = SaveDataManager.Instance;
        // The three parts that a hire can touch are marked before the local save is written.
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.CrewData);
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.IslandModifications);
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.MissionData);
        save.SaveLocalGameState();
    }

    private void LogSpending(int price) => AnalyticsManager.LogEventWithParameters(
        hireRequirement == HireRequirement.PremiumCurrency ? "SpendHardCurrency" : "SpendSoftCurrency",
        new() { ["Source"] = IsPet ? "BuyPet" : "HireCrew", ["Amount"] = price.ToString(CultureInfo.InvariantCulture) });

    private void RefreshHomeSigns()
    {
        // The building is looked for in the current scene, so the search makes sense only at home
        // and with a home chosen.
        if (!OnHomeIsland || NextAvailableHomeUID == NoHome)
            return;

        var home = gridSceneManager.GetComponentsInChildren<GridSceneInteractionObject>()
            .FirstOrDefault(building => building.mOriginalUID == NextAvailableHomeUID);
        home?.GetComponentInChildren<AddResidentSignsToBuilding>()?.RefreshSigns();
    }

    private void CompleteMissionTarget(List<SaveTransaction> transactions)
    {
        // Cleared first, so that leaving early, with no mission or with a target completed before,
        // brings no congratulations.
        mShowMissionComplete = false;
        if (mSourceDialogueData is not { } mission || mDialogueTarget is not { } target || target.completed)
            return;

        mShowMissionComplete = true;
        DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
    }

    private IEnumerator DisplayHappyDanceForCharacter(SceneObject character, bool isTrader)
    {
        var animator = character.GetComponentInChildren<Animator>();
        // The emotion and the talking flag are held together for CheerSeconds, then the flag is
        // dropped while the emotion stays.
        animator?.SetInteger("EmotionState", HappyEmotion);
        animator?.SetBool("TalkingActive", true);
        yield return Wait.Seconds(CheerSeconds);

        animator?.SetBool("TalkingActive", false);
        // A trader with a parent is represented by that parent, the stand, in the fade below;
        // others by themselves.
        var root = isTrader && character.Transform.Parent is { } stand ? stand.SceneObject : character;
        var lookAt = character.Transform.Position + DanceLookAtLift;
        // The offset grows with the platform's zoom. At 1.5 it is (0, 3, -9), which puts the eye 3
        // above and 9 behind a point that is itself 1 above the character.
        var eye = lookAt + PlatformUtils.GetPlatformCameraZoomLevel() * DanceCameraOffset;

        // The dance is for the player, so the dancer turns to the camera that comes round to watch it.
        character.GetComponentInChildren<BaseCharacterMovementController>()?.TurnToFaceGlobal(eye with { Y = character.Transform.Position.Y });
        if (GetGridSceneManager() is { Exists: true } scene)
            TransparentObjectManager.Instance.MakeObjectsTransparentBetweenPoints(scene, eye, lookAt, SeeThroughAlpha, DanceFadeSeconds, [root]);
        CameraRig.SetManualCameraPosition(eye, lookAt);
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, DanceFadeSeconds);
    }

    /// <summary>
    /// The card shows the first skill in the record, or else the first in Skills, or else Fishing
    /// when both are empty.
    /// </summary>
    private void ShowNewMemberPopup(List<SaveTransaction> transactions) =>
        NewSkillInfographicPopup.Present(CardSkill(), () => StartRoutine(BackFromHireCrewPopupSequence(transactions)));

    /// <summary>The newcomer's first skill; a pet's own record leads with its nose for buried things.</summary>
    private SkillType CardSkill() => (mExistingCharacterData ?? CandidateRecord)?.skills is [var known, ..] ? (SkillType)known.type
        : Skills is [var first, ..] ? (SkillType)first
        : SkillType.Fishing;

    private IEnumerator BackFromHireCrewPopupSequence(List<SaveTransaction> transactions)
    {
        yield return Wait.Seconds(BackFromCardDelay);
        // The talk stays open for MissionSeconds so that the congratulations can play before the
        // camera and menu return.
        if (mShowMissionComplete)
        {
            DialogueManager.Instance.RefreshForUpdatedMission(mSourceDialogueData, SceneObject, MissionCongratulationDelay, transactions);
            yield return Wait.Seconds(MissionSeconds);
        }

        EndDialogue();
        // EndDialogue uses this object, so removal comes after it. A trader who stays behind loses
        // only the collider and remains in view.
        if (StaysBehind)
            GetComponent<Collider>()?.Destroy();
        else
            SceneObject.Destroy();
        // No yield separates this from the removal above, so it runs in the same step of the
        // routine.
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }
}
