using System.Collections;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;
using Behaviour = Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.BehaviourBrain.BehaviourType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

// Being on the island: the marker, the wave, standing still for the party, and being found where the story left it.
public partial class DialogueObject
{
    public const float DisplayMissionMarkerDistance = 6;

    private const float MarkerHeight = 2, MarkerFadeSeconds = 0.5f;

    /// <summary>
    /// In metres: where a shot looks at someone, how near the camera someone else would fill a corner of it, and how near behind one who
    /// talks another stands who would poke a second head up over theirs.
    /// </summary>
    private const float ChestHeight = 0.7f, HeadHeight = 1.3f, CrewCloseToCamera = 2.5f, JustBehind = 3;
    private const float CameraSeconds = 1, CameraSwitchSeconds = 0.7f, SeeThroughAlpha = 0.1f, SettlingSeconds = 0.1f;

    /// <summary>Added to a place's distance from the leader, in cells, so that every place of a better kind comes first.</summary>
    private const float WorseStandingBias = 1000, CloserPlaceBias = 10 * WorseStandingBias;

    private QuestAlertMarker? mMissionBubble;
    private bool mListeningToPlayerMovement, mNearPlayer, mFramedFromOtherSide;

    public enum DialogueBubbleType
    {
        Mission,
        Trade,
        None,
    }

    /// <summary>A caller that wants to keep the camera during a conversation turns this off.</summary>
    public bool CameraMovementEnabled { get; set; } = true;

    private bool IsAsleep => mBehaviourBrain?.ActiveBehaviourType == Behaviour.Sleeping;

    private bool IsWaving => mBehaviourBrain?.ActiveBehaviourType == Behaviour.WavingAtPlayer;

    private bool IsWalkingAway => mBehaviourBrain?.ActiveBehaviourType == Behaviour.WalkingToGridReference;

    public static DialogueBubbleType GetBubbleTypeForDialogue(DialogueData? dialogue) =>
        dialogue is null ? DialogueBubbleType.None
        : DialogueManager.IsMission(dialogue) ? DialogueBubbleType.Mission
        : DialogueManager.IsTradeDialogue(dialogue, ignoreRewardGiven: true) ? DialogueBubbleType.Trade
        : DialogueBubbleType.None;

    public void SetBehaviour(Behaviour type) => mBehaviourBrain?.SetTemporaryBehaviour(type);

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        if (state == ActiveInteractionProgressState || !mBehaviourBrain.Exists)
            return;

        if (state == InteractionProgressState.PlottingPath && ActiveInteractionProgressState == InteractionProgressState.Idle && !IsWaving)
            mBehaviourBrain.StoreState();
        if (state != InteractionProgressState.Idle)
            SetBehaviour(state == InteractionProgressState.Interacting ? Behaviour.Conversation : Behaviour.Stationary);
        else if (!IsWalkingAway)
            mBehaviourBrain.RestoreState();

