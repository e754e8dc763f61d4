namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>A component that poses the nodes under it in each frame's animation phase, and raises its clips' events.</summary>
public abstract class AnimatedComponent : Component
{
    private static readonly List<AnimatedComponent> Active = [];

    /// <summary>The renderers under it, what it draws; found again once the tree has changed.</summary>
    private readonly List<Renderer> _drawn = [];

    private (int Tree, int Blobs) _drawnFound = (-1, -1);

    /// <summary>The layers of what it draws, and the finds of <see cref="_drawn"/> and renderers' changes of layer it was worked out at.</summary>
    private LayerMask _drawnLayers;

    private (int Finds, int Layers) _layersFound = (-1, -1);
    private int _drawnFinds;

    /// <summary>Whether a camera is among what it moves, which sees from there whatever the views see of the model.</summary>
    private bool _movesCamera;

    /// <summary>The blob that its object or one above it throws, which is then the only shadow of what it draws.</summary>
    private BlobShadow? _blob;

    /// <summary>Stepped in the frame's animation phase, rather than advanced by a caller who wants the pose at once.</summary>
    private bool _isStepping;

    /// <summary>Whether its nodes stand where they stood, waiting for the pose last laid: see <see cref="MayHoldNodes"/>.</summary>
    private bool _isHolding;

    static AnimatedComponent() => GameLoop.Hook(FramePhase.Animation, StepAll);

    public List<AnimationEventHandler> EventHandlers { get; set; } = [];

    /// <summary>Ignores the time scale.</summary>
    public bool UseRealTime { get; set; }

    private protected AnimatorParameters Parameters { get; } = new();

    private protected List<string> DueEvents { get; } = [];

    private protected Pose Pose => field ??= new Pose(Transform);

    /// <summary>
    /// Finds now what each of its clips moves, taking each node's rest where it stands, as a clip's first play would: for a copy made
    /// before it is wanted, whose nodes nothing has moved yet, so that its first clips cost nothing to start.
    /// </summary>
    public void BindClips()
    {
        foreach (var (clip, mask) in ClipsToBind())
            Pose.Bind(clip, mask);
    }

    /// <summary>Wires a component's method to a clip event.</summary>
    public void On(string eventName, Action handler)
    {
        var wire = new AnimationEventHandler { EventName = eventName };
        wire.Raised.Wire(handler);
        EventHandlers.Add(wire);
    }

    /// <summary>A float parameter, set by code or driven by a clip; 0 until then.</summary>
    public float GetFloat(AnimatorId parameter) => Parameters[parameter];

    /// <summary>Moves time on and shows the pose at once.</summary>
    public void Advance(float seconds)
    {
        Step(seconds);
        RaiseEvents();
    }

    /// <summary>
    /// Those whose nodes wait for the pose last laid, as nobody saw what they draw in the last frame: before a view is culled, each
    /// of them that the view may see is posed (<see cref="ShowHeldPose"/>), so that it is drawn as it stands now.
    /// </summary>
    internal static List<AnimatedComponent> Holding { get; } = [];

    /// <summary>What it draws, as last found.</summary>
    internal List<Renderer> Drawn => _drawn;

    /// <summary>
    /// The layers that what it draws lies on, so that a view that draws none of them, as the interface's, passes the model by without
    /// reading its renderers.
    /// </summary>
    internal LayerMask DrawnLayers
    {
        get
        {
            if (_layersFound == (_drawnFinds, Renderer.LayerChanges))
                return _drawnLayers;

            var layers = LayerMask.None;
            foreach (var renderer in _drawn)
                layers |= LayerMask.Of(renderer.SceneObject.Layer);
            (_drawnLayers, _layersFound) = (layers, (_drawnFinds, Renderer.LayerChanges));
            return layers;
        }
    }

