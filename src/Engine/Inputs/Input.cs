using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Inputs;

/// <summary>What the player is doing in this frame. Positions are screen pixels from the bottom left.</summary>
public static partial class Input
{
    private static readonly List<Touch> Fingers = [];
    private static KeySet _held, _pressed, _repeated, _released;

    public static Vector2 MousePosition { get; private set; }

    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame; +y is away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>Characters entered in this frame, while text entry is on.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Real fingers only; the mouse is not among them.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(Fingers);

    public static bool IsHeld(Key key) => _held.Contains(key);

    public static bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Pressed in this frame, or repeated by being held down.</summary>
    public static bool WasStruck(Key key) => _pressed.Contains(key) || _repeated.Contains(key);

    public static bool WasReleased(Key key) => _released.Contains(key);

    private struct KeySet
    {
        private ulong _bits;

        public readonly bool IsEmpty => _bits == 0;

        public readonly bool Contains(Key key) => (_bits & 1UL << (int)key) != 0;

        public void Set(Key key, bool present) => _bits = present ? _bits | 1UL << (int)key : _bits & ~(1UL << (int)key);
    }
}
