namespace Quillhaven.Kelpmoor.Game.Island.Play.Cameras;

// The regular view keeps the party leader, and whatever they are working on, in sight: scenery standing in the way is faded
// until it no longer is. Set pieces that place the camera themselves fade what hides their own shot.
public sealed partial class BasicCameraController
{
    private const float ClearViewAlpha = 0.3f, ClearViewFadeSeconds = 0.3f;

    /// <summary>How often, at most, the view is looked over; and how long it may go unchecked while nothing moves.</summary>
    private const float ClearViewCheckSeconds = 0.25f, ClearViewStillSeconds = 1;

    /// <summary>How far, in metres, the camera or what it keeps in sight must move before the view is looked over again early.</summary>
    private const float ClearViewMoveReach = 0.05f;

    private const float LeaderChestHeight = 1;

    /// <summary>
    /// In metres: what is lower than the leader's waist, or smaller than a crate every way, hides too little to fade, and is often
    /// what the player wants to see, as a coconut falls.
    /// </summary>
    private const float LeaderWaistHeight = 0.6f, SmallestHiding = 0.8f;

    /// <summary>How long, in seconds, what was last used stays in view after it was started.</summary>
    private const float WorkedObjectLingerSeconds = 3;

    private readonly List<SceneObject> _fadedForView = [], _inTheWay = [], _keptInView = [];
    private readonly List<Vector3> _viewTargets = [], _lastViewTargets = [];
    private GridSceneManager? _viewScene;
    private Bounds? _workedBounds;
    private Vector3 _lastViewEye;
    private float _nextViewCheck, _viewStillUntil;

    /// <summary>The lines of bunting hung on the scene looked over, whose flags may hide the party as scenery does; none where it has none.</summary>
    private FlagsBuilder? _viewLines;

    private void KeepPartyInView(Vector3 eye)
    {
        if (ActiveCameraState != CameraState.STATE_MOMENTUM || crossFadeToManualAmount > 0 || Time.Elapsed < _nextViewCheck)
            return;

        var interaction = GridSceneInteractionController.Instance;
        var party = GridScenePartyController.Instance;
        var onIsland = EnvironmentManager.Instance.Exists && EnvironmentManager.Instance.ActiveSceneMode == EnvironmentManager.SceneMode.Island;
        var scene = onIsland ? interaction?.ActiveGridSceneManager : null;
        if (scene != _viewScene)
        {
            ReleaseViewFades();
            (_viewScene, _viewLines) = (scene, null);
            if (scene.Exists)
            {
                SceneQueryUtils.ReadySightLines(scene);
                _viewLines = scene.mGridSceneBuilder.GetSceneBuilder(typeof(FlagsBuilder)) as FlagsBuilder;
            }
        }

        // Edit mode fades what it moves by itself.
        if (!scene.Exists || !party.Exists || party.GetLeadCreature() is not { } leader
            || interaction!.ActiveGameState is not (GridSceneInteractionController.GameState.Exploring or GridSceneInteractionController.GameState.InteractingWithObject))
            return;

        _nextViewCheck = Time.Elapsed + ClearViewCheckSeconds;
        GatherViewTargets(interaction, party, leader);
        if (!ViewMoved(eye) && Time.Elapsed < _viewStillUntil)
            return;

        _lastViewEye = eye;
        _lastViewTargets.Clear();
        _lastViewTargets.AddRange(_viewTargets);
        _viewStillUntil = Time.Elapsed + ClearViewStillSeconds;

        SceneQueryUtils.GetObjectsHidingAny(scene, eye, _viewTargets, _keptInView, _inTheWay);
        KeepWorthFading(leader);

        // A line's pennants hang above the party's heads, but between a camera that looks down and the leader's chest.
        if (_viewLines.Exists)
            _viewLines.AddLinesHidingAny(eye, _viewTargets, _inTheWay);
        var fader = TransparentObjectManager.Instance;
        foreach (var faded in _fadedForView)
        {
            if (!_inTheWay.Contains(faded))
                fader.RemoveTransparencyEffect(faded, delay: 0);
        }

        foreach (var obstacle in _inTheWay)
            fader.MakeObjectTransparent(obstacle, ClearViewAlpha, ClearViewFadeSeconds, removeOthers: false);

        _fadedForView.Clear();
        _fadedForView.AddRange(_inTheWay);
    }

