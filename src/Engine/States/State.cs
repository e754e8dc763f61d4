namespace Quillhaven.Kelpmoor.Engine.States;

/// <summary>One state of a <see cref="StateMachine{TContext}"/>. It keeps its fields from one visit to the next.</summary>
public abstract class State<TContext>
{
    public StateMachine<TContext> Machine
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} belongs to no state machine yet.");
        internal set;
    }

    public TContext Context => Machine.Context;

    public virtual void Begin()
    {
    }

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void End()
    {
    }
}
