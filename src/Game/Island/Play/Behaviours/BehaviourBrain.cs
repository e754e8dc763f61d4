/*
 * Chooses one behaviour from a list of definitions and runs its state in a machine that is updated
 * every frame. The list must be set before Initialise, either by ProcessProperties from the map or
 * by a caller; without it no machine is made, and updates and changes reach no state. With
 * ManualProperties on, OnStarted calls Initialise by itself. Later changes go through ChangeTo,
 * which also tells the listener, and StoreState and RestoreState bracket an interruption.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours;

/// <summary>Runs what a character does when left alone: the last of its behaviours whose conditions hold, or a temporary one.</summary>
public sealed partial class BehaviourBrain : Component
{
    /// <summary>The active index while a temporary behaviour runs.</summary>
    public const int Temporary = -1;

    /// <summary>The class of state that runs each behaviour.</summary>
    private static readonly Dictionary<BehaviourType, Type> StateDictionary = new()
    {
        [BehaviourType.Stationary] = typeof(StationaryState),
        [BehaviourType.TendingToObjects] = typeof(TendToObjectsState),
        [BehaviourType.Wandering] = typeof(WanderingState),
        [BehaviourType.Conversation] = typeof(ConversationState),
        [BehaviourType.Sleeping] = typeof(SleepingState),
        [BehaviourType.Patrol] = typeof(PatrolState),
        [BehaviourType.CookingBreakfast] = typeof(CookingState),
        [BehaviourType.LongWandering] = typeof(LongWanderingState),
        [BehaviourType.Flee] = typeof(FleeState),
        [BehaviourType.WavingAtPlayer] = typeof(WavingAtPlayerState),
        [BehaviourType.InCombat] = typeof(StationaryState),
        [BehaviourType.WalkingToGridReference] = typeof(WalkingToGridReferenceState),
        [BehaviourType.Dancing] = typeof(DancingState),
        [BehaviourType.SearchingHorizon] = typeof(SearchingHorizonState),
    };

    /// <summary>Whether it reads its behaviours from the map and starts by itself.</summary>
    public bool ManualProperties = true;

    private StateMachine<BehaviourBrain>? _machine;
    private BaseCharacterMovementController? _movementController;
    private List<BehaviourDefinition>? mBehaviourList;
    private Action<BehaviourType>? mStateChangedDelegate;
    /// <summary>
    /// Until StoreState has run, these two hold Temporary and Stationary, so a restore turns the
    /// character to standing still.
    /// </summary>
    private int StoredBehaviourIndex = Temporary;
    private BehaviourType mStoredBehaviourType;

    /// <summary>
    /// Throws until Initialise has found a body; test HasBody first where there may be none.
    /// </summary>
    public BaseCharacterMovementController MovementController =>
        _movementController ?? throw new InvalidOperationException($"{SceneObject.Name} has no body to move.");

    public bool HasBody => _movementController.Exists;

    public GridSceneInteractionObject? GridInteractionObject { get; private set; }

    public int ActiveBehaviourIndex { get; private set; } = Temporary;

    public BehaviourDefinition? ActiveBehaviourDefinition { get; private set; }

    public BehaviourType ActiveBehaviourType { get; private set; }

    /// <summary>The speed of one-cell wandering, and how often it steps.</summary>
    public float WanderSpeed { get; set; } = 1;

    public bool AllowWalkOnConnected { get; set; }

    public void ProcessProperties(GridSceneInteractionObject sourceObject)
    {
        if (!ManualProperties)
            return;

        var map = GridSceneInteractionObject.GetMasterMapData();
        // An empty list gains one blank definition, so that Initialise has something to choose
        // from.
        mBehaviourList = MapDataUtils.GetBehaviourDefinitionList(map, sourceObject.mOriginalUID, create_if_empty: true) ?? [];
        if (mBehaviourList.Count == 0)
            mBehaviourList.Add(new BehaviourDefinition());
        foreach (var definition in mBehaviourList)
        {
            // The state made here only fills in the definition's missing settings and is then
            // dropped; the machine runs another instance. It is given no context, so an override
            // of ProcessBehaviourProperties must not use Context.
            if (StateDictionary.GetValueOrDefault((BehaviourType)definition.BehaviourType) is { } state)
                Made(state).ProcessBehaviourProperties(definition, sourceObject);
        }
    }

    public void SetBehaviourList(List<BehaviourDefinition> behaviours) => mBehaviourList = behaviours;

    public void SetSimpleBehaviourList(BehaviourType type) => SetBehaviourList([new BehaviourDefinition { BehaviourType = (int)type }]);

    public void SetStateChangedDelegate(Action<BehaviourType>? listener) => mStateChangedDelegate = listener;

    public void Initialise()
    {
        _movementController = GetComponentInChildren<BaseCharacterMovementController>();
        GridInteractionObject = GetComponentInChildren<GridSceneInteractionObject>();
        _movementController?.UpdateCurrentPosition();
        if (mBehaviourList is null)
            return;

        // When no definition's conditions hold, a blank one is used under index 0 rather than
        // Temporary, so the state still reads its settings from it. Index and definition are set
        // before the machine is made, because a state reads both when it first begins.
        var chosen = Choose(mBehaviourList);
        (ActiveBehaviourIndex, ActiveBehaviourDefinition) = chosen < 0 ? (0, new BehaviourDefinition()) : (chosen, mBehaviourList[chosen]);
        ActiveBehaviourType = (BehaviourType)ActiveBehaviourDefinition.BehaviourType;
        if (!StateDictionary.ContainsKey(ActiveBehaviourType))
        {
            // A type without a state falls back to standing still, while the chosen definition
            // stays active.
            Debug.LogError($"Behaviour not implemented {ActiveBehaviourType}");
            ActiveBehaviourType = BehaviourType.Stationary;
        }

        _machine = new StateMachine<BehaviourBrain>(this, Made(StateDictionary[ActiveBehaviourType]));
        mStateChangedDelegate?.Invoke(ActiveBehaviourType);
    }

    /// <summary>Makes, before play, the states that it may be turned to, such as those a tap on an animal turns it to.</summary>
    public void ReadyStates(ReadOnlySpan<BehaviourType> types)
    {
        foreach (var type in types)
        {
            // Nothing is made before Initialise has run, and types without a state are passed
            // over.
            if (StateDictionary.TryGetValue(type, out var state))
                _machine?.Ready(state);
        }
    }

    public void SetTemporaryBehaviour(BehaviourType type)
    {
        // Set before the change, because a state that begins for the first time under this index
        // skips the definition's settings, which belong to another behaviour.
        ActiveBehaviourIndex = Temporary;
        if (StateDictionary.ContainsKey(type))
            ChangeTo(type);
        else
            Debug.LogError($"No behaviour implementation for {type}");
    }

    public void StoreState() => (StoredBehaviourIndex, mStoredBehaviourType) = (ActiveBehaviourIndex, ActiveBehaviourType);

    /// <summary>The stored behaviour carries on where it was left.</summary>
    public void RestoreState()
    {
        // The index goes back before the change, so that a state beginning for the first time sees
        // it and reads its definition.
        ActiveBehaviourIndex = StoredBehaviourIndex;
        ChangeTo(mStoredBehaviourType);
    }

    public SceneObject CreateFromTemplate(string resource)
    {
        var child = Resources.Load<SceneObject>(resource).Instantiate(Transform);
        (child.Transform.LocalPosition, child.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return child;
    }

    public static void DestroyObject(SceneObject sceneObject, float delay) => sceneObject.Destroy(delay);

    protected override void OnStarted()
    {
        if (ManualProperties)
            Initialise();
    }

    protected override void OnUpdate() => _machine?.Update(Time.Delta);

    /// <summary>Someone who is waiting for a mission to be done stays up for it.</summary>
    private int Choose(List<BehaviourDefinition> behaviours)
    {
        // A character without an interaction object is not looked up and does not count as a
        // mission source.
        var isMissionSource = GridInteractionObject.Exists
            && DialogueManager.Instance.TestIsActiveMissionSource(SaveDataManager.Instance.IslandId, GridInteractionObject.mOriginalUID);
        // Searches from the end, so later definitions override earlier ones. If definitions 0 and
        // 2 hold, 2 is chosen; if 2 is Sleeping and the character is the source of an active
        // mission, the search goes on and returns 0. The result is -1 when none fits.
        for (var index = behaviours.Count - 1; index >= 0; index--)
        {
            var behaviour = behaviours[index];
            if (!(isMissionSource && behaviour.BehaviourType == (int)BehaviourType.Sleeping) && AllHold(behaviour.BehaviourConditions))
                return index;
        }

        return -1;
    }

    private static bool AllHold(List<DialogueCondition>? conditions)
    {
        // No conditions, whether a null or an empty list, count as holding.
        if (conditions is null)
            return true;

        foreach (var condition in conditions)
        {
            if (!DialogueManager.TestDialogueCondition(condition))
                return false;
        }

        return true;
    }

    private static BehaviourState Made(Type state) => (BehaviourState)Activator.CreateInstance(state)!;

    /// <summary>The machine keeps one state of each class, so a change back to one it has run makes nothing.</summary>
    private void ChangeTo(BehaviourType type)
    {
        // The type must have an entry in StateDictionary, or the lookup below throws once there is
        // a machine. It is recorded first, so that the state being entered already sees the new
        // type.
        ActiveBehaviourType = type;
        _machine?.ChangeState(StateDictionary[type]);
        mStateChangedDelegate?.Invoke(type);
    }
}
