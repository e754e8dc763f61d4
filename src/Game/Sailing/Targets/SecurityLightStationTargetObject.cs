namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>Where a searchlight shines from. It catches the boat as its light does.</summary>
public sealed class SecurityLightStationTargetObject : SecurityLightTargetObject
{
    public bool FloatingOnWater = true;
    public required SceneObject LightConeRoot, LightConeEnd;

    protected override bool FloatingOnSea => FloatingOnWater;
    protected override string CaughtMessage => "LIGHT STATION HIT BOAT ";

    /// <summary>Stretches the beam to the first of the lights.</summary>
    public void TrackLights(List<SailingTargetObject> securityLights)
    {
        if (securityLights is not [var light, ..])
            return;

        var (cone, spot) = (LightConeRoot.Transform, light.Transform.Position);
        cone.LocalScale = Vector3.One;
        cone.LocalScale = new(1, 1, Vector3.Distance(cone.Position, spot) / Vector3.Distance(cone.Position, LightConeEnd.Transform.Position));
        cone.LookAt(spot);
    }
}
