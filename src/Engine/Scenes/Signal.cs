namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>An event that a template can wire.</summary>
public sealed class Signal : SignalBase
{
    private Action? _added;

    private protected override bool HasAddedHandlers => _added is not null;

    public void Add(Action handler) => _added += handler;

    public void Remove(Action handler) => _added -= handler;

    /// <summary>Removes the added handlers and keeps the wired ones.</summary>
    public void RemoveAll() => _added = null;

    public void Invoke()
    {
        foreach (var wire in Wires)
        {
            var mark = BeginCall();
            wire.Call?.Invoke(wire.Method, wire.Argument);
            EndCall(mark, wire.Method);
        }

        if (_added is not { } added)
            return;

        var addedMark = BeginCall();
        added();
        EndCall(addedMark, added);
    }
}

/// <summary>An event that a template can wire, and that carries a value.</summary>
public sealed class Signal<T> : SignalBase
{
    private Action<T>? _added;

    private protected override bool HasAddedHandlers => _added is not null;

    /// <summary>Wires a method that takes the signal's value.</summary>
    public void Wire(Action<T> method) => AddWire(method, null, null);

    public void Add(Action<T> handler) => _added += handler;

    public void Remove(Action<T> handler) => _added -= handler;

    /// <summary>Removes the added handlers and keeps the wired ones.</summary>
    public void RemoveAll() => _added = null;

    public void Invoke(T value)
    {
        foreach (var wire in Wires)
        {
            var mark = BeginCall();
            if (wire.Call is null)
                ((Action<T>)wire.Method)(value);
            else
                wire.Call(wire.Method, wire.Argument);
            EndCall(mark, wire.Method);
        }

        if (_added is not { } added)
            return;

        var addedMark = BeginCall();
        added(value);
        EndCall(addedMark, added);
    }
}
