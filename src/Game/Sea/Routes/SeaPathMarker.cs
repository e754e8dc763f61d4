namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>
/// One side of one row of the course: a buoy, or an empty place that the lane highlight runs through. A row comes into sight every
/// few frames of a voyage, so the buoy grows and shrinks by itself, eased as a tween would, rather than make a tween each time.
/// </summary>
/// <param name="isBuoy">Whether something stands there to be seen; an empty place only rides the swell, for the highlight's sake.</param>
public sealed class SeaPathMarker(SceneObject buoy, float distance, int row, bool isBuoy)
{
    private const float StartingScale = 0.01f, GrowSeconds = 0.5f;
    private const Ease ScaleEase = Ease.QuadInOut;

    private Vector3 _scaleFrom, _scaleTo;
    private float _scaleSeconds;
    private double _scaleElapsed = double.PositiveInfinity;

    public SceneObject SceneObject { get; } = buoy;
    public float distanceAlongPath { get; } = distance;
    public int distanceIndex { get; } = row;

    /// <summary>
    /// Whether it is a buoy that tilts with the waves. Most rows have none, and what reads an empty place reads only its position, so
    /// it is lifted onto the water and never turned. It still grows into sight as a buoy does, which keeps its position worked out
    /// when and as a buoy's is, to the last bit.
    /// </summary>
    public bool IsBuoy { get; } = isBuoy;
    public Vector3 InitialScale { get; } = buoy.Transform.LocalScale;
    public Quaternion StartRotation { get; } = buoy.Transform.LocalRotation;
    public bool IsVisible { get; private set; } = true;

    /// <summary>Whether its scale is still on its way to where it was sent.</summary>
    public bool IsScaling => _scaleElapsed < _scaleSeconds;

    public void SetVisible(bool visible)
    {
        if (visible == IsVisible)
            return;

        IsVisible = visible;
        SceneObject.SetActive(visible);
        if (!visible)
            return;

        SceneObject.Transform.LocalScale = new(StartingScale);
        ScaleTo(InitialScale, GrowSeconds);
    }

    /// <summary>Starts a change of scale from where it stands, which <see cref="StepScale"/> moves on.</summary>
    public void ScaleTo(Vector3 scale, float seconds) =>
        (_scaleFrom, _scaleTo, _scaleSeconds, _scaleElapsed) = (SceneObject.Transform.LocalScale, scale, seconds, 0);

    /// <summary>Leaves the scale where it is.</summary>
    public void StopScaling() => _scaleElapsed = double.PositiveInfinity;

    /// <summary>Moves the change of scale on by some seconds of game time; false once it has ended, exactly on its end.</summary>
    public bool StepScale(float seconds)
    {
        if (!IsScaling || !SceneObject.Exists)
            return false;

        _scaleElapsed += seconds;
        var share = ScaleEase.Apply((float)(_scaleElapsed / _scaleSeconds));
        SceneObject.Transform.LocalScale = share >= 1 ? _scaleTo : Vector3.Lerp(_scaleFrom, _scaleTo, share);
        return IsScaling;
    }
}
