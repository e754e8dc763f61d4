/*
 * Marks a button with a highlight material and with particles that the overlay camera's manager
 * keeps on it. HilightButton clears the previous button before it takes the new one, so the button
 * and particles held here belong together. While the button exists, OnUpdate drives the pulse
 * through a global shader value.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

// The one button that a tutorial is pointing out.
public sealed partial class InteractionHilightController
{
    public const string HILIIGHT_PARTICLE_PREFAB = "Effects/UGUIHilightParticles";

    private static readonly ShaderName HilightButtonEffect = ShaderName.Of("_HilightButtonEffect");

    /// <summary>Radians a second.</summary>
    private const float PulseRate = 2;

    private SceneObject? mActiveHilightButton;
    private SceneObject? mActiveHilightButtonParticles;
    private bool mLighten = true;
    private float mActiveHilightButtonAnimPerc;

    public void HilightButton(SceneObject buttonGO, bool masked, bool lighten)
    {
        // Asking again for the lit button leaves its pulse running, and the new masked and lighten
        // values are ignored.
        if (buttonGO == mActiveHilightButton)
        {
            Debug.Log("HilightButton ignoring as already hilighted");
            return;
        }

        ClearHilightButton(null);
        (mActiveHilightButton, mLighten, mActiveHilightButtonAnimPerc) = (buttonGO, lighten, 0);
        buttonGO.GetComponent<Image>()?.Material =
            Resources.Load<Material>(masked ? "Materials/UGUIHighlightMaterial-Stencil-1" : "Materials/UGUIHighlightMaterial");

        var overlay = CameraObjectOverlayManager.Instance;
        var size = CameraObjectOverlayManager.GetRectTransformCameraSize(overlay.ActiveOverlayCamera, buttonGO.RectTransform);
        mActiveHilightButtonParticles = overlay.InstantiateAndTrackObject(
            HILIIGHT_PARTICLE_PREFAB, buttonGO.RectTransform, CameraObjectOverlayManager.TrackingFlags.POSITION_XY);
        mActiveHilightButtonParticles?.Transform.LocalScale = new Vector3(size, 0);
    }

    /// <param name="buttonGO">Null for whichever button it is.</param>
    public void ClearHilightButton(SceneObject? buttonGO)
    {
        // Naming a button that is no longer the lit one does nothing, so a late call can't put out
        // its successor.
        if (buttonGO is not null && buttonGO != mActiveHilightButton)
            return;

        // The button and its particles are checked apart, since the button may be destroyed while
        // its particles, which only track it, remain.
        if (mActiveHilightButton.Exists)
            mActiveHilightButton.GetComponent<Image>()?.Material = null;
        if (mActiveHilightButtonParticles.Exists)
        {
            CameraObjectOverlayManager.Instance.StopTrackingObject(mActiveHilightButtonParticles);
            mActiveHilightButtonParticles.Destroy();
        }

        mActiveHilightButton = mActiveHilightButtonParticles = null;
    }

    protected override void OnUpdate()
    {
        // Steps the glow of tapped objects, so it must come before the return below, which is
        // taken whenever no button is lit.
        HilightDataMap.Advance(Time.Delta);
        if (!mActiveHilightButton.Exists)
            return;

        // Wrapping at pi keeps the sine from going negative, so the pulse rises from 0 to 1 and
        // falls back in about 1.57 seconds, with no jump at the wrap. The sign is then left to
        // mLighten alone: 0 to 1 lightens, 0 to -1 does the opposite.
        mActiveHilightButtonAnimPerc = (mActiveHilightButtonAnimPerc + PulseRate * Time.Delta) % MathF.PI;
        Shader.SetGlobalFloat(HilightButtonEffect, MathF.Sin(mActiveHilightButtonAnimPerc) * (mLighten ? 1 : -1));
    }
}
