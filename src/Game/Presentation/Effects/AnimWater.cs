/*
 * Loads the ripple frames once, then hands the next to all shaders every 0.1 seconds, a loop of
 * 1.6 seconds.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Flips through the frames of the water's ripples.</summary>
public sealed class AnimWater : Component
{
    public const int FrameCount = 16;

    private const float SecondsPerFrame = 0.1f;

    private Texture[] WaterTextures = [];
    private int currentWaterTexture;

    public static string PathOf(int frame) => $"WaterTextures/water_nmap_anim_{frame:00}";

    public void ChangeWaterTexture()
    {
        Shader.SetGlobalTexture("_AnimatedWaterTexture", WaterTextures[currentWaterTexture]);
        // Frame 15 wraps to 16 % 16 = 0.
        currentWaterTexture = (currentWaterTexture + 1) % FrameCount;
    }

    protected override void OnStarted()
    {
        // Loaded before the repeating call starts, since that call indexes the array.
        WaterTextures = [.. Enumerable.Range(0, FrameCount).Select(PathOf).Select(Resources.Load<Texture>)];
        InvokeRepeating(ChangeWaterTexture, 0, SecondsPerFrame);
    }
}
