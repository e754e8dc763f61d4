namespace Quillhaven.Kelpmoor.Engine.States;

/// <summary>Runs one state at a time for a context object, and keeps one state object for each class.</summary>
public sealed class StateMachine<TContext>
{
    private readonly Dictionary<Type, State<TContext>> _states = [];

    /// <summary>Begins the initial state at once.</summary>
    public StateMachine(TContext context, State<TContext> initialState)
    {
        Context = context;
        CurrentState = Adopt(initialState);
        CurrentState.Begin();
    }

    public TContext Context { get; }

    public State<TContext> CurrentState { get; private set; }

    public void Update(float deltaTime) => CurrentState.Update(deltaTime);

    public TState ChangeState<TState>() where TState : State<TContext>, new() => (TState)ChangeState(typeof(TState));

    /// <summary>Ends the current state and begins the one of the given class, unless that is running already.</summary>
    public State<TContext> ChangeState(Type stateClass)
    {
        if (CurrentState.GetType() == stateClass)
            return CurrentState;

        var next = _states.GetValueOrDefault(stateClass) ?? Adopt(Create(stateClass));
        CurrentState.End();
        CurrentState = next;
        next.Begin();
        return next;
    }

    /// <summary>Makes the state of the given class ahead, so that changing to it later makes nothing.</summary>
    public void Ready(Type stateClass)
    {
        if (!_states.ContainsKey(stateClass))
            Adopt(Create(stateClass));
    }

    private static State<TContext> Create(Type stateClass) =>
        Activator.CreateInstance(stateClass) as State<TContext>
        ?? throw new ArgumentException($"{stateClass.Name} is not a state of {typeof(TContext).Name}.", nameof(stateClass));

    private State<TContext> Adopt(State<TContext> state)
    {
        state.Machine = this;
        return _states[state.GetType()] = state;
    }
}
