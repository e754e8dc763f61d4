namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>The phase of a periodic motion.</summary>
internal struct SineWave
{
    private float _phase;

    /// <summary>Moves on by one frame and gives the wave's value, from -1 to 1.</summary>
    public float Advance(float radiansPerSecond)
    {
        _phase += radiansPerSecond * Time.Delta;
        if (_phase > MathF.Tau)
            _phase -= MathF.Tau;
        return MathF.Sin(_phase);
    }
}
