/*
 * Adds two independent sine waves to a boat's local pose, a roll about the forward axis and a rise
 * and fall about the position it had at the start. BoatMotionController adds it to the hull on
 * parking and destroys it on leaving.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Boats;

/// <summary>Rocks and bobs a boat that lies still, out of step with its neighbours.</summary>
public sealed class BoatRockingBehaviour : Component
{
    public float AnimLoop = MathF.Tau;

    /// <summary>In degrees.</summary>
    public float TiltAmount = 3;

    public float AnimationRate = 1;
    public float BobHeight = 0.03f;

    private float RockAnimationOffset;
    private float animLoopOffset;
    private Vector3 initialPos;
    private Renderer? _renderer;

    protected override void OnStarted()
    {
        RockAnimationOffset = Rng.Range(0, MathF.Tau);
        animLoopOffset = Rng.Range(0, MathF.Tau);
        // At a rate of 1, one bob takes between about 4.2 and 12.6 seconds.
        AnimationRate *= Rng.Range(0.5f, 1.5f);
        initialPos = Transform.LocalPosition;
        _renderer = GetComponent<Renderer>();
    }

    protected override void OnUpdate()
    {
        // Both phases stand still while unseen, so the motion resumes where it stopped.
        if (_renderer.Exists && !_renderer.IsVisible)
            return;

        RockAnimationOffset = Scalar.Repeat(RockAnimationOffset + Time.Delta, AnimLoop);
        animLoopOffset += AnimationRate * Time.Delta;
        Transform.LocalRotation = Quaternion.AngleAxis(MathF.Sin(RockAnimationOffset) * TiltAmount, Vector3.Forward);
        Transform.LocalPosition = initialPos + Vector3.Up * BobHeight * MathF.Sin(animLoopOffset);
    }
}
