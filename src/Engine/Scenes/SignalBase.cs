using Quillhaven.Kelpmoor.Engine.Scenes.Cloning;

namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>
/// An event with two kinds of handler. Wired ones are part of a template: each clone gets them, aimed at its own parts.
/// Added ones belong to the running game and are not cloned.
/// </summary>
public abstract class SignalBase
{
    private protected SignalBase()
    {
    }

    public bool HasHandlers => Wires.Count > 0 || HasAddedHandlers;

    internal List<SignalWire> Wires { get; } = [];

    private protected abstract bool HasAddedHandlers { get; }

    /// <summary>Wires a method of a component or an object, or a static method.</summary>
    public void Wire(Action method) => AddWire(method, null, static (method, _) => ((Action)method)());

    /// <summary>Wires a method that is always called with the same argument.</summary>
    public void Wire<TArgument>(Action<TArgument> method, TArgument argument) =>
        AddWire(method, argument, static (method, argument) => ((Action<TArgument>)method)((TArgument)argument!));

    /// <summary>Under <c>bench --allocations</c>, what a handler allocates is charged to its method, up to a handler that throws.</summary>
    private protected static AllocationWatch.Mark BeginCall() => AllocationWatch.IsOn ? AllocationWatch.Begin() : default;

    private protected static void EndCall(AllocationWatch.Mark mark, Delegate handler)
    {
        if (AllocationWatch.IsOn)
            AllocationWatch.End(mark, handler, AllocationWatch.Kind.Signal);
    }

    private protected void AddWire(Delegate method, object? argument, Action<Delegate, object?>? call)
    {
        if (Cloner.Captures(method))
            throw new ArgumentException($"{method.Method.Name} would act on the template, not its clone: wire a component's method.");
        Wires.Add(new SignalWire(method, argument, call));
    }
}
