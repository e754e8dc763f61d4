/*
 * Gives each component callback a bit of its own, so that a set of them fits in one value,
 * combined with bitwise or.
 */
namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>The callbacks of a <see cref="Component"/>.</summary>
[Flags]
internal enum Callback
{
    Created = 1 << 0,
    Enabled = 1 << 1,
    Started = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    ParentChanged = 1 << 8,
    ChildrenChanged = 1 << 9,
    Paused = 1 << 10,
    Resumed = 1 << 11,
    Quit = 1 << 12,
}
