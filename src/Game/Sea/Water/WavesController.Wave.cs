namespace Quillhaven.Kelpmoor.Game.Sea.Water;

public sealed partial class WavesController
{
    /// <param name="freq">Radians for each unit along <paramref name="dir"/>.</param>
    /// <param name="phase">Radians a second.</param>
    /// <param name="dir">The crests travel against it.</param>
    public sealed class Wave(float freq, float amplitude, float phase, Vector2 dir)
    {
        public float start_amp { get; } = amplitude;
        public float amp { get; set; } = amplitude;

        public float Height(Vector2 pos, float time) => amp * MathF.Sin(Angle(pos, time));

        public float evaluateWaveDeriv(Vector2 pos, float time) => freq * amp * MathF.Cos(Angle(pos, time));

        public float evaluateWaveSharp(Vector2 pos, float time, float sharpness) => amp * MathF.Pow(Rise(pos, time), sharpness);

        public float evaluateWaveDerivSharp(Vector2 pos, float time, float sharpness) =>
            evaluateWaveDeriv(pos, time) * sharpness * MathF.Pow(Rise(pos, time), sharpness - 1);

        /// <summary>What the water's shader needs to draw this wave at that time: its direction, its frequency and its phase.</summary>
        public Vector4 ShaderTerms(float time) => new(dir, freq, phase * time);

        private float Angle(Vector2 pos, float time) => freq * Vector2.Dot(dir, pos) + phase * time;

        private float Rise(Vector2 pos, float time) => MathF.Sin(Angle(pos, time)) * 0.5f + 0.5f;
    }
}
