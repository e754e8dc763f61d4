/*
 * Runs a conversation in which a teacher sells recipes for coins. StartInteracting frames the
 * camera, picks the greeting and sets the state; taps then either open the recipe screen or end
 * the talk. A purchase goes from ConfirmLearnRecipe through the payment callback to a chain of
 * routines that congratulate the player and refresh the missions. That chain, like closing the
 * screen, leads to InventoryInteractionScreenClosed, which says the parting line and leaves the
 * next accepted tap to end the conversation. RecipePurchased carries the outcome to that line.
 */
using System.Collections;
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

/// <summary>
/// Someone who sells the recipes of one crafting set. Nothing is taught until the first sea region beyond home is open, nor before
/// the teacher's story flag, if they have one, is set.
/// </summary>
public sealed class CraftingTeacher : GridSceneInteractionObject
{
    public const int TeachingRegion = 1;
    public const string SpeakerPortrait = "noticeboard";
    public const string PurchaseSource = "PurchaseRecipe";

    private const string MarkerTemplate = "UI/CraftingTeacherMarker";
    private const float MarkerSeconds = 0.5f, FramingSeconds = 0.7f, SeeThroughAlpha = 0.1f, SeeThroughSeconds = 1;
    private const float StopTalkingDelay = 0.5f, CongratulationDelay = 2;
    private static readonly Vector3 MarkerLift = new(0, 1.5f, 0);

    /// <summary>
    /// The four dialogue keys are defaults, which ProcessProperties replaces with the placed item's
    /// own keys where those are not empty.
    /// </summary>
    public string IntroDialogueKey = "teachers/sell_recipe_intro";
    public string RecipePurchasedDialogueKey = "teachers/sell_recipe_sale";
    public string NoRecipePurchasedDialogueKey = "teachers/sell_recipe_no_sale";
    public string MissingEventKeyDialogueKey = "teachers/sell_no_event_key";

    /// <summary>
    /// Empty means that no story flag is needed.
    /// </summary>
    private string mRequiredEventKey = "";
    private int mCraftingSystemIndex, mSourceIndex;
    private SceneObject? mTeachingMarker;
    /// <summary>
    /// Set by ConfirmLearnRecipe and read when the payment answers, because the callback is given
    /// only the result and the transactions.
    /// </summary>
    private CraftingCombination? mActivePurchaseCraftingCombination;

    /// <summary>
    /// Taps count only in Intro, where they open the recipe screen, and in SayingGoodbye, where
    /// they end the conversation. While the recipe screen is showing they are ignored here.
    /// </summary>
    public enum CraftingTeacherState
    {
        Idle = 0,
        ShowingPurchaseRecipeScreen = 1,
        SayingGoodbye = 2,
        Intro = 3,
    }

    public CraftingTeacherState mActiveCraftingTeacherState { get; private set; }

    public int CraftingSystemIndex => mCraftingSystemIndex;

    public int SourceIndex => mSourceIndex;

    /// <summary>
    /// Reset at the start of each conversation and set once a recipe is paid for; it chooses
    /// between the sale and no-sale parting lines.
    /// </summary>
    public bool RecipePurchased { get; private set; }

    public string RequiredEventKey => mRequiredEventKey;

    private BaseCharacterMovementController? Character => GetComponentInChildren<BaseCharacterMovementController>();

    private static SpeechBubbleController Speech => SpeechBubbleController.Instance;

    /// <summary>Whether the teacher will sell, and the line that says so.</summary>
    public static (bool Teaches, CraftingTeacherState Next) Greeting(bool regionOpen, bool flagSet) =>
        !regionOpen ? (false, CraftingTeacherState.SayingGoodbye)
        : flagSet ? (true, CraftingTeacherState.Intro)
        : (false, CraftingTeacherState.SayingGoodbye);

    public override void DisplayForEditor() => GetComponent<CharacterBuilder>()?.CreateCharacter();

    protected override void OnStarted()
    {
        mTeachingMarker = Resources.Load<SceneObject>(MarkerTemplate).Instantiate(Transform.Position, Quaternion.Identity);
        mTeachingMarker.Transform.SetParent(Transform, keepWorldPlacement: true);
        mTeachingMarker.Transform.LocalPosition = MarkerLift;
        base.OnStarted();
    }

