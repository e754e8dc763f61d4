namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>Keeps the sky centred on the camera.</summary>
public sealed class SkyCylinder : SingletonComponent<SkyCylinder>
{
    /// <summary>
    /// The dome without its rings well below the horizon, which the waves and the sea beyond them hide from every view at sea.
    /// Drawn there, the sky would still be tested against the water's depth at each of those pixels, for none to show.
    /// </summary>
    public required Mesh AboveTheSea;

    /// <summary>
    /// The dome at the lowest quality, where its corners read the clouds and work out the whole sky, so it is cut finely where the
    /// sky changes quickly; and its part above the sea.
    /// </summary>
    public required Mesh Clouded;

    public required Mesh CloudedAboveTheSea;

    private Mesh? _whole;
    private bool _overTheWaves;

    /// <summary>Draws only the dome above the sea while the waves lie under the view, and the whole of it otherwise.</summary>
    public void OverTheWaves(bool overTheWaves)
    {
        _overTheWaves = overTheWaves;
        ShowDome();
    }

    protected override void OnLateUpdate()
    {
        ShowDome();
        if (BasicCameraController.Instance.Exists && BasicCameraController.Instance.MainCamera is { Enabled: true } camera)
            Transform.Position = camera.Transform.Position;
    }

    /// <summary>The quality can change at any time, and with it the dome that the sky's shader needs.</summary>
    private void ShowDome()
    {
        if (GetComponent<MeshRenderer>() is not { } sky)
            return;
        _whole ??= sky.Mesh;
        var clouded = QualitySettings.Level == QualitySettings.LowestLevel;
        var dome = (_overTheWaves, clouded) switch
        {
            (true, true) => CloudedAboveTheSea,
            (true, false) => AboveTheSea,
            (false, true) => Clouded,
            _ => _whole,
        };
        if (sky.Mesh != dome)
            sky.Mesh = dome;
    }
}
