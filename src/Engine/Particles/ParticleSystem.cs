namespace Quillhaven.Kelpmoor.Engine.Particles;

/// <summary>
/// Emits, moves and draws small pictures. Sizes, speeds and forces all grow with the transform's scale. Playing, pausing and stopping
/// reach the systems below it too, so an effect of several is steered by its root.
/// </summary>
public sealed partial class ParticleSystem : DynamicRenderer
{
    private const float PrewarmStep = 0.1f;

    private static readonly List<ParticleSystem> Systems = [];

    private Particle[] _particles = [];
    private float _time;

    static ParticleSystem() => GameLoop.Hook(FramePhase.Effects, StepAll);

    // Culling passes by a system with no particle to draw, whose box it would otherwise work out again in every frame, with its
    // transform: under a boat that turns, idle ones by the score. Particles come only through here, before the frame is drawn.
    public int ParticleCount
    {
        get;
        private set
        {
            field = value;
            ShowsNothing = value == 0;
        }
    }

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True while it emits or any of its particles lives, unless paused.</summary>
    public bool IsPlaying => !IsPaused && (IsEmitting || ParticleCount > 0);

    /// <summary>The live particles, which the caller may change in place.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>Starts a cycle of emission, or carries on after a pause.</summary>
    public void Play() => ForAll(static system => system.Begin());

    public void Pause() => ForAll(static system => system.IsPaused = true);

    /// <summary>Ends emission and lets the particles live out their time.</summary>
    public void Stop() => ForAll(static system => system.IsEmitting = system.IsPaused = false);

    public void Clear() => ForAll(static system => system.ParticleCount = 0);

    /// <summary>Replaces the live particles with copies of the caller's.</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        if (_particles.Length < particles.Length)
        {
            ParticleCount = 0;
            Resize(particles.Length);
        }

        particles.CopyTo(_particles);
        ParticleCount = particles.Length;
    }

    /// <summary>Runs this system on by some seconds at once.</summary>
    public void Simulate(float seconds)
    {
        for (; seconds > 0; seconds -= PrewarmStep)
            Step(Math.Min(seconds, PrewarmStep));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Systems.Add(this);
        Reserve();
        if (PlayOnEnable)
            Begin();
        ShowsNothing = ParticleCount == 0;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Systems.Remove(this);
        GiveBackBuffer();
        IsEmitting = IsPaused = false;
    }

    private static void StepAll()
    {
        foreach (var system in Systems)
            system.StepFrame();
    }

    private void StepFrame()
    {
        if (!IsPlaying)
            return;

        // Left until now, since whoever made the effect has placed it by the end of the frame.
        if (Prewarm && IsEmitting && _lastPosition is null)
            Simulate(Lifetime.Max);
        Step(UseRealTime ? Time.UnscaledDelta : Time.Delta);
    }

    private void Begin()
    {
        var carriesOn = IsPaused || (IsEmitting && Loop);
        IsPaused = false;
        if (carriesOn)
            return;

        IsEmitting = true;
        (_time, _owed, _lastPosition) = (0, 0, null);
        Reserve();
    }

    private void ForAll(Action<ParticleSystem> action)
    {
        using var systems = ScratchList<ParticleSystem>.Rent();
        CollectComponentsInChildren(systems.Items, includeInactive: true);
        foreach (var system in systems.Items)
            action(system);
    }

    private void Step(float seconds)
    {
        Move(seconds);
        if (IsEmitting)
            EmitDue(seconds);
    }

    private void Move(float seconds)
    {
        var scale = SimulationScale;
        var pull = new Vector3(0, -Gravity * scale * seconds, 0);
        var kept = MathF.Exp(-Drag * seconds);
        var axis = SimulateLocally ? Vector3.Zero : Transform.Position;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Orbit * seconds));
        var living = 0;
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = (particle.Velocity + pull) * kept;
            particle.Position += (particle.Velocity + (Wind + Wander(particle)) * scale) * seconds;
            if (Orbit != 0)
                particle.Position = axis + turn * (particle.Position - axis);
            particle.Rotation += particle.Spin * seconds;
            _particles[living++] = particle;
        }

        ParticleCount = living;
    }

    private Vector3 Wander(in Particle particle)
    {
        if (Flutter == 0)
            return Vector3.Zero;

        var angle = particle.Age * (2 + 2 * particle.Phase) + particle.Phase * 40;
        return Flutter * new Vector3(MathF.Sin(angle), 0.3f * MathF.Sin(1.7f * angle), MathF.Cos(0.8f * angle));
    }
}
