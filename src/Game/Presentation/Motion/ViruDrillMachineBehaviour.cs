/*
 * Eases the bit towards a target rotation in OnUpdate, while a repeating ActivateDrill restarts
 * the flip every intervalTime seconds. Until its first call the target is the identity, so no flip
 * shows.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>A drill's bit, which flips over at intervals while its housing, the parent, hums up and down.</summary>
public sealed class ViruDrillMachineBehaviour : Component
{
    public float intervalTime = 3;
    public float speed = 5;
    public float BounceRate = 10;
    public float BounceScale = 0.01f;
    public float BouceCenterYPos;

    private Quaternion toRotation = Quaternion.Identity;
    private float mAnimationOffset;
    private Renderer? _renderer;

    /// <summary>
    /// Going back to the identity first gives each flip the whole half turn to cover; from the old
    /// target there would be nothing left to turn.
    /// </summary>
    public void ActivateDrill() => (Transform.LocalRotation, toRotation) = (Quaternion.Identity, Quaternion.AngleAxis(180, Vector3.Right));

    protected override void OnStarted()
    {
        InvokeRepeating(ActivateDrill, intervalTime, intervalTime);
        _renderer = GetComponent<Renderer>();
    }

    protected override void OnUpdate()
    {
        if (_renderer.Exists && !_renderer.IsVisible)
            return;

        // Each frame covers a share of what remains: 0.02 seconds at speed 5 gives a tenth. The
        // clamp keeps a long frame from overshooting.
        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, toRotation, Scalar.Clamp01(Time.Delta * speed));
        mAnimationOffset = Scalar.Repeat(mAnimationOffset + BounceRate * Time.Delta, MathF.Tau);
        if (Transform.Parent is { } housing)
            housing.LocalPosition = housing.LocalPosition.WithY(BouceCenterYPos + MathF.Sin(mAnimationOffset) * BounceScale);
    }
}
