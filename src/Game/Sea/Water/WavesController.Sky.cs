namespace Quillhaven.Kelpmoor.Game.Sea.Water;

// While the waves are shown, they and the far sea lie under everything well below the horizon, wherever the camera stands.
public sealed partial class WavesController
{
    protected override void OnEnabled() => ShowSkyOverTheWaves(true);

    protected override void OnDisabled() => ShowSkyOverTheWaves(false);

    private static void ShowSkyOverTheWaves(bool overTheWaves)
    {
        if (SkyCylinder.Instance.Exists)
            SkyCylinder.Instance.OverTheWaves(overTheWaves);
    }
}
