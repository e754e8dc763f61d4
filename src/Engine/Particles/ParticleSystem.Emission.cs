namespace Quillhaven.Kelpmoor.Engine.Particles;

public sealed partial class ParticleSystem
{
    private const int InitialCapacity = 16;

    /// <summary>Apart from the game's random source, so that a change of looks never changes play.</summary>
    private static readonly Random Random = new(1);

    /// <summary>The fraction of a particle that the rates have earned so far.</summary>
    private float _owed;
    private Vector3? _lastPosition;

    private float WorldScale => MathF.Abs(Transform.WorldScale.X);

    /// <summary>Local particles are scaled as they are drawn; the others as they are made and moved.</summary>
    private float SimulationScale => SimulateLocally ? 1 : WorldScale;

    public void Emit(int count) => EmitAt(Transform.Position, count);

    /// <summary>Emits as if the system stood at a point in the world.</summary>
    public void EmitAt(Vector3 point, int count = 1)
    {
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
            Emit(Create(point));
    }

    public void Emit(in Particle particle)
    {
        if (ParticleCount >= MaxParticles)
            return;

        if (ParticleCount == _particles.Length)
            Resize(Math.Max(InitialCapacity, 2 * ParticleCount));
        _particles[ParticleCount++] = particle;
    }

    /// <summary>
    /// Sizes the buffer once, as the system is enabled or plays, for the most particles that the rate and the bursts can have alive together, so that playing allocates
    /// nothing. Only particles emitted by hand beyond that, or a cycle restarted while the last one's particles live, make it grow.
    /// </summary>
    private void Reserve()
    {
        var wanted = Math.Min(MaxParticles, MostAlive());
        if (_particles.Length < wanted)
            Resize(wanted);
    }

    /// <summary>
    /// Makes, for a system that is not yet enabled, such as one of an effect cloned ahead, a spare buffer of the size it will take,
    /// so that the effect shown for the first time in play allocates nothing.
    /// </summary>
    public void ReadyBuffer() => ParticleBuffers.Return(ParticleBuffers.Rent(Math.Min(MaxParticles, MostAlive())));

    /// <summary>Moves the live particles to a buffer of at least this length, borrowed from those that systems have given back.</summary>
    private void Resize(int length)
    {
        var larger = ParticleBuffers.Rent(length);
        Particles.CopyTo(larger);
        ParticleBuffers.Return(_particles);
        _particles = larger;
    }

    /// <summary>Gives the buffer back as the system stops for good or for a while; it takes one again when enabled.</summary>
    private void GiveBackBuffer()
    {
        ParticleBuffers.Return(_particles);
        (_particles, ParticleCount) = ([], 0);
    }

    private int MostAlive()
    {
        if (EmissionPerDistance > 0)
            return MaxParticles;

        var life = Lifetime.Max;
        var cycles = Loop && Duration > 0 ? MathF.Ceiling(life / Duration) + 1 : 1;
        var burst = 0;
        foreach (var each in Bursts)
            burst += each.Count;

        // A cycle's rate owes at most one particle besides its share of the lifetime.
        var steady = EmissionRate * (Loop ? life : MathF.Min(life, Duration)) + 1;
        var most = steady + burst * cycles;
        return float.IsFinite(most) ? (int)Math.Min(MathF.Ceiling(most), int.MaxValue / 2) : MaxParticles;
    }

    private void EmitDue(float seconds)
    {
        var (start, position) = (_time, Transform.Position);
        _time += seconds;
        if (EmissionEnabled)
        {
            EmitBursts(start, _time);
            EmitAlong(_lastPosition ?? position, position, seconds);
        }

        _lastPosition = position;
        if (_time <= Duration)
            return;

        IsEmitting = Loop;
        _time = Duration > 0 ? _time % Duration : 0;
        if (Loop && EmissionEnabled)
            EmitBursts(0, _time);
    }

    private void EmitBursts(float from, float until)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < until)
                Emit(burst.Count);
        }
    }

    private void EmitAlong(Vector3 from, Vector3 to, float seconds)
    {
        _owed += EmissionRate * seconds;
        if (EmissionPerDistance > 0 && WorldScale > 0)
            _owed += EmissionPerDistance * Vector3.Distance(from, to) / WorldScale;

        var count = Math.Min((int)_owed, MaxParticles);
        _owed %= 1;
        for (var i = 1; i <= count; i++)
            EmitAt(EmissionPerDistance > 0 ? Vector3.Lerp(from, to, (float)i / count) : to);
    }

    private Particle Create(Vector3 point)
    {
        var (offset, direction) = Shape.Draw(Random);
        var scale = SimulationScale;
        var turn = SimulateLocally ? Quaternion.Identity : Transform.Rotation;
        return new Particle
        {
            Position = (SimulateLocally ? Transform.InverseTransformPoint(point) : point) + turn * offset * scale,
            Velocity = turn * direction * (Speed.Draw(Random) * scale),
            Size = Size.Draw(Random) * scale,
            Color = Colors[Random.Next(Colors.Length)],
            Rotation = Rotation.Draw(Random),
            Spin = Spin.Draw(Random),
            Lifetime = Lifetime.Draw(Random),
            Phase = Random.NextSingle(),
        };
    }
}
