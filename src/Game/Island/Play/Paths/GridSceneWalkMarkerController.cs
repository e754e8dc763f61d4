/*
 * Shows, grows and shrinks a ring, driven by HilightPosition and Hide. Both give ResizeTo a size,
 * a duration and an ease, and OnUpdate plays that out until the time is up. The renderer goes on
 * at once but off only when the shrink ends, because Hide changes markerVisible without refreshing
 * the display.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Paths;

/// <summary>The ring on the ground where the party is headed.</summary>
public sealed class GridSceneWalkMarkerController : Component
{
    private const float ShownScale = 0.4f, HiddenScale = 0.001f;
    private const float SpringSeconds = 1, ShrinkSeconds = 0.25f;
    private const Ease SpringEase = Ease.ElasticOut, ShrinkEase = Ease.QuadOut;

    // The ring springs up at every tap and shrinks at every arrival, too often to make a tween each time: it steps its own size.
    private float _sizeFrom, _sizeTo, _sizeSeconds, _sizeElapsed;
    private Ease _sizeEase;
    private bool _resizing;

    public bool markerVisible { get; private set; }

    public static void SpringUp(Transform marker)
    {
        marker.LocalScale = Vector3.Zero;
        marker.TweenLocalScale(ShownScale, SpringSeconds).Eased(SpringEase);
    }

    public static Tween Shrink(Transform marker) => marker.TweenLocalScale(HiddenScale, ShrinkSeconds).Eased(ShrinkEase);

    public void HilightPosition(Vector3 localPosition)
    {
        (Transform.LocalPosition, Transform.LocalRotation) = (localPosition, Quaternion.Identity);
        markerVisible = true;
        RefreshDisplay();
        // The scale must be zero before ResizeTo, which takes the present size as its start.
        Transform.LocalScale = Vector3.Zero;
        ResizeTo(ShownScale, SpringSeconds, SpringEase);
        GetComponent<AudioSource>()?.Play();
    }

    public void Hide()
    {
        markerVisible = false;
        ResizeTo(HiddenScale, ShrinkSeconds, ShrinkEase);
    }

    protected override void OnCreated() => RefreshDisplay();

    protected override void OnUpdate()
    {
        if (!_resizing)
            return;

        _sizeElapsed += Time.Delta;
        // Capped at 1, so that a long frame still ends at the target size. It is 0.4 when 0.1
        // seconds of a 0.25 second shrink have passed.
        var share = MathF.Min(1, _sizeElapsed / _sizeSeconds);
        Transform.LocalScale = new Vector3(float.Lerp(_sizeFrom, _sizeTo, _sizeEase.Apply(share)));
        if (share < 1)
            return;

        _resizing = false;
        RefreshDisplay();
    }

    /// <summary>
    /// Replaces a resize under way and starts from the size reached: hidden at 0.2, the ring
    /// shrinks from 0.2.
    /// </summary>
    private void ResizeTo(float size, float seconds, Ease ease) =>
        (_sizeFrom, _sizeTo, _sizeSeconds, _sizeElapsed, _sizeEase, _resizing) = (Transform.LocalScale.X, size, seconds, 0, ease, true);

    private void RefreshDisplay() => GetComponent<MeshRenderer>()?.Enabled = markerVisible;
}
