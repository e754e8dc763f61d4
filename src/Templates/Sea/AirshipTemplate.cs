namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The airship of the sea scene, at the scene's origin. It is drawn in its own units and scaled so that its claws fit the boat.</summary>
internal static class AirshipTemplate
{
    /// <summary>World units to the airship's one: the claws, lowered by the controller's 1.75, then travel the 10 of its carry height.</summary>
    private const float Size = 10 / 1.75f;

    /// <summary>Where the claws hang when raised: a little above the boat's masts, which hang 20 below the airship.</summary>
    private const float ClawHeight = -1.58f;

    [Template("SailingObjects/Airship")]
    public static SceneObject Build()
    {
        var pole = Airship.Pole().ToObject("ArmPole").Placed(0, ClawHeight, 0);
        var port = Airship.Claw(-1).ToObject("Arm1").Placed(0, ClawHeight, 0);
        var starboard = Airship.Claw(1).ToObject("Arm2").Placed(0, ClawHeight, 0);
        var flame = Airship.Flame().ToObject("Thurster").Placed(Airship.Nozzle);
        var smoke = Fx.Smoke(perSecond: 8);
        smoke.Speed = (2, 3);
        var exhaust = new SceneObject("SmokeParticles").With(smoke).Placed(Airship.Nozzle).Turned(0, pitch: -90);
        var body = (Airship.Envelope() + Airship.Gondola()).ToObject("Airship body");
        var airship = new AirShipController { Arm1 = port, Arm2 = starboard, ArmPole = pole, Thurster = flame, SmokeParticles = smoke };
        return new SceneObject("Airship").Add(body, pole, port, starboard, flame, exhaust).With(airship).Resized(Size);
    }
}
