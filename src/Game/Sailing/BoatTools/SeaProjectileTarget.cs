namespace Quillhaven.Kelpmoor.Game.Sailing.BoatTools;

/// <summary>Anything that the boat's shots can be aimed at.</summary>
public interface SeaProjectileTarget
{
    /// <summary>Asked again when the shot arrives.</summary>
    bool OkToHit { get; }

    /// <summary>A unit square in its space is the area that can be touched.</summary>
    Transform GetAimTransform();

    Vector3 GetAimPosition();

    Vector2 GetTargetSize();

    /// <summary>The target ends the shot, by <see cref="SeaProjectile.ProcessImpact"/>.</summary>
    void HitByProjectile(SeaProjectile projectile);
}
