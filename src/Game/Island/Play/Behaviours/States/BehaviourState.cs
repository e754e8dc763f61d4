namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>One thing that a character does. It keeps its fields while a talk or a fright interrupts it.</summary>
public abstract class BehaviourState : State<BehaviourBrain>
{
    private bool _initialised;

    protected BaseCharacterMovementController Mover => Context.MovementController;

    protected MapSource Map => Context.ActiveGridSceneManager.currentMapSource;

    /// <summary>Takes the state's settings from a definition, which gains the default of any that it lacks.</summary>
    public virtual void ProcessBehaviourProperties(BehaviourDefinition definition, GridSceneInteractionObject source) { }

    public sealed override void Begin()
    {
        if (!_initialised)
        {
            _initialised = true;
            if (Context is
                {
                    ActiveBehaviourIndex: not BehaviourBrain.Temporary, ActiveBehaviourDefinition: { } definition,
                    GridInteractionObject: { } source
                })
                ProcessBehaviourProperties(definition, source);
            SetUp();
        }

        Enter();
    }

    /// <summary>Runs before the first <see cref="Enter"/>.</summary>
    protected virtual void SetUp() { }

    protected virtual void Enter() { }

    /// <param name="stepsEast">A default waypoint for each, that far from where the character was placed.</param>
    protected static List<Waypoint> ReadWaypoints(BehaviourDefinition definition, GridSceneInteractionObject source, params int[] stepsEast)
    {
        var subsection = source.GetGridSceneManager()?.currentMapSource.refuid ?? 0;
        return MapDataUtils.GetWaypointListProperty(
            definition, "waypoints", [.. stepsEast.Select(steps => new Waypoint(source.gridX + steps, source.gridY, subsection))]);
    }

    protected static int ReadNumber(BehaviourDefinition definition, string id, int defaultValue) =>
        MapDataUtils.GetIntProperty(definition, id, GridItemPropertyType.IntegerValueProperty, defaultValue);

    /// <summary>Puts the character at the first of its waypoints, leaving outside what should not be carried indoors.</summary>
    protected void TeleportToWaypoint(List<Waypoint> waypoints, Predicate<int> isLeftOutside)
    {
        if (waypoints is not [var waypoint, ..] || !Context.IsOnGrid)
            return;

        const int LeftHand = CharacterAccessoriesManager.LeftToolIndex;
        if (waypoint.refuid != 0 && Mover.GetComponent<CustomCharacter>() is { } character
            && CharacterAccessoriesManager.GetAccessoryForSet(character.GetCharacterDefinition(), LeftHand) is { } held
                && isLeftOutside(held.accessory))
        {
            character.ReplaceAccessory(LeftHand, -1, animate: false, isCrewScreen: false);
            Mover.SetLeftHoldingObject(false);
        }

        Mover.TeleportToWaypoint(waypoint, doUpdateGridReferences: true);
    }
}