    public override void ProcessProperties()
    {
        GetComponent<BehaviourBrain>()?.ProcessProperties(this);
        GetComponent<CharacterBuilder>()?.ProcessProperties(this);
        base.ProcessProperties();
        // The current value is passed as the fallback, so a missing property is meant to leave the
        // field as it was.
        mCraftingSystemIndex = GetIntProperty("crafting_system", GridItemPropertyType.IntegerValueProperty, mCraftingSystemIndex);
        mSourceIndex = GetIntProperty("source", GridItemPropertyType.IntegerValueProperty, mSourceIndex);
        IntroDialogueKey = Key("intro_key", IntroDialogueKey);
        RecipePurchasedDialogueKey = Key("purchase_key", RecipePurchasedDialogueKey);
        NoRecipePurchasedDialogueKey = Key("no_purchase_key", NoRecipePurchasedDialogueKey);
        MissingEventKeyDialogueKey = Key("missing_event_dialogue_key", MissingEventKeyDialogueKey);
        mRequiredEventKey = GetStringProperty("required_event_key", GridItemPropertyType.StringValueProperty, mRequiredEventKey) ?? "";
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (Character is { } character && fromCharacter.Exists)
            character.TurnToFaceGlobal(fromCharacter.Transform.Position);
        // Cleared here so that a sale from an earlier visit cannot bring the sale line into this
        // one.
        RecipePurchased = false;
        MainMenuController.Instance.SetButtonActive(false);
        var (lookAt, eye) = FrameConversation(fromCharacter);

        var regionOpen = MapDataManager.Instance.IsActiveRegion(TeachingRegion);
        // A teacher without a required key counts as having the flag set; otherwise the saved
        // value must be above zero.
        var flagSet = string.IsNullOrEmpty(mRequiredEventKey) || SaveDataManager.Instance.GetEventKey(mRequiredEventKey) > 0;
        // Shrinks the marker away for the talk; EndDialogue scales it back to 1.
        if (mTeachingMarker.Exists)
            mTeachingMarker.Transform.TweenLocalScale(0, MarkerSeconds).Eased(Ease.QuadInOut);

        var (teaches, next) = Greeting(regionOpen, flagSet);
        // The closed region is tested first, so its line wins even when the story flag is missing
        // too. The missing-flag line is heard only with the region open.
        var line = !regionOpen ? "ui/cant_learn_craft_yet" : teaches ? IntroDialogueKey : MissingEventKeyDialogueKey;
        DisplaySpeech(line, EmotionType.EmSmoothSalesman);
        mActiveCraftingTeacherState = next;
        // Needs the points that FrameConversation returned, as it clears the view between the
        // camera and the teacher. EndDialogue removes the effect.
        TransparentObjectManager.Instance.MakeObjectsTransparentBetweenPoints(gridSceneManager, eye, lookAt, SeeThroughAlpha, SeeThroughSeconds, [SceneObject]);
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        if (overButton || mActiveCraftingTeacherState is not (CraftingTeacherState.SayingGoodbye or CraftingTeacherState.Intro))
            return false;
        // The conversation moves on only when SkipAnimation returns true; otherwise the tap does
        // nothing more here.
        if (!Speech.SkipAnimation())
            return false;

        if (mActiveCraftingTeacherState == CraftingTeacherState.SayingGoodbye)
            EndDialogue();
        else
            DisplayRecipePurchaseScreen();
        // Every path returns false, even when the tap has moved the conversation on, so the result
        // does not tell a caller whether it was used.
        return false;
    }

    public override bool ProcessCommandButton(SpecialButton button)
    {
        if (button != SpecialButton.SELECT)
            return false;

        // The position is a dummy, which ProcessTap does not read. SELECT is reported as handled
        // even if the tap changed nothing.
        ProcessTap(Vector2.Zero, overButton: false);
        return true;
    }

    public void ConfirmLearnRecipe(CraftingCombination combination)
    {
        mActivePurchaseCraftingCombination = combination;
        // A recipe that is already available is not charged for again.
        if (CraftingDataManager.Instance.CheckCraftingCombinationAvailable(mCraftingSystemIndex, combination.output))
            return;

        List<SaveTransaction> transactions = [];
        CheckPurchaseAmount((int)eCurrencyType.Coins, combination.cost, paid => RecipePurchaseConfirmed(paid, transactions), transactions);
    }

    public void RecipePurchaseConfirmed(bool paid, List<SaveTransaction> transactions)
    {
        // An unpaid answer leaves before anything is logged, recorded or shown, and
        // RecipePurchased stays false.
        if (!paid || mActivePurchaseCraftingCombination is not { } recipe)
            return;

        AnalyticsManager.LogEventWithParameters("SpendSoftCurrency",
            new() { ["Source"] = PurchaseSource, ["Amount"] = recipe.cost.ToString(CultureInfo.InvariantCulture) });
        RecipePurchased = true;
        // Adds the recipe to the list that was handed to the payment check, so that both are
        // submitted together at the end of the method.
        CraftingDataManager.Instance.RecordNewCraftingRecipe(mCraftingSystemIndex, recipe.output, transactions);
        if (CraftingRecipeScreen.Instance.Exists)
            CraftingRecipeScreen.Instance.ConfirmRecipeLearned(recipe);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        StartRoutine(PlayEndSequence(recipe));
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    /// <summary>
    /// Reached both as the recipe screen's close listener and as the last step after a purchase. It
    /// must set SayingGoodbye, since ProcessTap ignores taps in the state that the recipe screen
    /// leaves behind.
    /// </summary>
    public override void InventoryInteractionScreenClosed()
    {
        DisplaySpeech(RecipePurchased ? RecipePurchasedDialogueKey : NoRecipePurchasedDialogueKey, EmotionType.EmRegular);
        mActiveCraftingTeacherState = CraftingTeacherState.SayingGoodbye;
        StartRoutine(HideMenuButtonAfterFrame());
    }

    /// <summary>
    /// An empty property counts as missing, so a blank entry keeps the fallback key.
    /// </summary>
    private string Key(string property, string fallback) =>
        GetStringProperty(property, GridItemPropertyType.TranslationStringProperty, fallback) is { Length: > 0 } key ? key : fallback;

    private (Vector3 LookAt, Vector3 Eye) FrameConversation(BaseCharacterMovementController? listener)
    {
        // Without a listener, the shot is framed as if someone stood two units in front of the
        // teacher.
        var from = listener.Exists ? listener.Transform.Position : Transform.Position + Transform.Forward * 2;
        BasicCameraController.CalculateDialogueCameraPositions(Transform.Position, from, out var lookAt, out var eye);
        var camera = BasicCameraController.Instance;
        camera.SetManualCameraPosition(eye, lookAt);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, FramingSeconds);
        return (lookAt, eye);
    }