    /// <summary>Moves the nodes to the pose last laid, for a view that may see them.</summary>
    internal void ShowHeldPose()
    {
        if (!_isHolding)
            return;
        Pose.WriteNodes(Parameters);
        StopHolding();
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled()
    {
        ShowHeldPose();
        Active.Remove(this);
    }

    /// <summary>
    /// Writes the pose laid: the parameters that its clips drive at once, and its nodes at once unless, in the frame's animation phase,
    /// they may wait until a view may see them.
    /// </summary>
    private protected void WritePose()
    {
        if (_isStepping && MayHoldNodes())
        {
            Pose.WriteParameters(Parameters);
            if (!_isHolding)
            {
                _isHolding = true;
                Holding.Add(this);
            }

            return;
        }

        Pose.Write(Parameters);
        StopHolding();
    }

    /// <summary>
    /// Whether its nodes may stand where they are for now: where what moves throws a blob for its shadow, as at the lowest quality, so
    /// that nothing it draws throws a shadow of its own; while no camera saw any of it in the last frame, and none goes with its nodes;
    /// and while its blob lies where its root is, whatever the pose.
    /// </summary>
    private bool MayHoldNodes()
    {
        if (!QualitySettings.BlobShadows)
            return false;
        if (_drawnFound != (SceneObject.TreeChanges, BlobShadow.Changes))
            FindDrawn();
        if (_drawn.Count == 0 || _movesCamera || _blob is null || (_blob.SceneObject == SceneObject && Pose.MovesRoot))
            return false;
        foreach (var renderer in _drawn)
        {
            if (renderer.IsVisible)
                return false;
        }

        return true;
    }

    private void FindDrawn()
    {
        _drawn.Clear();
        _movesCamera = false;
        Find(Transform);
        _blob = null;
        for (var above = Transform; above is not null && _blob is null; above = above.Parent)
        {
            if (above.SceneObject.GetComponent<BlobShadow>() is { IsActiveAndEnabled: true } blob)
                _blob = blob;
        }

        _drawnFound = (SceneObject.TreeChanges, BlobShadow.Changes);
        _drawnFinds++;

        void Find(Transform node)
        {
            foreach (var component in node.SceneObject.ComponentList)
            {
                if (component is Renderer renderer)
                    _drawn.Add(renderer);
                else if (component is Camera)
                    _movesCamera = true;
            }

            foreach (var child in node.Children)
                Find(child);
        }
    }

    private void StopHolding()
    {
        if (!_isHolding)
            return;
        _isHolding = false;
        Holding.Remove(this);
    }

    /// <summary>Every clip that it may play, with the mask of its layer.</summary>
    private protected abstract IEnumerable<(AnimationClip Clip, string[]? Mask)> ClipsToBind();

    private protected abstract void Step(float seconds);

    private static void StepAll()
    {
        // An event may enable or disable any of them.
        using var stepping = ScratchList<AnimatedComponent>.Rent();
        stepping.Items.AddRange(Active);
        foreach (var component in stepping.Items)
        {
            if (!AllocationWatch.IsOn)
            {
                component.StepGuarded();
                continue;
            }

            // Under bench --allocations, each step is charged to the component's type.
            var mark = AllocationWatch.Begin();
            component.StepGuarded();
            AllocationWatch.End(mark, component.GetType(), AllocationWatch.Kind.Animation);
        }
    }

    private void StepGuarded()
    {
        try
        {
            if (IsActiveAndEnabled)
            {
                _isStepping = true;
                Advance(UseRealTime ? Time.UnscaledDelta : Time.Delta);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
        finally
        {
            _isStepping = false;
        }
    }

    private void RaiseEvents()
    {
        while (DueEvents.Count > 0)
        {
            var name = DueEvents[0];
            DueEvents.RemoveAt(0);
            for (var i = 0; i < EventHandlers.Count; i++)
            {
                if (EventHandlers[i].EventName == name)
                    EventHandlers[i].Raised.Invoke();
            }
        }
    }
}
