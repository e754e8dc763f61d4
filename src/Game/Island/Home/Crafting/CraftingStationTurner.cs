namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

/// <summary>Turns part of a station, such as a millstone, while the station has a craft running.</summary>
public sealed class CraftingStationTurner : Component
{
    public float DegreesPerSecond = 90;
    public CraftingObject? Station;

    protected override void OnUpdate()
    {
        if (Station.Exists && Station.IsCrafting)
            Transform.LocalRotation *= Quaternion.AngleAxis(DegreesPerSecond * Time.Delta, Vector3.Up);
    }
}
