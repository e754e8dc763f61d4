/*
 * Shows a badge by giving its two renderers their pictures, then running a grow, hold and shrink
 * tween alongside a rise. ShowInGamePowerBadgeActivated creates and later destroys its own popup;
 * a direct caller of Show must arrange removal itself.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Badges;

/// <summary>A badge that pops up in the world, and rises, where its power has just taken effect.</summary>
public class PowerBadgeActivated : Component
{
    public required Transform _3DRoot;
    public required Transform _MoveUpRoot;
    public MeshRenderer? _BGMeshRenderer;
    public MeshRenderer? _FGMeshRenderer;
    public required RotateToFaceCamera _FaceCameraRotator;
    /// <summary>
    /// The defaults grow, hold and shrink for 0.2 + 1.2 + 0.2 = 1.6 seconds, inside the 2.2 second
    /// life. Keep that sum below _TimeToLive, or the badge vanishes before it has shrunk.
    /// </summary>
    public float _GrowTime = 0.2f, _ShowTime = 1.2f, _HideTime = 0.2f, _TimeToLive = 2.2f;
    public float _AmountToMoveUp = 1;

    private readonly List<Material> _copies = [];

    public enum PowerBadgeActivatedType
    {
        IN_GAME,
        IN_UI,
    }

    public static void ShowInGamePowerBadgeActivated(PowerBadgeManager.PowerBadgeType type, int badge, Vector3 worldPosition)
    {
        var popup = Resources.Load<PowerBadgeActivated>("Effects/PowerBadgeActivated").Instantiate();
        popup.Transform.Position = worldPosition;
        popup.Show(PowerBadgeActivatedType.IN_GAME, type, badge);
        popup.SceneObject.Destroy(popup._TimeToLive);
    }

    public virtual void Show(PowerBadgeActivatedType place, PowerBadgeManager.PowerBadgeType type, int badge)
    {
        // The growth tween starts from the current scale, so it has to be zero first.
        _3DRoot.LocalScale = Vector3.Zero;
        if (place == PowerBadgeActivatedType.IN_UI)
        {
            // An interface badge keeps a fixed facing, so the camera rotator must be off or it
            // could undo the half turn.
            _FaceCameraRotator.Enabled = false;
            Transform.LocalRotation *= Quaternion.Euler(0, 180, 0);
        }

        ShowPicture(_BGMeshRenderer, PowerBadgeManager.GetResourcePathForBG(type, badge));
        ShowPicture(_FGMeshRenderer, PowerBadgeManager.GetResourcePathForIcon(type, badge));
        AnimateIn();
    }

    public virtual void AnimateIn()
    {
        _3DRoot.TweenLocalScale(1, _GrowTime).Eased(Ease.QuadInOut)
            .OnComplete(() => _3DRoot.TweenLocalScale(0, _HideTime).Eased(Ease.QuadInOut).Delayed(_ShowTime));
        _MoveUpRoot.TweenLocalPosition(Vector3.Up * _AmountToMoveUp, _TimeToLive).Relative().Eased(Ease.QuadInOut);
    }

    protected override void OnDestroyed() => _copies.ForEach(material => material.Destroy());

    private void ShowPicture(MeshRenderer? renderer, string path)
    {
        // The texture goes on a copy, leaving the renderer's previous material unchanged. The copy
        // joins _copies so that OnDestroyed can release it.
        if (renderer?.Material?.Copy() is not { } material)
            return;

        material.MainTexture = Resources.Find<Texture>(path);
        renderer.Material = material;
        // A picture that cannot be found hides its renderer.
        renderer.Enabled = material.MainTexture is not null;
        _copies.Add(material);
    }
}
