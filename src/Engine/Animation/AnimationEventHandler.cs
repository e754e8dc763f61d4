namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>What to call when a clip raises the named event.</summary>
public sealed class AnimationEventHandler
{
    public required string EventName { get; set; }

    public Signal Raised { get; set; } = new();
}
