/*
 * Builds the two captains, shows them through the camera overlay and takes them away again. SetUp
 * clears the scene behind, adds both models and slides them in, and SelectCaptain later reads
 * mCaptains by side. Cleanup undoes the overlay tracking and destroys the models.
 */
using System.Collections;
using static Quillhaven.Kelpmoor.Game.UI.Overlays.CameraObjectOverlayManager;

namespace Quillhaven.Kelpmoor.Game.Hud.Prologue;

// The two captains, standing on the screen as live models.
public sealed partial class CharacterSelectionScreen
{
    private const string MaleLook = "race:4,age:2,gender:1,colour:3,bodysize:1", FemaleLook = "race:4,age:2,gender:2,colour:3,bodysize:1";
    /// <summary>
    /// Both captains carry the same id, since only the chosen one's data is passed on to the party.
    /// </summary>
    private const int CaptainId = 1, CaptainHitPoints = HitPointRules.Recruit, StencilLayer = 1, HappyEmotion = 1;
    private const float ModelScale = 1.2f, CheerSeconds = 0.1f;

    private static readonly int[] MaleAccessories = [53, 25, -1, 32, 37, -1, -1, 15], FemaleAccessories = [60, 26, -1, 33, 36, -1, -1, 16];
    private static readonly Bounds ModelBounds = new(new Vector3(0, 0.85f, 0), new Vector3(0.5f, 1.75f, 0));
    private static readonly Vector3 OutOfSight = new(-1_000_000, 0, 0);
    private static readonly AnimatorId mIdleId = "Base Layer.Idle";

    /// <summary>By side.</summary>
    private readonly List<(CharacterData Data, SceneObject Model)> mCaptains = [];

    private static void PrepareStage()
    {
        EnvironmentManager.Instance.SetInsideBuilding(true, false);
        BoatSceneInteractionController.Instance.SetMapState(BoatSceneInteractionController.MapState.Idle);
        BoatSceneInteractionController.Instance.Active = false;
        SkyCylinder.Instance.SceneObject.SetActive(false);
        if (BoatMotionController.Instance.BoatModel is { Exists: true } boat)
            boat.Transform.Position = OutOfSight;
    }

    /// <summary>
    /// Sets the emotion for good but holds the talking flag for only a tenth of a second, enough to
    /// set off the animation without leaving it on. A model without an animator is left as it is.
    /// </summary>
    private static IEnumerator Celebrate(SceneObject model)
    {
        var animator = model.GetComponentInChildren<Animator>();
        animator?.SetInteger("EmotionState", HappyEmotion);
        animator?.SetBool("TalkingActive", true);
        yield return Wait.Seconds(CheerSeconds);
        animator?.SetBool("TalkingActive", false);
    }

    private IEnumerator SetUp()
    {
        // Until the next frame the mode is still Idle, so a press cannot reach SelectCaptain while
        // mCaptains is empty.
        yield return null;
        mActiveCharSelectMode = CharSelectMode.ChoosingCharacter;
        PrepareStage();
        // The order matters: the first added gets index 0, LeftSide, and the second index 1,
        // RightSide. The second idle starts half a cycle later, so the two do not move in step.
        AddCaptain(MaleLook, MaleAccessories, LeftCharacterRect, idlePhase: 0);
        AddCaptain(FemaleLook, FemaleAccessories, RightCharacterRect, idlePhase: 0.5f);
        // Both stands begin a full holder width out of view, and this brings them to 0 after the
        // delay.
        Slide(LeftSide, offScreen: 0).Delayed(CHARACTER_APPEAR_DELAY_TIME);
        Slide(RightSide, offScreen: 0).Delayed(CHARACTER_APPEAR_DELAY_TIME);

        if (DeviceSettings.Instance.EnableButtonControls)
        {
            // With button controls the left side starts selected and the click areas keep their
            // images; otherwise the images are switched off below, and presses are found by
            // testing the rectangles.
            LeftClickRect.GetComponent<Selectable>()?.Select();
            yield break;
        }

        LeftClickRect.GetComponent<Image>()?.Enabled = false;
        RightClickRect.GetComponent<Image>()?.Enabled = false;
    }

    private void AddCaptain(string look, int[] accessories, RectTransform place, float idlePhase)
    {
        var data = new CharacterData
        {
            avatar_definition = CharacterAccessoriesManager.BuildCharacterDefinitionFromString(look, accessories),
            captain = true,
            id = CaptainId,
            name = "",
            hitpoints = CaptainHitPoints,
            max_hitpoints = CaptainHitPoints,
        };
        var model = GridScenePartyController.CreateCharacter(data);
        // Switched off so that the movement controller does not drive a model which the overlay
        // places.
        model.GetComponent<BaseCharacterMovementController>()?.Enabled = false;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.Rotation = Quaternion.Euler(0, 180, 0);
        model.Transform.LocalScale = new Vector3(ModelScale);
        model.GetComponentInChildren<Animator>()?.Play(mIdleId, normalizedTime: idlePhase);

        var overlay = CameraObjectOverlayManager.Instance;
        // The model and its clip rectangle follow the same stand, so moving the stand carries
        // both, and the shared stencil layer ties the one to the other.
        overlay.TrackObject(model, place, TrackingFlags.POSITION_XYZ | TrackingFlags.SCALE, StencilLayer, ModelBounds);
        overlay.AddClipRectangle(place, TrackingFlags.POSITION_XYZ | TrackingFlags.SCALE_UNBOUND, StencilLayer);
        mCaptains.Add((data, model));
    }

    /// <summary>
    /// Hide and OnDestroyed both come here, so it must bear being run twice; clearing the list
    /// keeps a second run from touching destroyed models.
    /// </summary>
    private void Cleanup()
    {
        // The overlay manager may already be gone when the scene is torn down, but the models
        // still have to be destroyed.
        if (CameraObjectOverlayManager.Instance is { Exists: true } overlay)
        {
            mCaptains.ForEach(captain => overlay.StopTrackingObject(captain.Model));
            overlay.RemoveClipRectangle(LeftCharacterRect);
            overlay.RemoveClipRectangle(RightCharacterRect);
        }

        mCaptains.ForEach(captain => captain.Model.Destroy());
        mCaptains.Clear();
    }
}
