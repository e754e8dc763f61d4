namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>
/// The restaurant's waiter game. Talking to it with a waitering job open shuts the doors, dresses the captain as the waiter and plays
/// one shift: groups come in, are led to tables, order, are served, eat, pay and go, leaving dishes to clear. The shift is won when
/// every group has gone and no dish is left, and lost once more groups have walked out unhappy than the level allows.
/// </summary>
public sealed partial class RestaurantHurryObject : GridSceneInteractionObject
{
    public const string WIN_EVENT_KEY = "restaurant_game_wins";
    public const int MAX_NUMBER_OF_HOLDING_OBJECTS = 3;

    private const float RefusalSeconds = 0.3f;

    /// <summary>Where the waiter's outfit stands on show.</summary>
    public required Transform _MannequinRoot;

    private readonly List<RestaurantHurryTableAndChairsObject> mRestaurantTableAndChairs = [];
    private readonly List<RestaurantCustomerGroup> mCustomerQueue = [];
    private readonly List<RestaurantCustomerGroup> mWaitingCustomerQueue = [];

    /// <summary>By waiting spot: true while the spot is free. Its keys run 0, 1, 2 ... in the order of <see cref="mSpawnPoints"/>.</summary>
    private readonly Dictionary<int, bool> mWaitingPositionIndexAvailable = [];

    private readonly List<HoldingObject> mHoldingObjects = [];
    private readonly List<RestaurantCustomerSpawnPoint> mSpawnPoints = [];
    private readonly List<CookingObject> mCookingObjects = [];
    private readonly List<HoldingObject> mHoldingObjectsToBeServed = [];
    private readonly List<RestaurantServingWallObject> mServingObjects = [];
    private readonly List<RestaurantServingWallObject> mOrderReceivers = [];
    private readonly List<RestaurantDirtyDishesObject> mDirtyDishReceiverObjects = [];
    private readonly List<CustomerData> mCustomerDataPool = [];
    private readonly List<CustomerData> mCustomerDataQueue = [];
    private readonly List<RestaurantCustomerGroup> mRestaurantCustomerGroups = [];
    private readonly List<RestaurantCustomerGroup> mSteppedGroups = [];
    private readonly RestaurantHurryData mRestaurantHurryData = BuildLevels();

    private eGameState mGameState = eGameState.LOADING;
    private RestaurantCustomerGroup? mCustomerGroupBeingLead;
    private int mNumCustomersServed;
    private int mNumCustomersLeftUnhappy;
    private TutorialHolder? mTutorialHolder;
    private RestaurantHurryLevelData mLevelData = new();

    public eGameState GameState => mGameState;

    public TutorialHolder? Tutorial => mTutorialHolder;

    public IReadOnlyList<HoldingObject> HoldingObjects => mHoldingObjects;

    public IReadOnlyList<RestaurantCustomerGroup> CustomerGroups => mRestaurantCustomerGroups;

    public RestaurantHurryLevelData LevelData => mLevelData;

    public int NumCustomersServed => mNumCustomersServed;

    public int NumCustomersLeftUnhappy => mNumCustomersLeftUnhappy;

    /// <summary>The level of a shift: the lesson until it is learnt, then the job's difficulty, one level up.</summary>
    public static int ChooseLevelIndex(bool needsTutorial, int difficulty, int levelCount) =>
        needsTutorial ? 0 : Math.Min(Math.Max(difficulty, 0) + 1, levelCount - 1);

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (mGameState is not (eGameState.LOADING or eGameState.STOPPED))
        {
            EndInteraction();
            MainMenuController.Instance.SetButtonActive(false, 0);
            return;
        }

        mTutorialHolder = new TutorialHolder(this);
        var difficulty = FindWaiteringMission()?.DialogueRequirementData?[2];
        if (interactionType != InteractionType.Talk)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (difficulty is not { } level)
        {
            ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/no_waitering_mission"), Transform.Position + Vector3.Up);
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
            return;
        }

        MainMenuController.Instance.SetButtonActive(false, 0);
        StartRoutine(StartGame(ChooseLevelIndex(mTutorialHolder.NeedsTutorial, level, mRestaurantHurryData.levels.Count)));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ShowOutfitOnMannequin();
        FillCustomerPool();
        BuildCustomerDataQueue();
    }

    protected override void OnUpdate()
    {
        if (mFramingRoom)
            FrameRoom();
        if (mGameState != eGameState.PLAYING)
            return;

        var deltaTime = Time.Delta;
        // A group that leaves takes itself off the list during its step, so the step walks a copy.
        mSteppedGroups.AddRange(mRestaurantCustomerGroups);
        foreach (var group in mSteppedGroups)
            group.Step(deltaTime);
        mSteppedGroups.Clear();
        for (var index = mCookingObjects.Count - 1; index >= 0; index--)
        {
            mCookingObjects[index].Step(deltaTime);
            if (mCookingObjects[index].IsFinished)
                CompleteCooking(index);
        }
    }

    /// <summary>The first open waitering job that asks for this restaurant, with its island, object type and difficulty.</summary>
    private DialogueData? FindWaiteringMission() => GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false).Find(IsOpenWaiteringJob);

    private static bool IsOpenWaiteringJob(DialogueData mission) =>
        mission.Requirement == DialogueRequirementType.ReqWaitering
        && mission.TargetObjects is [{ completed: false }, ..]
        && mission.DialogueRequirementData is { Count: >= 3 };

    /// <summary>A fixed regular first, then everyone who ever visits the islands, then passers-by.</summary>
    private void FillCustomerPool()
    {
        mCustomerDataPool.Clear();
        mCustomerDataPool.Add(new CustomerData("race:0,age:2,gender:1,colour:3", [68, 1, 6, -1, 14, -1, -1, 47, 27, -1, -1]));
        if (IslandVisitorManager.Instance.Exists)
            AddVisitors();
        AddPassersBy();
    }

    private void AddVisitors()
    {
        foreach (var visitor in IslandVisitorManager.Instance.GetVisitorData().IslandVisitors ?? [])
        {
            if (visitor.AvatarDefinition is not { } look)
                continue;
            var text = CharacterAccessoriesManager.BuildCharacterStringFromCharacterDefinition(look, out var accessories);
            mCustomerDataPool.Add(new CustomerData(text, accessories));
        }
    }

    private void BuildCustomerDataQueue()
    {
        mCustomerDataQueue.AddRange(mCustomerDataPool);
        mCustomerDataQueue.RandomiseSequence();
    }
}