        base.SetInteractionProgressState(state, character);
        if (IsWalkingAway)
            SetTappable(false);
    }

    /// <summary>
    /// A free cell that the party can reach, at this character's height, beside them as the view sees it, and of those the nearest.
    /// With none, this character's own cell, to which no way leads, so that the player is shown there is no way.
    /// </summary>
    public override GridPoint GetInteractionPosition(InteractionType interactionType)
    {
        RefreshGridReference();
        ActiveTargetOptions.Clear();
        var view = RegularViewDirection();
        AddTalkingPlaces(TalkingPlaces.Usual, view, bias: 0);
        AddTalkingPlaces(TalkingPlaces.Closer, view, bias: CloserPlaceBias);
        SortTargetOptions();

        return leadCharacter.Exists && Party.GetFirstAvailableTargetOption(leadCharacter, ActiveTargetOptions) is { } place
            ? new(place.gridX, place.gridY)
            : new(gridX, gridY);
    }

    private void AddTalkingPlaces(GridPoint[] places, Vector2 view, float bias)
    {
        var turn = gridSceneManager.Transform.Rotation;
        foreach (var (x, y) in places.Where(place => IsLevelWith(gridX + place.x, gridY + place.y)))
        {
            var standing = TalkingPlaces.StandingOf((turn * new Vector3(x, 0, y)).XZ, view);
            AddTargetOption(gridX + x, gridY + y, bias + (int)standing * WorseStandingBias);
        }
    }

    /// <summary>Where the player's own view of the island looks, whatever shot the camera is holding now.</summary>
    private static Vector2 RegularViewDirection() => -BasicCameraController.Instance.TransformedOffsetPosition.XZ;

    protected void SetupCameraForDialogue(bool animate)
    {
        if (!ActiveDialogueCharacter.Exists)
            return;

        // A conversation keeps the side from which it was first framed.
        if (!animate)
            mFramedFromOtherSide = IsUsualFramingBlocked(ActiveDialogueCharacter);
        BasicCameraController.CalculateDialogueCameraPositions(
            Transform.Position, ActiveDialogueCharacter.Transform.Position, mFramedFromOtherSide, out var lookAt, out var eye);
        MainMenuController.Instance.SetButtonActive(false, 0);
        if (CameraMovementEnabled)
        {
            var camera = BasicCameraController.Instance;
            if (!animate)
            {
                camera.CopyRegularCameraToManualCamera();
                camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true, CameraSwitchSeconds);
            }

            camera.AnimateManualCameraPositionTo(eye, lookAt, CameraSeconds, useRotateAboutPoint: !animate);
        }

        if (GetGridSceneManager() is { Exists: true } scene)
            TransparentObjectManager.Instance.MakeObjectsTransparentInShotOnly(
                scene, eye, lookAt, SeeThroughAlpha, CameraSeconds, [SceneObject, ActiveDialogueCharacter.SceneObject],
                FacesInShot(ActiveDialogueCharacter));
    }

    /// <summary>The heads and chests of both who talk: scenery that hides any of them fades, as a palm trunk in front of the captain.</summary>
    private List<Vector3> FacesInShot(BaseCharacterMovementController partner) =>
    [
        Transform.Position + Vector3.Up * ChestHeight, Transform.Position + Vector3.Up * HeadHeight,
        partner.Transform.Position + Vector3.Up * ChestHeight, partner.Transform.Position + Vector3.Up * HeadHeight,
    ];

    /// <summary>
    /// Whether someone else, a neighbour or a crewmate who followed the partner here, stands in the usual shot over the partner's
    /// shoulder and not in the one over the other shoulder. Scenery fades for a shot; people do not.
    /// </summary>
    private bool IsUsualFramingBlocked(BaseCharacterMovementController partner)
    {
        var (talker, listener) = (Transform.Position, partner.Transform.Position);
        BasicCameraController.CalculateDialogueCameraPositions(talker, listener, mirrored: false, out var lookAt, out var eye);
        BasicCameraController.CalculateDialogueCameraPositions(talker, listener, mirrored: true, out var otherLookAt, out var otherEye);
        return IsOnlyFirstShotBlocked(partner, (eye, lookAt), (otherEye, otherLookAt));
    }

    /// <summary>Whether someone other than the partner stands in the first shot and nobody in the second, which should be taken instead.</summary>
    private bool IsOnlyFirstShotBlocked(
        BaseCharacterMovementController partner, (Vector3 Eye, Vector3 LookAt) first, (Vector3 Eye, Vector3 LookAt) second) =>
        IsSomeoneInShot(partner, first.Eye, first.LookAt) && !IsSomeoneInShot(partner, second.Eye, second.LookAt);

    private bool IsSomeoneInShot(BaseCharacterMovementController partner, Vector3 eye, Vector3 lookAt) => Party.AllCharacters
        .Where(holder => holder.Exists && GridScenePartyController.MoverOf(holder) != partner).Select(WhereItStops)
        .Concat(SceneManager.FindComponents<DialogueObject>().Where(other => other != this).Select(other => SceneQueryUtils.GetBounds(other.SceneObject)))
        .Any(bounds => SceneQueryUtils.IsInShot(bounds, eye, lookAt, CrewCloseToCamera)
            || SceneQueryUtils.IsInShot(bounds, eye, Transform.Position + Vector3.Up * ChestHeight, closeReach: 0)
            || IsJustBehind(bounds, eye, SceneObject) || IsJustBehind(bounds, eye, partner.SceneObject));

    /// <summary>Whether someone stands just behind one who talks, as the camera sees them, where their head would show over the other's.</summary>
    private static bool IsJustBehind(Bounds someone, Vector3 eye, SceneObject talker)
    {
        var front = SceneQueryUtils.GetBounds(talker);
        var chest = someone.Center with { Y = someone.Min.Y + ChestHeight };
        return Vector3.Distance(someone.Center, front.Center) < JustBehind && SceneQueryUtils.IsInShot(front, eye, chest, closeReach: 0);
    }

    /// <summary>A crewmate still walking up is judged where they will stop.</summary>
    private static Bounds WhereItStops(SceneObject holder)
    {
        var bounds = SceneQueryUtils.GetBounds(holder);
        if (GridScenePartyController.MoverOf(holder).GetActivePath() is not { pathPoints: [.., var end] })
            return bounds;

        var stop = holder.Transform.Parent?.TransformPoint(end) ?? end;
        return bounds with { Center = bounds.Center + stop - holder.Transform.Position };
    }

    /// <summary>
    /// The hand-over shot comes from whichever front corner the asker has turned towards, to show their face and not the back of their
    /// head, unless a neighbour or a crewmate stands in that shot and not in the one from the other corner.
    /// </summary>
    protected override Vector3 ChooseDragCameraOffset(Quaternion twist, Vector3 lookAt, float reach)
    {
        var usual = base.ChooseDragCameraOffset(twist, lookAt, reach);
        if (!ActiveDialogueCharacter.Exists)
            return usual;

        var other = usual with { X = -usual.X };
        var facing = (ActiveDialogueCharacter.Transform.Position - Transform.Position).XZ;
        var (chosen, spare) = Vector2.Dot((twist * other).XZ, facing) > Vector2.Dot((twist * usual).XZ, facing) ? (other, usual) : (usual, other);
        var shot = (Vector3 offset) => (lookAt + twist * offset * reach, lookAt);
        return IsOnlyFirstShotBlocked(ActiveDialogueCharacter, shot(chosen), shot(spare)) ? spare : chosen;
    }

    private static Waypoint DestinationOf(DialogueData move) => new(move.ResultArg(1), move.ResultArg(2), move.ResultArg(0));

    private void DisplayMissionBubble()
    {
        if (mMissionBubble.Exists || IsAsleep || ActiveInteractionProgressState == InteractionProgressState.Interacting
            || GameStateManager.IsInPrologue)
            return;

        var isTrade = GetBubbleTypeForDialogue(ActiveDialogueData) == DialogueBubbleType.Trade;
        mMissionBubble = Resources.Load<QuestAlertMarker>(isTrade ? "UI/NPCTradeAvailableMarker" : "UI/QuestAlertMarker")
            .Instantiate(Transform);
        (mMissionBubble.Transform.Position, mMissionBubble.Transform.Rotation) =
            (Transform.Position + Vector3.Up * MarkerHeight, Quaternion.Identity);
    }

    private void HideMissionBubble()
    {
        if (!mMissionBubble.Exists)
            return;

        mMissionBubble.Hide();
        mMissionBubble.SceneObject.Destroy(MarkerFadeSeconds);
        mMissionBubble = null;
    }

    private void StartListeningToPlayerMovement()
    {
        if (!mListeningToPlayerMovement)
            Party.RegisterNewSpaceDelegate(CharacterMovedNewSquare);
        mListeningToPlayerMovement = true;
    }

    private void StopListeningToPlayerMovement()
    {
        UnregisterFromParty();
        if (IsWaving)
            mBehaviourBrain?.RestoreState();
    }

    private void UnregisterFromParty()
    {
        if (mListeningToPlayerMovement)
            Party.UnregisterNewSpaceDelegate(CharacterMovedNewSquare);
        mListeningToPlayerMovement = mNearPlayer = false;
    }

    /// <returns>False, so as to go on listening.</returns>
    private bool CharacterMovedNewSquare(SceneObject character, Vector3 position, bool isCrew)
    {
        var isNear = Vector3.Distance(position, Transform.Position) < DisplayMissionMarkerDistance;
        if (!isCrew || isNear == mNearPlayer)
            return false;

        mNearPlayer = isNear;
        if (isNear)
            DisplayMissionBubble();
        if (ActiveInteractionProgressState != InteractionProgressState.Idle || IsAsleep || IsWaving == isNear || !mBehaviourBrain.Exists)
            return false;

        if (isNear)
        {
            mBehaviourBrain.StoreState();
            SetBehaviour(Behaviour.WavingAtPlayer);
        }
        else
        {
            mBehaviourBrain.RestoreState();
        }

        return false;
    }

    private void BehaviourChanged(Behaviour behaviour)
    {
        if (behaviour != Behaviour.Sleeping)
            return;

        SetTappable(false);
        HideMissionBubble();
    }

    private void FreeCell() => gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);

    private void WaitAtTaxiStand()
    {
        var map = gridSceneManager.currentMapSource;
        if (map.GetPointsForObjectType(MapSource.TaxiStopTile) is not [var stand, ..])
            return;

        FreeCell();
        (gridX, gridY) = (stand.x + 1, stand.y - 1);
        map.SetWalkable(gridX, gridY, false);
        Transform.Position = gridSceneManager.GridToWorld(gridX, gridY);
        mBehaviourBrain?.SetSimpleBehaviourList(Behaviour.Stationary);
    }

    /// <summary>Goes to where the steps played so far, in this story and those just before it, last sent the character.</summary>
    private void CatchUpMoveToEvents(int setIndex, int setProgress)
    {
        var lastMove = mDialoguePropertyList.Take(setIndex + 1).Reverse().TakeWhile(IsSequence)
            .SelectMany((set, back) => set.ManualDialogue.Take(back == 0 ? setProgress : int.MaxValue).Reverse())
            .FirstOrDefault(step => step.Result == ResMoveToPosition);
        if (lastMove is not null)
            Invoke(() => mSourceCharacterController?.TeleportToWaypoint(DestinationOf(lastMove), doUpdateGridReferences: false), Moment);
    }

    private IEnumerator ProcessAlreadyCompletedRewardSequence()
    {
        yield return Wait.Seconds(SettlingSeconds);
        if (!IsAsleep && ActiveDialogueData is { Result: ResMoveToPosition } move)
            mSourceCharacterController?.TeleportToWaypoint(DestinationOf(move), doUpdateGridReferences: true);
    }

    private void MoveToPositionComplete(bool success)
    {
        SetTappable(ActiveInteractionProgressState == InteractionProgressState.Idle);
        SetBehaviour(Behaviour.Stationary);
        if (ActiveDialogueState < DialogueState.PlayingIntro)
            RefreshDialogue();
    }
}
