namespace Quillhaven.Kelpmoor.Engine.Particles;

public sealed partial class ParticleSystem
{
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds in one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Starts as if it had been running for a particle's lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Ignores the time scale.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Particles move with the transform, instead of being left behind in the world.</summary>
    public bool SimulateLocally { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>Switches the rates and the bursts; live particles carry on, and <see cref="Emit(int)"/> still works.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles for each unit that the system moves, spaced along its way.</summary>
    public float EmissionPerDistance { get; set; }

    public Burst[] Bursts { get; set; } = [];

    public EmitterShape Shape { get; set; }

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; }

    public Spread Size { get; set; } = 1;

    /// <summary>In degrees.</summary>
    public Spread Rotation { get; set; }

    /// <summary>In degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Downward pull, in units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>A steady drift, in units a second.</summary>
    public Vector3 Wind { get; set; }

    /// <summary>The share of its speed that a particle loses each second, compounded.</summary>
    public float Drag { get; set; }

    /// <summary>The speed of a side-to-side wander, as of a falling leaf.</summary>
    public float Flutter { get; set; }

    /// <summary>Degrees a second that particles circle the system's upright axis.</summary>
    public float Orbit { get; set; }

    /// <summary>Multiplies a particle's size.</summary>
    public Keys? SizeOverLife { get; set; }

    /// <summary>Multiplies a particle's opacity.</summary>
    public Keys? AlphaOverLife { get; set; }

    /// <summary>Multiplies a particle's colour.</summary>
    public Gradient? ColorOverLife { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>When facing along the velocity, the length that each unit of speed adds.</summary>
    public float Stretch { get; set; } = 0.05f;

    /// <summary>Draws each particle this share of its size nearer the camera, so that the ground doesn't slice through it.</summary>
    public float CameraOffset { get; set; }

    /// <summary>The part of the material's texture that a particle shows.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
