namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

/// <summary>An item dropped into a station: it falls to the surface, then floats round on it.</summary>
public sealed class CraftingItem
{
    private const float SurfaceDip = 0.1f;

    public CraftingItem(CraftingObject parent, InventoryItem item, InventoryItemDefinition definition, SceneObject floating, float surfaceHeight)
    {
        (ParentObject, inventoryItem, inventoryItemDefinition, gameObject) = (parent, item, definition, floating);
        StartPosition = floating.Transform.LocalPosition;
        AimPosition = new Vector3(StartPosition.X, surfaceHeight - SurfaceDip, StartPosition.Z);
        CenterPos = new Vector3(0, surfaceHeight - SurfaceDip, 0);
        CraftingObject.GetSurfaceDistanceAngle(StartPosition, out var angle, out var distance);
        (CurrentAngle, DistanceFromCenter) = (angle, distance);
    }

    public InventoryItem inventoryItem { get; }

    public InventoryItemDefinition inventoryItemDefinition { get; }

    public SceneObject gameObject { get; }

    public CraftingObject ParentObject { get; }

    public Vector3 StartPosition { get; }

    public Vector3 AimPosition { get; }

    public Vector3 CenterPos { get; }

    public float DistanceFromCenter { get; }

    public float yVelocity { get; set; }

    public bool falling { get; set; } = true;

    /// <summary>The phase of its bobbing, in radians.</summary>
    public float animationPerc { get; set; }

    public float ScaleFactor { get; set; } = 1;

    /// <summary>Its bearing about the surface's middle, from +z towards +x, in radians.</summary>
    public float CurrentAngle { get; set; }
}
