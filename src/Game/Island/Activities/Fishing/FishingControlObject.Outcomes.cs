/*
 * Decides how a fishing attempt ends and plays the ending. A won wrestle flicks the lure home with
 * the fish, and FishReelInSuccessSequence then stores, shows and rewards it. A lost one may first
 * offer a second chance through an advert, and otherwise goes to ProcessFishingFailure, which
 * flicks at once or, for a snapped line, goes through EndDialogueSequence. That sequence leaves
 * two flags set until ProcessTap dismisses the fisher's line, and those flags keep the finished
 * flick from ending the interaction early.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;

// How an attempt ends: a fish in the hand, a fish that got away, or a line for the player to tap away.
public sealed partial class FishingControlObject
{
    /// <summary>
    /// Save key counting landed fish; while it is zero a new attempt runs as a tutorial.
    /// </summary>
    public const string FishingCompleteKey = "fishing_complete";
    public const string AdvertSection = "FishingExtraChance";

    private const string DramaticTextTemplate = "Effects/FishingDramaticText";
    private const string FisherSpeaker = "bullhorn_fisherman";
    private const int FishRespawnBadge = 5;
    private const float NameSeconds = 0.5f, InHandScale = 0.5f;

    private static readonly Vector3 InHandTurn = new(90, 0, 180);

    public SceneObject? m_FishingDramaticTextObject;

    private TextMesh? m_FishingDramaticText;
    /// <summary>
    /// The first dialogue flag covers the whole end sequence, including its waits; the second is
    /// set once the line is on screen, so earlier taps do nothing.
    /// </summary>
    private bool m_SnappedReel, mPlayingEndDialogueSequence, mEndDialogueSequenceTextDisplayed;

    public bool PlayingEndLine => mPlayingEndDialogueSequence;

    /// <summary>
    /// InterestedFish stays set through this flick, which is how FlickOutOfWaterComplete knows
    /// there is a catch to hand over.
    /// </summary>
    public void PlayerWinsWrestle() => FlickOutOfWater(FlickResult.Success);

    /// <summary>The line snapped, or the fish reached the far mark. A second chance is offered where an advert can pay for it.</summary>
    public void FishWinsWrestle(bool snapped)
    {
        // Stored rather than passed on, because ProcessFishingFailure may run much later, after
        // the popup or the advert has been answered.
        m_SnappedReel = snapped;
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        // A tutorial attempt, or one with no advert ready, fails straight away without the popup.
        if (mTutorialMode || !QVAdvertisementManager.Instance.IsReady(AdvertSection))
        {
            ProcessFishingFailure();
            return;
        }

        State = FishingState.WaitingForSecondChanceResponse;
        WatchAdForRewardPopup.Instance.Show(
            TranslationsDataManager.GetKeyValue("ui/fish_got_away"), TranslationsDataManager.GetKeyValue("ui/try_again"), SecondChanceResponse);
    }

    public void SecondChanceResponse(bool advertRequested)
    {
        if (advertRequested)
            WatchAdForSecondChanceSelected();
        else
            ProcessFishingFailure();
    }

    public void WatchAdForSecondChanceSelected() => QVAdvertisementManager.Instance.ShowAdvert(AdvertSection, result =>
    {
        // Any result other than a finished advert, such as one closed early, counts as turning the
        // second chance down.
        if (result == QVAdvertisementManager.AdvertisementResult.Finished)
            RestartFishBattle();
        else
            ProcessFishingFailure();
    });

    /// <summary>
    /// The fish is logged and told to flee before the reference is dropped, since both need it.
    /// </summary>
    public void ProcessFishingFailure()
    {
        if (InterestedFish is { Exists: true } lost)
        {
            LogCatch(lost.GetFishDefinition(), success: false);
            lost.FleeFailedCatch();
        }

        // Cleared before the flick, so that ReleaseInterestedFish does not also tell the fleeing
        // fish to swim away.
        InterestedFish = null;
        if (!m_SnappedReel)
        {
            FlickOutOfWater(FlickResult.Fail);
            return;
        }

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        State = FishingState.PlayingEndSequence;
        // A snapped line gets a spoken ending; the flick happens inside that routine instead of
        // here.
        StartRoutine(EndDialogueSequence(0, "ui/fishing_line_snapped", FlickResult.Fail));
    }

    /// <summary>A tap finishes the fisher's line, and the next one ends the attempt.</summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        if (!mPlayingEndDialogueSequence || !mEndDialogueSequenceTextDisplayed)
            return false;

        if (ActiveFishingCharacter.Exists)
            ActiveFishingCharacter.SetTalking(false);
        // Until SkipAnimation returns true the bubble and both flags stay as they are, so another
        // tap is needed to end the attempt.
        if (!SpeechBubbleController.Instance.SkipAnimation())
            return false;

        SpeechBubbleController.Instance.Hide();
        mPlayingEndDialogueSequence = mEndDialogueSequenceTextDisplayed = false;
        EndInteraction();
        return false;
    }

    public void TextDialogueComplete()
    {
        if (ActiveFishingCharacter.Exists)
            ActiveFishingCharacter.SetTalking(false);
    }

    public void CloseButtonPressed()
    {
        HideCloseButton();
        // Stops a running size tween such as the one from RestoreLure, so it cannot work against
        // the scale set for the flight home.
        if (FishingLure.Exists)
            Tween.StopAll(FishingLure.Transform);
        // In other states the button is merely hidden. ClosePressed also tells FrameFlick to stay
        // with the lure and not turn to the fisher.
        if (State is FishingState.InWater or FishingState.WrestlingWithFish or FishingState.FishPullingLureAway)
            FlickOutOfWater(FlickResult.ClosePressed);
    }

    public void ShowTutorialMessage(string key)
    {
        // Callers need not check for the tutorial: outside it, or without the tooltip or fishing
        // UI, the call does nothing.
        if (!mTutorialMode || !TooltipController.Instance.Exists || !FishingUIController.Instance.Exists)
            return;

        var holder = FishingUIController.Instance.FishingTooltipHolder;
        TooltipController.Instance.ShowAtScreenPos(TranslationsDataManager.GetKeyValue(key), RootUGUICanvas.Instance.GetScreenPosition(holder.Position));
    }

    public static void HideTutorialMessage()
    {
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
    }

    /// <summary>
    /// A missing definition is still logged, with difficulty 0.
    /// </summary>
    private static void LogCatch(CreatureDefinition? fish, bool success) => AnalyticsManager.LogEventWithParameters("Fishing", new()
    {
        ["Success"] = success ? "true" : "false",
        ["Difficulty"] = $"{fish?.level ?? 0}",
        ["Name"] = TranslationsDataManager.GetAnalyticsKeyValue(fish?.title),
    });

    private static bool UsesStyledText => !TranslationsDataManager.Instance.UseSystemFont;

    /// <param name="caught">The fish that was landed, whose end went into the save as it came out of the water.</param>
    private IEnumerator FishReelInSuccessSequence(CreatureDefinition fish, PieceSource caught)
    {
        // The fish goes into the bag in the frame that its end goes into the save, so that a game closed while it is held up keeps
        // it; it is shown going there as the fisher lowers it.
        var item = InventoryManager.Instance.AddInventoryItem(0, fish.item, InventoryItemData.ToArray(), flags: 0, "Fishing", null, caught);
        yield return null;

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        LogCatch(fish, success: true);
        // May be null when the creature has no model; the item is already in the bag, so the
        // sequence carries on and tests the holder before each use.
        var holder = HoldUp(fish);
        yield return Wait.Seconds(1.4f);

        if (holder.Exists)
            holder.Transform.TweenLocalScale(0, 0.25f).Eased(Ease.QuadInOut);
        HideFishName();
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
        // The holder shrinks in a quarter of a second and is destroyed after this full one, so the
        // tween has finished with it by then.
        yield return Wait.Seconds(1);

        if (holder.Exists)
            holder.Destroy();
        RewardFisher();
        yield return Wait.Seconds(1);

        if (PowerBadgeManager.Instance.GetLevel(PowerBadgeManager.PowerBadgeType.CharacterAccessory, FishRespawnBadge) > 0)
        {
            PowerBadgeActivated.ShowInGamePowerBadgeActivated(
                PowerBadgeManager.PowerBadgeType.CharacterAccessory, FishRespawnBadge, StartFishingPosition + new Vector3(0, 1.5f, 0));
        }

        // FlickOutOfWaterComplete returned without ending the interaction when it started this
        // routine, so it has to be ended here.
        EndInteraction();
    }

    /// <summary>The fisher holds the catch up in the left hand.</summary>
    private SceneObject? HoldUp(CreatureDefinition fish)
    {
        if (KelpmoorResource.LoadCreature(fish) is not { } template)
            return null;

        var model = template.Instantiate(Transform.Position, Quaternion.Euler(InHandTurn));
        var holder = new SceneObject("FishContainer");
        var hand = ActiveFishingCharacter.Exists ? ActiveFishingCharacter.GetComponentInChildren<CustomCharacter>() : null;
        // Parenting to the tool slot lets the catch follow the hand through the fisher's
        // animation.
        if (hand.Exists && hand.LeftTool.Exists)
            holder.Transform.SetParent(hand.LeftTool.Transform, keepWorldPlacement: false);
        else
            holder.Transform.Position = StartFishingPosition;
        model.Transform.SetParent(holder.Transform, keepWorldPlacement: true);
        holder.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalPosition = new Vector3(0, -0.7f, 0);
        holder.AddComponent(new BoatFurnitureReverseSway());
        // Grows from almost nothing to half size in a tenth of a second, so the catch pops into
        // view.
        holder.Transform.LocalScale = new Vector3(0.01f);
        holder.Transform.TweenLocalScale(InHandScale, 0.1f).Eased(Ease.QuadInOut);
        // Read after the parenting and offsets above, so the effect appears where the model ended
        // up.
        CreateSpecialPickupEffect(model.Transform.Position);
        return holder;
    }

    /// <summary>
    /// Gives one point of fishing experience, and shows the popup when the party controller reports
    /// true for it. A fisher without character data gets nothing.
    /// </summary>
    private void RewardFisher()
    {
        if (ActiveFishingCharacter is not { Exists: true, charData: { } member })
            return;

        var party = GridScenePartyController.Instance;
        if (party.ModifyCrewCharacterSkillXP(member, SkillType.Fishing, 1, SceneObject, null))
            party.DisplaySkillUpgradePopup(member, SkillType.Fishing);
    }

    private IEnumerator EndDialogueSequence(float initialWait, string key, FlickResult result)
    {
        // Must be set before the flick: FlickOutOfWaterComplete checks it and would otherwise end
        // the interaction before the line is spoken.
        mPlayingEndDialogueSequence = true;
        mEndDialogueSequenceTextDisplayed = false;
        // A wait of 0 still yields one frame; LandLure passes 1 to let the lure rest on the water
        // first.
        yield return initialWait > 0 ? Wait.Seconds(initialWait) : null;

        FlickOutOfWater(result);
        yield return Wait.Seconds(1);

        if (ActiveFishingCharacter.Exists)
        {
            ActiveFishingCharacter.SetEmotionalState(EmotionType.EmSad);
            ActiveFishingCharacter.SetTalking(true);
        }

        var line = normalColorString + TranslationsDataManager.GetKeyValue(key) + endColorTag;
        // The bubble hangs on this object when the fisher no longer exists, so the line can still
        // be shown and tapped away.
        var speaker = ActiveFishingCharacter.Exists ? ActiveFishingCharacter.SceneObject : SceneObject;
        SpeechBubbleController.Instance.DisplayText(line, true, TextDialogueComplete, speaker, FisherSpeaker);
        mEndDialogueSequenceTextDisplayed = true;
    }

    /// <summary>
    /// Built inactive; ShowFishName fills in the name and switches it on.
    /// </summary>
    private void CreateDramaticText()
    {
        m_FishingDramaticTextObject = Resources.Load<SceneObject>(DramaticTextTemplate).Instantiate();
        m_FishingDramaticText = m_FishingDramaticTextObject.GetComponentInChildren<TextMesh>();
        m_FishingDramaticTextObject.SetActive(false);
        m_FishingDramaticTextObject.AddComponent(new DontRemoveBehaviour());
    }

    /// <summary>
    /// Called during a successful flick, while InterestedFish still holds the fish whose name is
    /// wanted.
    /// </summary>
    private void ShowFishName(BaseCharacterMovementController fisher)
    {
        if (!m_FishingDramaticTextObject.Exists)
            return;

        var label = m_FishingDramaticTextObject.Transform;
        label.Position = fisher.Transform.Position;
        label.Rotation = fisher.Transform.Rotation * Quaternion.Euler(0, 180, 0);
        // With the system font the label is placed but never switched on; HideFishName makes the
        // same test.
        if (!UsesStyledText)
            return;

        if (m_FishingDramaticText.Exists && InterestedFish.Exists && InterestedFish.GetFishDefinition() is { } fish)
            m_FishingDramaticText.Value = TranslationsDataManager.GetKeyValue(fish.title);
        m_FishingDramaticTextObject.SetActive(true);
        // Zeroed before the tween, so the name is invisible for the half-second delay and reaches
        // full size one second after the flick.
        label.LocalScale = Vector3.Zero;
        label.TweenLocalScale(1, NameSeconds).Delayed(NameSeconds).Eased(Ease.QuadInOut);
    }

    private void HideFishName()
    {
        if (!UsesStyledText || !m_FishingDramaticTextObject.Exists)
            return;

        var label = m_FishingDramaticTextObject;
        // Deactivated when the shrink completes, not at once, or the name would vanish without it.
        // The label is passed in because a static lambda cannot capture it.
        label.Transform.TweenLocalScale(0, NameSeconds).Eased(Ease.QuadInOut).OnComplete(label, static shrunk => shrunk.SetActive(false));
    }
}
