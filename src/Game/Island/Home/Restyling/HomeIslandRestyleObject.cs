/*
 * Keeps the clock of a home-island restyle and shows how far it has come. OnStarted sets up the
 * marker and finds the control object, then ResumeRestyle reads a saved restyle, if there is one,
 * and either completes it or gives it a progress bar. From then on OnUpdate counts the seconds
 * down, completes the restyle once they fall below zero and refreshes the bar. mRestyleProgress
 * governs this: while it is NotRestyling the object rests, so code that starts a restyle must both
 * set it and rouse the object.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>
/// The architect of the home island, who restyles a whole zone in a theme: the player picks the zone and the theme, sees a preview,
/// pays, and the restyle then takes the theme's time, shown by a bar over the architect, before the island is rebuilt in it.
/// </summary>
public sealed partial class HomeIslandRestyleObject : GridSceneInteractionObject
{
    public const string NUM_ZONE_RESTYLE_PURCHASES = "NUM_ZONE_RESTYLE_PURCHASES";
    public const int FIRST_ZONE_ID = 2;
    public const int NUM_VECTORS_FOR_CAMERA_PREVIEW = 4;
    public const int NUM_FLOATS_FOR_CAMERA_PREVIEW = 12;

    private const string MarkerTemplate = "UI/SpecialNPCMarker";
    private const string ProgressBarTemplate = "UGUI/ProgressBar";
    private static readonly Vector3 MarkerOffset = new(-0.5f, 2, -0.3f);

    public CharacterBuilder? _characterBuilder;

    private RestyleState mRestyleState;
    private RestyleProgress mRestyleProgress;
    private BaseCharacterMovementController? mSourceCharacterController;
    private SceneObject? mSpecialNPCMarker;
    private ProgressBarController? mActiveProgressBarController;
    private HomeIslandRestyleControlObject? mControlObject;
    /// <summary>
    /// Both are in seconds: the full length, which the bar divides by, and what is left, which
    /// drops below zero once the time is up.
    /// </summary>
    private float mConstructionTime, mSecsRemainingForConstruction;
    private int mRestyleProgressThemeId, mRestyleProgressMapZoneId;

    /// <summary>
    /// These numbers are kept in the save: ResumeRestyle casts the second entry of the saved array
    /// straight to this enum, so renumbering a value would change the meaning of existing saves.
    /// </summary>
    public enum RestyleProgress
    {
        NotRestyling = 0,
        Restyling = 1,
        RestyleComplete = 2,
    }

    public enum RestyleState
    {
        Idle = 0,
        PlayingIntro = 1,
        PlayingIntroQuestion = 2,
        SelectZone = 3,
        SelectTheme = 4,
        ConfirmRestyle = 5,
        MaterialPurchase = 6,
        ReadyToApplyRestyle = 7,
        SayingGoodbye = 8,
    }

    public RestyleState State => mRestyleState;

    public RestyleProgress Progress => mRestyleProgress;

    public float SecondsRemaining => mSecsRemainingForConstruction;

    public HomeIslandRestyleControlObject? ControlObject => mControlObject;

    public static bool HasBoughtZoneRestyle() => SaveDataManager.Instance.GetEventKey(NUM_ZONE_RESTYLE_PURCHASES) > 0;

    /// <summary>
    /// Refuses to close while the overlay is in transition, or while the zone screen is during zone
    /// selection; otherwise the base class decides. The active screen type is tested before the
    /// zone screen's own instance is asked.
    /// </summary>
    public override bool AllowCloseButtonPress()
    {
        if (TransitionOverlayController.Instance.TransitionActive)
            return false;
        if (mRestyleState == RestyleState.SelectZone && ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.ThemeZoneSelectScreen
            && ThemeZoneSelectScreen.Instance.Exists && ThemeZoneSelectScreen.Instance.IsTransitionActive)
            return false;
        return base.AllowCloseButtonPress();
    }

    public override void DisplayForEditor() => _characterBuilder?.CreateCharacter();

    public override void ProcessProperties() => _characterBuilder?.ProcessProperties(this);

    protected override void OnStarted()
    {
        // On a social island the architect is switched off before anything is built, so the
        // marker, the control object and the bar stay null and the base start is skipped.
        if (GameStateManager.Instance.IsSocialIsland)
        {
            SceneObject.SetActive(false);
            return;
        }

        mSpecialNPCMarker = Resources.Load<SceneObject>(MarkerTemplate).Instantiate(Transform.Position, Quaternion.Identity, Transform);
        mSpecialNPCMarker.Transform.LocalPosition = MarkerOffset;
        BuildOptions();
        mControlObject = gridSceneManager.GetComponentInChildren<HomeIslandRestyleControlObject>();
        if (!mControlObject.Exists)
            Debug.LogError("No HomeIslandRestyleControlObject");
        ResumeRestyle();
        base.OnStarted();
    }

    protected override void OnUpdate()
    {
        if (mRestyleProgress == RestyleProgress.NotRestyling)
        {
            // A restyle is started only by a purchase or from the save, each of which rouses the object.
            Rest();
            return;
        }

        // The status is tested as well as the time, because the countdown goes on falling after
        // zero: a restyle already marked RestyleComplete must not be completed again on each
        // update. At exactly 0 it still counts as running.
        mSecsRemainingForConstruction -= TimeCatchUpManager.Instance.getDeltaTime();
        if (mSecsRemainingForConstruction < 0 && mRestyleProgress == RestyleProgress.Restyling)
        {
            HandleRestyleComplete(null);
            Character?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Wave);
        }

        ShowProgress();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        (mDialogueFromCharacter, mActiveDialogueKeys, mSelectedMapZone) = (null, [], null);
        mSpecialNPCMarker?.Destroy();
        // The bar hangs under the root canvas and not under this object, so it has to be destroyed
        // explicitly.
        DestroyProgressBar();
    }

    /// <summary>
    /// Searches the children on first use and keeps the result; the search is repeated if the kept
    /// controller no longer exists. It can yield null, so callers use a conditional call.
    /// </summary>
    private BaseCharacterMovementController? Character =>
        mSourceCharacterController.Exists ? mSourceCharacterController : mSourceCharacterController = GetComponentInChildren<BaseCharacterMovementController>();

    /// <summary>Picks up a restyle that was running when the island was last left.</summary>
    private void ResumeRestyle()
    {
        mRestyleProgress = RestyleProgress.NotRestyling;
        if (GetModification(ModificationType.ConstructionBuildingProgress) is { } restyle)
        {
            // Only an array of exactly four entries is accepted: full length, progress, theme and
            // zone. Any other shape is removed from the save and treated as no restyle.
            if (restyle.data_array is [var total, var progress, var theme, var zone])
            {
                // Measured from the saved expiry time, so time spent away counts. With an expiry
                // 200 seconds ahead, 200 are left; with one 50 seconds past, the value is -50 and
                // the restyle completes below at once.
                mSecsRemainingForConstruction = restyle.time_expire - GameStateManager.UTCTimeStamp;
                (mConstructionTime, mRestyleProgress, mRestyleProgressThemeId, mRestyleProgressMapZoneId) = (total, (RestyleProgress)progress, theme, zone);
                Rouse();
            }
            else
            {
                RemoveModification(ModificationType.ConstructionBuildingProgress);
            }
        }

        if (mRestyleProgress == RestyleProgress.NotRestyling)
        {
            if (MasterMapDataManager.Instance.ZoneRestyleFinishedOnArrival)
                Character?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Wave);
            return;
        }

        if (mSecsRemainingForConstruction < 0)
        {
            HandleRestyleComplete(null);
            Character?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Wave);
        }
        else
        {
            CreateProgressBarIfRequired();
        }

        ShowProgress();
    }

    private void CreateProgressBarIfRequired()
    {
        if (mActiveProgressBarController.Exists)
            return;

        var bar = Resources.Load<ProgressBarController>(ProgressBarTemplate).Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(bar.SceneObject);
        bar.SetSourceObject(SceneObject, MarkerOffset);
        bar.SetSpecialIcon(RestyleMaterials.RestyleIcon);
        bar.SetPercentageComplete(0, (int)mConstructionTime);
        bar.SceneObject.AddComponent<DontRemoveBehaviour>();
        // Stored only now that the bar is set up; from here on the check at the top prevents a
        // second bar.
        mActiveProgressBarController = bar;
    }

    private void ShowProgress()
    {
        // With a length of 600 and 150 seconds left this gives 1 - 150 / 600 = 0.75. The divisor
        // is at least 1, so a length of zero cannot cause a division by zero.
        if (mActiveProgressBarController.Exists)
            mActiveProgressBarController.SetPercentageComplete(1 - mSecsRemainingForConstruction / Math.Max(mConstructionTime, 1), (int)mSecsRemainingForConstruction);
    }

    private void DestroyProgressBar()
    {
        if (mActiveProgressBarController.Exists)
            mActiveProgressBarController.SceneObject.Destroy();
        mActiveProgressBarController = null;
    }
}
