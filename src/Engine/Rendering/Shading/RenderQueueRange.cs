namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>The render queues from <see cref="First"/> to <see cref="Last"/>, both included.</summary>
public readonly record struct RenderQueueRange(int First, int Last)
{
    public bool Contains(int queue) => queue >= First && queue <= Last;
}
