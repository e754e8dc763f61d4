/*
 * Keeps a projectile marker object, which is null until assigned.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing;

public partial class BoatCannonTool : Component
{
    public SceneObject? ProjectileMarker;
}
