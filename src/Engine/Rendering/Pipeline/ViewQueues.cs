namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>What one camera's view queues: what it sees, and what throws a shadow into it.</summary>
internal sealed class ViewQueues
{
    public DrawQueue Visible { get; } = new();

    public DrawQueue Casters { get; } = new();

    public DrawQueue StillCasters { get; } = new();

    /// <summary>Keeps nothing of what was queued, only the room for it.</summary>
    public void Forget()
    {
        Visible.Forget();
        Casters.Forget();
        StillCasters.Forget();
    }
}
