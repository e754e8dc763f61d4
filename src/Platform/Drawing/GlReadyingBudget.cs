namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// Which calls of a covered frame this context draws now, and which it leaves for the next covered frame. The first draw of a program
/// and state here costs this thread a few milliseconds where the driver's shader cache holds them and tens where it doesn't, and the
/// pictures and meshes it sends first cost as much again: drawn all in one frame, the many that going ashore brings would make that
/// frame the longest a player waits. So a covered frame takes first draws until it has spent <see cref="MostMilliseconds"/> on them
/// and leaves the rest out; the cover stays while anything was left out (<see cref="IsOwed"/>). What was drawn here before, and
/// every call of a frame that shows, is drawn at once.
/// </summary>
/// <typeparam name="TKey">What the driver compiles a program anew for (<see cref="ReadyingKey"/>).</typeparam>
internal sealed class GlReadyingBudget<TKey>
    where TKey : notnull
{
    /// <summary>Of this thread's processor time in a frame.</summary>
    public const double MostMilliseconds = 50;

    private readonly HashSet<TKey> _drawn = [];
    private double _spent;
    private bool _isLeavingOut;

    /// <summary>The last frame left out calls, to be drawn in a later one.</summary>
    public bool IsOwed { get; private set; }

    /// <summary>Whether this context has drawn with the key before.</summary>
    public bool HasDrawn(TKey key) => _drawn.Contains(key);

    /// <summary>Whether a call drawn with the key is drawn in this frame; false leaves it out, and the frame owes it.</summary>
    public bool TakesFirstDraw(TKey key, bool isCovered)
    {
        if (!isCovered || _spent < MostMilliseconds || _drawn.Contains(key))
            return true;
        _isLeavingOut = true;
        return false;
    }

    /// <summary>A call was drawn with the key for the first time here, costing this thread so many milliseconds.</summary>
    public void Drew(TKey key, double milliseconds)
    {
        if (_drawn.Add(key))
            _spent += milliseconds;
    }

    /// <summary>A call was left out for a reason of its own, such as its program still being readied elsewhere.</summary>
    public void LeftOut() => _isLeavingOut = true;

    public void EndFrame()
    {
        IsOwed = _isLeavingOut;
        (_isLeavingOut, _spent) = (false, 0);
    }
}
