using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>An animator's named numbers, 0 until set, with a count of their changes so that a test of them can tell when to look again.</summary>
internal sealed class AnimatorParameters
{
    /// <summary>Room for a character's parameters, so that one first set in play, such as a blow's, finds its place.</summary>
    private const int ExpectedParameters = 16;

    private readonly Dictionary<AnimatorId, float> _values = new(ExpectedParameters);

    /// <summary>Grows whenever a value changes; setting one to what it already is leaves it.</summary>
    public int Version { get; private set; }

    public float this[AnimatorId parameter]
    {
        get => _values.GetValueOrDefault(parameter);
        set
        {
            // A parameter never set reads as 0, so setting it to 0 needs no place for it.
            if (value == 0 && !_values.ContainsKey(parameter))
                return;

            ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, parameter, out _);
            if (stored.Equals(value))
                return;
            stored = value;
            Version++;
        }
    }
}
