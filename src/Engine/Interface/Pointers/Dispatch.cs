namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Delivers events to the enabled handlers on an object, or up its ancestors.</summary>
public static class Dispatch
{
    /// <summary>The nearest object, from <paramref name="start"/> upwards, that handles the event.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? start)
    {
        for (var node = start.Exists ? start.Transform : null; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is { IsActiveAndEnabled: true } and THandler)
                    return node.SceneObject;
            }
        }

        return null;
    }

    public static void Send<THandler, TEvent>(SceneObject? target, TEvent data, Action<THandler, TEvent> call)
    {
        // A handler may add components, or destroy the object.
        for (var i = 0; target.Exists && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsActiveAndEnabled: true } and THandler handler))
                continue;

            var mark = AllocationWatch.IsOn ? AllocationWatch.Begin() : default;
            try
            {
                call(handler, data);
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }

            // Under bench --allocations, what a handler allocates is charged to its type.
            if (AllocationWatch.IsOn)
                AllocationWatch.End(mark, handler.GetType(), AllocationWatch.Kind.Pointer);
        }
    }

    /// <summary>Sends the event to the nearest object that handles it, and returns that object.</summary>
    public static SceneObject? Bubble<THandler, TEvent>(SceneObject? start, TEvent data, Action<THandler, TEvent> call)
    {
        var target = FindHandler<THandler>(start);
        Send(target, data, call);
        return target;
    }
}
