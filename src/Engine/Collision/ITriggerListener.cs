namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>
/// A component that hears when its object's collider overlaps another. One of the two must be a trigger, and one must have
/// <see cref="Collider.IsMover"/> set. Both objects hear it, at the fixed step.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Not called when the overlap ends because a collider was disabled or destroyed.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
