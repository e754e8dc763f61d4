namespace Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;

/// <summary>
/// The one fishing spot of the scene, which serves every cast on the island of the moment: a tap on open water sends a crew member
/// with a rod to the nearest cell from which it can be reached. This file is its place in the island's flow; the cast, the wrestle
/// and the outcomes have files of their own.
/// </summary>
public sealed partial class FishingControlObject : GridSceneInteractionObject
{
    /// <summary>
    /// What a cast brings out, which the island's own models do not: made behind the loading card wherever fish swim, so that the
    /// first cast does not stop to build them.
    /// </summary>
    public static readonly IReadOnlyList<string> TemplatesInPlay =
        [LureTemplate, SplashTemplate, WrestleEffectTemplate, WinMarkerTemplate, LoseMarkerTemplate, DramaticTextTemplate];

    /// <summary>As many as a bite runs at once: the dart and the slowing after it, and a change of strength.</summary>
    private const int TweensOnAFish = 3, TweensOnTheReel = 2;

    /// <summary>Where the line leaves the fisher's hands, before the fisher is turned.</summary>
    private static readonly Vector3 HandsOffset = new(0.25f, 0.5f, 0);

    public required AudioClip ThrowAudioClip;
    public required AudioClip ReelInAudioClip;

    /// <summary>In world units, from the target cell.</summary>
    public float MaximumFishingDistance = 8;

    public float MinimumReelDistance = 1;

    /// <summary>A cast with no fish this near the lure, horizontally, comes back empty.</summary>
    public float No_Fish_Dialog_Distance = 5;

    public Vector3 LureGravity = new(0, -10, 0);
    public Vector3 LureGravityReelIn = new(0, -30, 0);

    private AudioSource mAudioSource = null!;
    private FishingRodController? mFishingRodController;

    /// <summary>While the lure lies in the water, the close button reels it in and ends the fishing.</summary>
    private bool mOffersClose;

    public enum FishingState
    {
        Idle,
        ThrowingLure,
        InWater,
        FlickingInWater,
        WrestlingWithFish,
        FishPullingLureAway,
        PlayingEndSequence,
        WaitingForSecondChanceResponse,
        FlickingOutWater,
    }

    public enum FlickResult
    {
        Success,
        Fail,
        ClosePressed,
        NoFishNear,
    }

    public static FishingControlObject? Instance { get; private set; }

    /// <summary>Each change rouses the object, which rests in the states that step nothing each frame.</summary>
    public FishingState State
    {
        get;
        private set
        {
            field = value;
            Rouse();
        }
    }

    public Vector3 FishingPosition { get; private set; }

    /// <summary>The cell of the target, as rounded grid coordinates.</summary>
    public Vector2 FishingGridPosition { get; private set; }

    public GridPoint NearestInteractionPosition { get; private set; }

    public BaseCharacterMovementController? ActiveFishingCharacter { get; private set; }

    public List<FishObject> ActiveFish { get; } = [];

    public FishObject? InterestedFish { get; private set; }

    public bool HasInterestedFish => InterestedFish.Exists;

    public Vector3 CurrentLurePosition { get; private set; }

    public Vector3 StartFishingPosition { get; private set; }

    public Vector3 ReelInDirection => StartFishingPosition - CurrentLurePosition;

    public bool TutorialMode => mTutorialMode;

    /// <summary>The minus sign turns the screen's angle the way the reel turns.</summary>
    public static float GetAngleFromCenter(Vector2 touchPosition, Vector2 screenSize) =>
        -MathF.Atan2(touchPosition.Y - screenSize.Y / 2, touchPosition.X - screenSize.X / 2);

    public Vector3 GetStartFishingPosition() => StartFishingPosition;

    public Vector3 GetFishingPosition() => FishingPosition;

    public bool CanFlickOutOfWater() => State is FishingState.InWater or FishingState.WrestlingWithFish or FishingState.FishPullingLureAway
        or FishingState.PlayingEndSequence or FishingState.WaitingForSecondChanceResponse;

    /// <summary>One fish goes for the lure, and the others lose interest.</summary>
    public void FishStartMovingToLure(FishObject fish)
    {
        InterestedFish = fish;
        foreach (var other in ActiveFish)
        {
            if (other != fish)
                other.LureNoLongerAvailable();
        }
    }

    public void SetFishingPosition(Vector3 position)
    {
        GridScenePartyController.Instance.ShowMarkerAtPosition(position, isValid: true);
        FishingPosition = position;
        if (GetGridSceneManager() is { Exists: true } scene)
            FishingGridPosition = scene.WorldToGrid(position, snapNearest: true);
    }

    public override void ResetForRestart()
    {
        base.ResetForRestart();
        ResetState();
    }

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        if (state == InteractionProgressState.Idle && GetInteractionProgressState() == InteractionProgressState.Interacting)
        {
            GridSceneInteractionController.Instance.HideSkyCylinder(5);
            ResetState();
        }

