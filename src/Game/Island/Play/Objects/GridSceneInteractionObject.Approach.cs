namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

// What the object offers, and the cell from which a character uses it.
public partial class GridSceneInteractionObject
{
    /// <summary>A plain tap starts the first of them.</summary>
    public List<InteractionType> validInteractions = [InteractionType.Examine];

    /// <summary>Uses a fixed offset, in cells before the object is turned, in place of the cell in front.</summary>
    public bool InteractionPointOverride;

    public int InteractionPointOverrideX;
    public int InteractionPointOverrideY;
    public bool AllSidesInteraction;
    public bool PrioritisePickupFromBack;

    public enum InteractionType
    {
        Examine,
        Charge,
        EnterBuilding,
        Open,
        PickUp,
        ThrowAt,
        AddToInventory,
        FishingRod,
        Talk,
        BackBoat,
        SwapInventory,
        BuySell,
        Shake,
        PushLeft,
        PushRight,
        PushUp,
        PushDown,
        None,
        Craft,
        Combat,
        Eat,
        ActivateSwitch,
        Dig,
        Mine,
        Lumberwhack,
    }

    public enum InteractionProgressState
    {
        Idle,
        PlottingPath,
        Interacting,
    }

    public InteractionProgressState ActiveInteractionProgressState { get; protected set; }
    public BaseCharacterMovementController? leadCharacter { get; protected set; }
    public int CharacterX { get; protected set; }
    public int CharacterY { get; protected set; }

    protected List<PathTargetOption> ActiveTargetOptions { get; } = [];

    /// <summary>The sides' options, made once for the object, and the route that tries each, shared by every object.</summary>
    private readonly List<PathTargetOption> mSideOptions = [];

    private static readonly List<MyPathNode> SideRoute = [];

    public static bool IsExclusiveInteraction(InteractionType interactionType) =>
        interactionType is not (InteractionType.PickUp or InteractionType.AddToInventory or InteractionType.Shake);

    public bool IsExclusiveInteraction() => IsExclusiveInteraction(ActiveInteractionType);

    public bool RespondsToAction(InteractionType interactionType) =>
        !(interactionType == InteractionType.Open && OpenedOnce) && validInteractions.Contains(interactionType);

    public virtual void UpdateValidInteractions() { }

    public InteractionProgressState GetInteractionProgressState() => ActiveInteractionProgressState;

    /// <summary>While it is being walked to or used, the object cannot be tapped again.</summary>
    public virtual void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        if (state == ActiveInteractionProgressState)
            return;

        ActiveInteractionProgressState = state;
        SetTappable(state == InteractionProgressState.Idle && !Destroyed && !IsOpenedChest);
    }

    public virtual void UpdateInteractionPositionForCharacter(BaseCharacterMovementController character)
    {
        leadCharacter = character;
        (CharacterX, CharacterY) = (character.gridX, character.gridY);
    }

    public virtual GridPoint GetInteractionPosition(InteractionType interactionType)
    {
        if (AllSidesInteraction && NearestReachableSide() is { } side)
            return new(side.gridX, side.gridY);

        var (relx, rely) = InteractionPointOverride
            ? (InteractionPointOverrideX, InteractionPointOverrideY)
            : (0, -1 - (Extents is [_, _, var front, ..] ? front : 0));
        GetRotatedGridPos(relx, rely, out var x, out var y);
        return IsLevelWith(x, y) ? new(x, y) : new(gridX, gridY);
    }

    /// <summary>What a character turns to on arriving, relative to the grid scene.</summary>
    public virtual Vector3 GetFacePosition() => Transform.LocalPosition;

    public virtual Vector3 GetPieMenuOrigin() => Extent.Center;

    private static readonly Comparison<PathTargetOption> ByDistance =
        static (a, b) => a.distanceFromInteractionObject.CompareTo(b.distanceFromInteractionObject);

    public void AddTargetOption(int tx, int ty, float bias) => ActiveTargetOptions.Add(new PathTargetOption
    {
        gridX = tx,
        gridY = ty,
        distanceFromInteractionObject = new Vector2(tx - CharacterX, ty - CharacterY).Length() + bias,
    });

    public void SortTargetOptions() => ActiveTargetOptions.Sort(ByDistance);

    protected void SetTappable(bool isTappable) => GetComponent<Collider>()?.Enabled = isTappable;

    protected bool IsLevelWith(int x, int y) => gridSceneManager.currentMapSource.GetTile(x, y).height == gridSceneManager.currentMapSource.GetTile(gridX, gridY).height;

    /// <summary>
    /// The nearest side that the leader can walk to, each tried with a route planned into a list kept for it, through options kept
    /// for it: a tap on the object asks for this each time.
    /// </summary>
    private PathTargetOption? NearestReachableSide()
    {
        var reach = InteractionPointOverride ? -InteractionPointOverrideY : 1;
        var first = PrioritisePickupFromBack ? 1 : -1;
        ActiveTargetOptions.Clear();
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, first), (0, -first), (1, 0), (-1, 0)])
        {
            if (IsLevelWith(gridX + x, gridY + y))
                AddSideOption(gridX + x * reach, gridY + y * reach);
        }

        SortTargetOptions();
        return FirstReachableOption();
    }

    /// <summary>The first of <see cref="ActiveTargetOptions"/> that the leader can walk to, tried with the route kept for it.</summary>
    protected PathTargetOption? FirstReachableOption()
    {
        if (!leadCharacter.Exists)
            return null;

        foreach (var option in ActiveTargetOptions)
        {
            if (GridScenePartyController.Instance.PlotRoute(leadCharacter, new GridPoint(option.gridX, option.gridY), SideRoute))
                return option;
        }

        return null;
    }

    /// <summary>Makes the options of all four sides before the object is first tapped, as an island readies its play.</summary>
    public void ReadySideOptions()
    {
        const int Sides = 4;
        ActiveTargetOptions.Capacity = Math.Max(ActiveTargetOptions.Capacity, Sides);
        while (mSideOptions.Count < Sides)
            mSideOptions.Add(new PathTargetOption());
    }

    /// <summary>Adds an option made once for the object, measured from the leader's cell as <see cref="AddTargetOption"/> does.</summary>
    protected void AddSideOption(int tx, int ty)
    {
        var index = ActiveTargetOptions.Count;
        if (index == mSideOptions.Count)
            mSideOptions.Add(new PathTargetOption());
        var option = mSideOptions[index];
        (option.gridX, option.gridY, option.pathNodes) = (tx, ty, null);
        option.distanceFromInteractionObject = new Vector2(tx - CharacterX, ty - CharacterY).Length();
        ActiveTargetOptions.Add(option);
    }
}
