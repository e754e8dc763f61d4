namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>How a repeating tween begins its next iteration.</summary>
public enum LoopType
{
    Restart,

    /// <summary>Every second iteration runs backwards, so two iterations go there and back.</summary>
    PingPong,
}