    private void DisplaySpeech(string key, EmotionType emotion)
    {
        var line = normalColorString + TranslationsDataManager.GetKeyValue(key) + endColorTag;
        if (Character is { } character)
        {
            character.SetEmotionalState(emotion);
            character.SetTalking(true);
        }

        // The name goes in after translation, because the placeholder is in the translated text
        // and not in the key.
        line = line.Replace("[NAME]", GridScenePartyController.Instance.CaptainName, StringComparison.Ordinal);
        Speech.DisplayText(line, true, null, SceneObject, SpeakerPortrait);
        StartRoutine(StopTalkingSoon());
    }

    private IEnumerator StopTalkingSoon()
    {
        yield return Wait.Seconds(StopTalkingDelay);
        // The character is looked up again after the wait, since it may have gone in the meantime.
        if (Character is { } character && character.Exists)
            character.SetTalking(false);
    }

    private void DisplayRecipePurchaseScreen()
    {
        Speech.Hide();
        mActiveCraftingTeacherState = CraftingTeacherState.ShowingPurchaseRecipeScreen;
        // The book is set up before it shows: buying mode, this teacher as the seller, and the
        // listener that brings control back when it closes.
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.CraftingRecipeScreen, preShowAction: screen =>
        {
            var book = (CraftingRecipeScreen)screen;
            book.SetScreenMode(CraftingRecipeScreen.CraftingScreenMode.BuyingRecipes);
            book.SetActiveCraftingTeacher(this);
            book.SetCloseScreenListener(InventoryInteractionScreenClosed);
        });
    }

    private IEnumerator PlayEndSequence(CraftingCombination recipe)
    {
        // Waits out the frame in which the game screen was selected, so that hiding the menu
        // button comes after that frame's work.
        yield return Wait.EndOfFrame;
        MainMenuController.Instance.SetButtonActive(false);
        yield return Wait.Seconds(CongratulationDelay);

        var title = TranslationsDataManager.GetKeyValue(InventoryManager.Instance.GetItemDefinitionForItem(recipe.output)?.title_key);
        var message = TranslationsDataManager.GetKeyValue("ui/learn_recipe_congratulations").Replace("[RECIPE]", title);
        // The popup is used only from the load callback, once its instance is there; closing it
        // starts the final step.
        CongratulationsPopup.Load(() => CongratulationsPopup.Instance.ShowGeneric(message, 0, _ => LearnMessageCongratulationsClosed(recipe)));
    }

    private void LearnMessageCongratulationsClosed(CraftingCombination recipe) => StartRoutine(CompleteLearnMessageFinalStep(recipe));

    private IEnumerator CompleteLearnMessageFinalStep(CraftingCombination recipe)
    {
        var missions = DialogueManager.Instance;
        // The second check, on the number of recipes known, runs only if the first, on this very
        // recipe, matched nothing.
        var matched = missions.RefreshCriteriaCheckForMissions([ReqHaveCraftingRecipe], [mCraftingSystemIndex, recipe.output], [])
            || missions.RefreshCriteriaCheckForMissions([ReqHaveNumCraftingRecipes], [mCraftingSystemIndex], []);
        // A match holds the parting line back for 3 seconds instead of 1.
        yield return Wait.Seconds(matched ? 3 : 1);
        // RecipePurchased is true by now, so this says the sale line, and the next accepted tap
        // ends the conversation.
        InventoryInteractionScreenClosed();
    }

    private IEnumerator HideMenuButtonAfterFrame()
    {
        yield return Wait.EndOfFrame;
        MainMenuController.Instance.SetButtonActive(false);
    }

    private void EndDialogue()
    {
        // Undoes what StartInteracting set up: the speech, the see-through objects and the
        // shrunken marker.
        Speech.Hide();
        TransparentObjectManager.Instance.RemoveAllTransparentEffects(false);
        EndInteraction();
        if (mTeachingMarker.Exists)
            mTeachingMarker.Transform.TweenLocalScale(1, MarkerSeconds).Eased(Ease.QuadInOut);
    }
}
