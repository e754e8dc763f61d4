/*
 * Spawns drifting specks only on an island with a scene manager, choosing soot when the active
 * world's id is 3, and in each enabled frame moves them along with the camera.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Weather;

/// <summary>Specks that drift over an island in fine weather.</summary>
public sealed class DustMotesWeatherEffect : WeatherEffect
{
    private const int SootyWorld = 3;

    /// <summary>
    /// Added along the world's axes, so it doesn't swing round when the camera turns.
    /// </summary>
    private static readonly Vector3 OffsetFromCamera = new(4, -7, 7);

    private SceneObject? DustMoteParticles;

    protected override void OnStarted()
    {
        if (IsOnIsland && gridSceneManager.Exists)
            DustMoteParticles = Spawn(gridSceneManager.ActiveWorldId == SootyWorld ? "Effects/Weather/SootMotes" : "Effects/Weather/DustMotes");
    }

    protected override void OnUpdate()
    {
        if (EffectEnabled && DustMoteParticles.Exists)
            DustMoteParticles.Transform.Position = View.Position + OffsetFromCamera;
    }
}
