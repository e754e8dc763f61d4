namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>The moments of a frame at which the engine's systems do their work, in order.</summary>
public enum FramePhase
{
    /// <summary>The input of this frame is known, and no component has seen it yet.</summary>
    Input,

    /// <summary>After each round of fixed updates: none, one or several times a frame.</summary>
    FixedStep,

    /// <summary>After the updates and the routines.</summary>
    Tweens,
    Animation,

    /// <summary>After the late updates: what follows the final placement of things, such as particles, trails and sound.</summary>
    Effects,
    Layout,
    Draw,

    /// <summary>After the end-of-frame waits and the deferred destruction.</summary>
    End,
}
