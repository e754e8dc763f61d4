namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>Keeps the sky centred on the camera.</summary>
public sealed class SkyCylinder : SingletonComponent<SkyCylinder>
{
    /// <summary>
    /// The dome without its rings well below the horizon, which the waves and the sea beyond them hide from every view at sea.
    /// Drawn there, the sky would still be tested against the water's depth at each of those pixels, for none to show.
    /// </summary>
    public required Mesh AboveTheSea;

    private Mesh? _whole;

    /// <summary>Draws only the dome above the sea while the waves lie under the view, and the whole of it otherwise.</summary>
    public void OverTheWaves(bool overTheWaves)
    {
        if (GetComponent<MeshRenderer>() is not { } sky)
            return;
        _whole ??= sky.Mesh;
        sky.Mesh = overTheWaves ? AboveTheSea : _whole;
    }

    protected override void OnLateUpdate()
    {
        if (BasicCameraController.Instance.Exists && BasicCameraController.Instance.MainCamera is { Enabled: true } camera)
            Transform.Position = camera.Transform.Position;
    }
}
