using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>
/// Where on a shadow map the casters of a view lie, each apart while there are few, so that what lies between them is seen to be
/// clear of their shadows; past that, the last takes in the rest.
/// </summary>
internal sealed class CasterAreas
{
    private const int MostApart = 32;

    private readonly List<ShadowArea> _areas = [];

    public void Clear() => _areas.Clear();

    public void Add(in ShadowArea area)
    {
        if (_areas.Count < MostApart)
        {
            _areas.Add(area);
            return;
        }

        ref var last = ref CollectionsMarshal.AsSpan(_areas)[^1];
        last = last.Including(area);
    }

    /// <summary>Whether a shadow of any of them may darken a pixel in the area: see <see cref="ShadowArea.MayShadow"/>.</summary>
    public bool MayShadow(in ShadowArea area, float margin)
    {
        foreach (ref readonly var caster in CollectionsMarshal.AsSpan(_areas))
        {
            if (caster.MayShadow(area, margin))
                return true;
        }

        return false;
    }
}