        base.SetInteractionProgressState(state, character);
    }

    public override void UpdateInteractionPositionForCharacter(BaseCharacterMovementController character) =>
        NearestInteractionPosition = FindStandingCell(character);

    public override GridPoint GetInteractionPosition(InteractionType interactionType) => NearestInteractionPosition;

    public override Vector3 GetFacePosition() => FishingPosition;

    public override Vector3 GetPieMenuOrigin() => FishingPosition;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType != InteractionType.FishingRod || !fromCharacter.Exists)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        mFishingRodController = fromCharacter.GetComponentInChildren<FishingRodController>();
        ActiveFishingCharacter = fromCharacter;
        InteractionActive = true;
        if (!InventoryManager.Instance.IsSpaceInInventory(0))
        {
            DisplayFullInventoryWarning();
            StartRoutine(ReturnAfterDelay(0.01f));
            return;
        }

        ActiveInteractionType = InteractionType.FishingRod;
        StartRoutine(StartFishing(fromCharacter));
        fromCharacter.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Fishing, keepEnabled: true, instant: false);
    }

    public override void StopInteracting()
    {
        if (ActiveFishingCharacter.Exists)
            ActiveFishingCharacter.SetTalking(false);
        if (SpeechBubbleController.Instance.Exists && SpeechBubbleController.Instance.SkipAnimation())
            SpeechBubbleController.Instance.Hide();
        base.StopInteracting();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        CreateDramaticText();
        Instance = this;
        mAudioSource = RequireComponent<AudioSource>();
        MakeWrestleProps();
        FishingInfoScreen.Load();
        Tween.Reserve<FishObject, float>(TweensOnAFish);
        Tween.Reserve<FishingUIController, float>(TweensOnTheReel);
        Tween.Reserve<FishingControlObject, float>(1);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        if (m_FishingDramaticTextObject.Exists)
            m_FishingDramaticTextObject.Destroy();
    }

    protected override void OnUpdate()
    {
        switch (State)
        {
            case FishingState.ThrowingLure:
                StepLureFlight();
                break;
            case FishingState.InWater:
                StepInWater();
                break;
            case FishingState.FlickingInWater or FishingState.FlickingOutWater:
                StepFlickOut();
                break;
            case FishingState.WrestlingWithFish:
                StepWrestle();
                break;
            case FishingState.FishPullingLureAway:
                FollowPulledLure();
                break;
            default:
                Rest();
                break;
        }
    }

    /// <summary>The nearest cell within reach of the target that the fisher can walk to; (0, 0) when there is none.</summary>
    private GridPoint FindStandingCell(BaseCharacterMovementController character)
    {
        leadCharacter = character;
        var map = gridSceneManager.currentMapSource;
        var unit = map.gridUnitSize;
        var reach = (int)(MaximumFishingDistance / unit);
        var (cx, cy) = ((int)FishingGridPosition.X, (int)FishingGridPosition.Y);
        ActiveTargetOptions.Clear();
        for (var i = -reach; i <= reach; i++)
        {
            for (var j = -reach; j <= reach; j++)
            {
                var (x, y) = (cx + j, cy + i);
                var distance = MathF.Sqrt(unit * i * (unit * i) + unit * j * (unit * j));
                if (x < 0 || y < 0 || x >= map.activeWidth || y >= map.activeHeight || distance > MaximumFishingDistance)
                    continue;
                if (map.GetTile(x, y) is { height: > 0, walkable: true })
                    ActiveTargetOptions.Add(new PathTargetOption { gridX = x, gridY = y, distanceFromInteractionObject = distance });
            }
        }

        SortTargetOptions();
        return GridScenePartyController.Instance.GetFirstAvailableTargetOption(character, ActiveTargetOptions) is { } option
            ? new GridPoint(option.gridX, option.gridY)
            : new GridPoint(0, 0);
    }

    private void ResetState()
    {
        ActiveFish.Clear();
        InterestedFish = null;
        if (FishingUIController.Instance.Exists)
            FishingUIController.Instance.Hide();
        HideInfoScreen();
        State = FishingState.Idle;
        mFishingRodController = null;
        if (m_FishingDramaticTextObject.Exists)
            m_FishingDramaticTextObject.SetActive(false);
        if (FishingLure.Exists)
            FishingLure.Destroy();
        FishingLure = null;
        HideBoundaries();
        HideCloseButton();
        if (mFishWrestleEffect.Exists)
            mFishWrestleEffect.SetEffectState(FishWrestleEffect.EffectState.Off);
    }

    private Vector3 HandsPosition(BaseCharacterMovementController character) => character.Transform.Position + character.Transform.Rotation * HandsOffset;

    private Vector3 RodTip => mFishingRodController.Exists ? mFishingRodController.Transform.Position : StartFishingPosition;

    private static void HideInfoScreen()
    {
        if (FishingInfoScreen.Instance.Exists)
            FishingInfoScreen.Instance.Hide();
    }

    private void ShowCloseButton()
    {
        mOffersClose = true;
        GameScreen.Instance.SetCloseScreenListener(CloseButtonPressed);
        if (IsWorldInFront)
            ScreensController.Instance.SetCloseButtonVisible(true);
    }

    private void HideCloseButton()
    {
        mOffersClose = false;
        if (IsWorldInFront)
            ScreensController.Instance.SetCloseButtonVisible(false);
        if (GameScreen.Instance.Exists)
            GameScreen.Instance.ClearCloseScreenListener();
    }

    /// <summary>Brings back the close button that a screen took with it as it closed over the cast.</summary>
    private void KeepCloseButton()
    {
        if (mOffersClose && IsWorldInFront && !ScreensController.Instance.IsCloseButtonShown)
            ScreensController.Instance.SetCloseButtonVisible(true);
    }

    /// <summary>
    /// The close button is the fishing's only while no screen is in front: a cast that goes on behind the bag or the coin shop, and
    /// ends there, leaves that screen the button that closes it.
    /// </summary>
    private static bool IsWorldInFront =>
        ScreensController.Instance is { Exists: true, ActiveScreenType: ScreensController.ScreenType.GameScreen };
}
