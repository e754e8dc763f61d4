using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>
/// A soft, round shadow on whatever lies under its object, darkest in the middle: what a character, an animal or a boat throws where
/// <see cref="QualitySettings.BlobShadows"/> holds, in place of a shadow in a map drawn again every frame. It lies level, at the
/// object's own height unless <see cref="Ground"/> says otherwise, and leans away from the sun as far as the caster is tall.
/// </summary>
public sealed class BlobShadow : Component
{
    private static readonly List<BlobShadow> Enlisted = [];

    /// <summary>The enabled ones, as a span, which a loop goes through without making anything.</summary>
    internal static ReadOnlySpan<BlobShadow> All => CollectionsMarshal.AsSpan(Enlisted);

    /// <summary>Counts the blobs enabled and disabled, so that what was found of the objects that throw one holds until it changes.</summary>
    internal static int Changes { get; private set; }

    /// <summary>
    /// Whether the blob fades out with the shadows as its caster goes deeper in the view than they reach. One that does not is laid
    /// however far off its caster is, as the boat that a distant camera follows.
    /// </summary>
    public bool FadesWithDistance { get; set; } = true;

    /// <summary>Half the footprint across the object (x) and along it (z), in its own units.</summary>
    public Vector2 Size { get; set; } = new(0.3f, 0.3f);

    /// <summary>Where the middle of the footprint lies from the object's place, across and along it, in its own units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>How tall the caster stands, in its own units: the taller, the further its shadow reaches from the sun.</summary>
    public float Height { get; set; } = 1;

    /// <summary>
    /// The height in the world of what lies under the object, where that is not the object's own, as in a leap or a flight: set in each
    /// frame that it holds, as it holds for that frame and the next only.
    /// </summary>
    public float Ground
    {
        get => Time.FrameCount - _groundFrame <= 1 ? field : float.NaN;
        set => (field, _groundFrame) = (value, Time.FrameCount);
    } = float.NaN;

    private int _groundFrame = int.MinValue / 2;

    /// <summary>Whether the object or one above it throws a blob that is enabled: its blob is then its shadow.</summary>
    internal static bool IsUnder(Transform transform) => Over(transform) is not null;

    /// <summary>The object, this one or one above it, that throws the blob which is this one's shadow; null where none does.</summary>
    internal static Transform? Over(Transform transform)
    {
        for (var above = transform; above is not null; above = above.Parent)
        {
            if (above.SceneObject.GetComponent<BlobShadow>() is { IsActiveAndEnabled: true })
                return above;
        }

        return null;
    }

    protected override void OnEnabled()
    {
        Enlisted.Add(this);
        Changes++;
    }

    protected override void OnDisabled()
    {
        Enlisted.Remove(this);
        Changes++;
    }
}
