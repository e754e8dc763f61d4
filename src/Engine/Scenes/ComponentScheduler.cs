namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>
/// Calls the running components each frame, in the order in which they were started, enabled again or roused. A resting component
/// leaves the lists at their next pass and costs nothing until it is roused.
/// </summary>
internal static class ComponentScheduler
{
    private static readonly Queue<Component> Unstarted = [];
    private static readonly PriorityQueue<Component, double> Alarms = new();
    private static readonly Dictionary<Type, Callback> FrameCallbacks = [];

    public static FrameList FixedUpdates { get; } = new(Callback.FixedUpdate);
    public static FrameList Updates { get; } = new(Callback.Update);
    public static FrameList LateUpdates { get; } = new(Callback.LateUpdate);

    public static void Enlist(Component component)
    {
        if (component is Transform)
            return;

        if (component.AwaitsStart)
        {
            Unstarted.Enqueue(component);
            return;
        }

        var wanted = Learn(component.GetType());
        FixedUpdates.Add(component, wanted);
        Updates.Add(component, wanted);
        LateUpdates.Add(component, wanted);
    }

    /// <summary>
    /// Which frame callbacks a kind of component has, found once. Cloning asks as well, so a piece cloned before play costs nothing to
    /// find out at its first start.
    /// </summary>
    public static Callback Learn(Type type)
    {
        if (!FrameCallbacks.TryGetValue(type, out var wanted))
            FrameCallbacks[type] = wanted = Component.FrameCallbacksOf(type);
        return wanted;
    }

    public static void RouseAt(Component component, double due) => Alarms.Enqueue(component, due);

    /// <summary>Ends the timed rests that are due, before the frame's fixed steps.</summary>
    public static void RouseDue()
    {
        while (Alarms.TryPeek(out var component, out var due) && due <= Time.PreciseElapsed)
        {
            Alarms.Dequeue();
            if (component.RestsUntil(due))
                component.Rouse();
        }
    }

    public static void RunStarts()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            if (component.AwaitsStart)
                component.Start();
        }
    }

    internal sealed class FrameList(Callback callback)
    {
        private readonly List<Component> _components = [];

        public void Add(Component component, Callback wanted)
        {
            if ((wanted & ~component.Listed & callback) == 0)
                return;

            component.Listed |= callback;
            _components.Add(component);
        }

        /// <summary>Drops stopped components as it goes; those that join during the pass wait for the next.</summary>
        public void Run()
        {
            int count = _components.Count, kept = 0;
            for (var index = 0; index < count; index++)
            {
                var component = _components[index];
                if (!component.IsActiveAndEnabled || component.IsResting)
                {
                    component.Listed &= ~callback;
                    continue;
                }

                // A reference stored in the list is checked against its type, which a component that stays where it is need not be.
                if (kept != index)
                    _components[kept] = component;
                kept++;
                component.Run(callback);
            }

            _components.RemoveRange(kept, count - kept);
        }
    }
}