    /// <summary>Drops from what is in the way what hides too little to fade, in a plain loop that allocates nothing at each look.</summary>
    private void KeepWorthFading(SceneObject leader)
    {
        var kept = 0;
        for (var i = 0; i < _inTheWay.Count; i++)
        {
            if (IsWorthFading(_inTheWay[i], leader, _workedBounds))
                _inTheWay[kept++] = _inTheWay[i];
        }

        _inTheWay.RemoveRange(kept, _inTheWay.Count - kept);
    }

    /// <summary>
    /// The leader's chest and, while they work on something, the middle of it. The party and that object are never faded, nor what they
    /// walk to, nor what a mission's marker points at, nor anything that hangs under them: the thing the player was sent to use stays
    /// solid.
    /// </summary>
    private void GatherViewTargets(GridSceneInteractionController interaction, GridScenePartyController party, SceneObject leader)
    {
        _viewTargets.Clear();
        _keptInView.Clear();
        _workedBounds = null;
        _viewTargets.Add(leader.Transform.Position + Vector3.Up * LeaderChestHeight);
        _keptInView.AddRange(party.AllCharacters);
        if (WorkedObject(interaction) is { } worked)
        {
            _workedBounds = SceneQueryUtils.GetBounds(worked.SceneObject);
            _viewTargets.Add(_workedBounds.Value.Center);
            _keptInView.Add(worked.SceneObject);
        }

        if (party.ActivePathData?.desiredInteractionObject is { Exists: true } walkedTo)
            _keptInView.Add(walkedTo.SceneObject);
        KeepMarkedInView();
    }

    private void KeepMarkedInView()
    {
        if (!ObjectMarkersManager.Instance.Exists)
            return;

        var markers = ObjectMarkersManager.Instance.Markers;
        for (var i = 0; i < markers.Count; i++)
        {
            if (markers[i] is { markerType: ObjectMarker.MarkerType.ActiveMissionMarker, TargetObject: { Exists: true } marked })
                _keptInView.Add(marked);
        }
    }

    /// <summary>What the party works on, or last set going for long enough that it may still be playing out, as a tree shakes.</summary>
    private static GridSceneInteractionObject? WorkedObject(GridSceneInteractionController interaction)
    {
        if (interaction.ActiveGameState == GridSceneInteractionController.GameState.InteractingWithObject
            && interaction.ActiveInteractionObject is { Exists: true } active)
            return active;

        return interaction.LastInteractionObject is { Exists: true, Destroyed: false } last
            && Time.Elapsed - interaction.LastInteractionStartTime < WorkedObjectLingerSeconds
            ? last
            : null;
    }

    /// <summary>
    /// Whether an object in the way of the view hides enough to fade. Whatever hangs within what the party works on, as coconuts in a
    /// palm, is part of the sight, and the boat at the quay is what a player walking up to it came for.
    /// </summary>
    public static bool IsWorthFading(SceneObject thing, SceneObject leader, Bounds? worked)
    {
        if (IsBoat(thing))
            return false;

        var bounds = SceneQueryUtils.GetBounds(thing);
        var size = bounds.Size;
        return bounds.Max.Y >= leader.Transform.Position.Y + LeaderWaistHeight && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) >= SmallestHiding
            && worked?.Contains(bounds.Center) != true;
    }

    private static bool IsBoat(SceneObject thing) => thing.GetComponent<BoatStartPosition>().Exists;

    private bool ViewMoved(Vector3 eye)
    {
        if (Vector3.Distance(eye, _lastViewEye) > ClearViewMoveReach || _viewTargets.Count != _lastViewTargets.Count)
            return true;

        for (var i = 0; i < _viewTargets.Count; i++)
        {
            if (Vector3.Distance(_viewTargets[i], _lastViewTargets[i]) > ClearViewMoveReach)
                return true;
        }

        return false;
    }

    /// <summary>Lets go of the scene looked over and what was found in it, as its island is torn down with its fades.</summary>
    public void ForgetView()
    {
        _fadedForView.Clear();
        _lastViewTargets.Clear();
        _viewStillUntil = 0;
        _inTheWay.Clear();
        _keptInView.Clear();
        (_viewScene, _viewLines, _workedBounds) = (null, null, null);
    }

    /// <summary>Fades back what the regular view faded, as when the party leaves the scene.</summary>
    private void ReleaseViewFades()
    {
        if (TransparentObjectManager.Instance.Exists)
        {
            foreach (var faded in _fadedForView)
                TransparentObjectManager.Instance.RemoveTransparencyEffect(faded, delay: 0);
        }

        _fadedForView.Clear();
        _lastViewTargets.Clear();
        _viewStillUntil = 0;
    }
}
