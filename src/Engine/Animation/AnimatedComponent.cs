namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>A component that poses the nodes under it in each frame's animation phase, and raises its clips' events.</summary>
public abstract class AnimatedComponent : Component
{
    private static readonly List<AnimatedComponent> Active = [];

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

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);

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
                Advance(UseRealTime ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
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
