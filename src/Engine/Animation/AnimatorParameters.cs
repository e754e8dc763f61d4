using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>An animator's named numbers, 0 until set, with a count of their changes so that a test of them can tell when to look again.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<AnimatorId, float> _values = [];

    /// <summary>Grows whenever a value changes; setting one to what it already is leaves it.</summary>
    public int Version { get; private set; }

    public float this[AnimatorId parameter]
    {
        get => _values.GetValueOrDefault(parameter);
        set
        {
            ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, parameter, out _);
            if (stored.Equals(value))
                return;
            stored = value;
            Version++;
        }
    }
}
