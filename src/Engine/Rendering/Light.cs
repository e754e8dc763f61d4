namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>A sun, shining along its object's +z. A camera is lit by the last one enabled that shares a layer with it.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> Enlisted = [];

    /// <summary>The enabled lights.</summary>
    public static IReadOnlyList<Light> All => Enlisted;

    /// <summary>The light that comes from all round.</summary>
    public static Color Ambient { get; set; } = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The way the sun shines on a camera that no light serves.</summary>
    public static Quaternion DefaultRotation { get; } = Quaternion.Euler(50, -30, 0);

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    public bool CastsShadows { get; set; } = true;

    /// <summary>How far from the camera shadows reach. The shorter, the sharper they are.</summary>
    public float ShadowDistance { get; set; } = 36;

    /// <summary>
    /// The turn that shadows are drawn for where it is held apart from the light's own, as while the light eases from one turn to
    /// another and a map drawn again at each step of the way would cost more than the shadows' lag shows; none to follow the light.
    /// </summary>
    public Quaternion? ShadowTurn { get; set; }

    internal static Light? For(Camera camera)
    {
        for (var i = Enlisted.Count - 1; i >= 0; i--)
        {
            if ((Enlisted[i].CullingMask & camera.CullingMask) != LayerMask.None)
                return Enlisted[i];
        }

        return null;
    }

    protected override void OnEnabled() => Enlisted.Add(this);

    protected override void OnDisabled() => Enlisted.Remove(this);
}
