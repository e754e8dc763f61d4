namespace Quillhaven.Kelpmoor.Game.Sailing.BoatTools;

/// <summary>Marks where shots leave the cannon.</summary>
public sealed class BoatCannonTool : Component
{
    public required SceneObject ProjectileMarker;
    public required SceneObject CannonBody;
}
