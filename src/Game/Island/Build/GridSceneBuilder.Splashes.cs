namespace Quillhaven.Kelpmoor.Game.Island.Build;

// Splashes on the island's water, lent from a pool that lasts as long as the island's scene.
public sealed partial class GridSceneBuilder
{
    private const string SplashTemplate = "Effects/water_splash";
    private const float SplashLift = 0.225f, SplashSeconds = 0.5f;

    /// <summary>Room for the few that a cast throws up within half a second.</summary>
    private const int SplashesKept = 4;

    private QVResourcePool<SceneObject>? mSplashes;

    /// <summary>Makes the splashes before play, on an island whose games throw them up.</summary>
    public void PrepareSplashes()
    {
        if (mSplashes is { IsOpen: true })
            return;

        mSplashes = new QVResourcePool<SceneObject>(SplashTemplate, SplashesKept);
        mSplashes.ReadyEach(static splash =>
        {
            if (splash.GetComponent<AnimationPlayer>() is { Exists: true } player)
                player.BindClips();
        });
    }

    /// <summary>A splash that sits just above the water's surface at this point.</summary>
    public void AddSplashAt(Vector3 splashPosition, float scale) => Splash(splashPosition + Vector3.Up * SplashLift, scale);

    /// <summary>A splash here, gone again in half a second.</summary>
    public void Splash(Vector3 position, float scale = 1)
    {
        PrepareSplashes();
        var splash = mSplashes!.GetPoolObject(position, Quaternion.Identity);
        splash.Transform.LocalScale = new Vector3(scale);
        splash.RequireComponent<WaterSplashEffect>().Play(WaterSplashEffect.eSplashAnimType.FULL_ANIM);
        mSplashes.ReturnToPool(splash, SplashSeconds);
    }
}
