namespace Quillhaven.Kelpmoor.Platform.Windowing;

/// <summary>
/// Drops the echo of a click. Under an X window manager that holds the pointer while it looks at each click, a click
/// whose press and release come at once, as a remote desktop or a script sends them, reaches the window twice at the same
/// spot. The first copy's release may lag its press by several milliseconds, most of all just after the pointer moved,
/// and the second copy follows that release within a few milliseconds more. No hand lets go and presses again that fast,
/// so such a repeat is dropped, press and release together.
/// </summary>
public sealed class ClickEchoFilter
{
    // A press and release closer than this come from a script or a remote desktop: a hand holds a button longer.
    private const ulong SentClickNanoseconds = 20_000_000;

    // A hand needs far longer than this between letting go and pressing again, even in the quickest double click.
    private const ulong EchoNanoseconds = 20_000_000;

    // Events that waited longer than this for the window to read them all look instantaneous, a real double click
    // among them, so after a stall of that length everything is let through.
    private const ulong StallNanoseconds = 100_000_000;

    private readonly Dictionary<Key, Click> _clicks = [];
    private ulong _lastPoll;
    private bool _isAfterStall;

    /// <summary>Called before the events read at <paramref name="now"/> are passed on; nanoseconds on the events' clock.</summary>
    public void BeginPoll(ulong now)
    {
        _isAfterStall = _lastPoll != 0 && now - _lastPoll > StallNanoseconds;
        _lastPoll = now;
    }

    /// <summary>Whether a press or release of <paramref name="button"/>, read at <paramref name="time"/>, is real.</summary>
    public bool Admits(Key button, bool isDown, Vector2 position, ulong time)
    {
        var click = _clicks.GetValueOrDefault(button);
        if (isDown)
        {
            var isEcho = !_isAfterStall && click.IsInstant && time - click.Released < EchoNanoseconds && position == click.Position;
            _clicks[button] = isEcho ? click with { IsEchoing = true } : new Click(time, 0, position, false);
            return !isEcho;
        }

        if (click.IsEchoing)
        {
            _clicks[button] = click with { IsEchoing = false, Pressed = 0 };
            return false;
        }

        _clicks[button] = click with { Released = time };
        return true;
    }

    private readonly record struct Click(ulong Pressed, ulong Released, Vector2 Position, bool IsEchoing)
    {
        public bool IsInstant => Pressed != 0 && Released >= Pressed && Released - Pressed < SentClickNanoseconds;
    }
}
