namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

/// <summary>Turns part of a station, such as a millstone, while the station has a craft running.</summary>
public sealed class CraftingStationTurner : Component
{
    /// <summary>How long an idle station's turner rests before it looks again: a craft starts turning it within that.</summary>
    private const float IdleLookSeconds = 0.25f;

    public float DegreesPerSecond = 90;
    public CraftingObject? Station;

    protected override void OnUpdate()
    {
        if (Station.Exists && Station.IsCrafting)
            Transform.LocalRotation *= Quaternion.AngleAxis(DegreesPerSecond * Time.Delta, Vector3.Up);
        else
            RestFor(IdleLookSeconds);
    }
}
