/*
 * Spawns its confetti only on an island, then in each enabled frame holds it ten units ahead of
 * the camera and seven below the camera's height.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Weather;

/// <summary>The carnival island's weather.</summary>
public sealed class ConfettiEffect : WeatherEffect
{
    private SceneObject? ConfettiParticles;

    protected override void OnStarted()
    {
        if (IsOnIsland)
            ConfettiParticles = Spawn("Effects/Weather/Confetti");
    }

    protected override void OnUpdate()
    {
        if (EffectEnabled && ConfettiParticles.Exists)
            ConfettiParticles.Transform.Position = AheadOfView + Vector3.Down * 7;
    }
}
