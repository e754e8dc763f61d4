/*
 * Compares the clothing badge levels before and after a refresh and, at the first rise, starts the
 * dance, the ring and the popup. The ring is a scene object under the selected member: four
 * endless tweens drive its shader through the animator properties, while a chain of scale tweens
 * raises it, holds it, lowers it and destroys it. The buying and dressing code calls
 * CheckForBadgeLevelUp once the new piece is written into the member's definition.
 * MissionCompleteSequence is a separate routine, started by FinishDressing when a change of
 * clothes completes a mission.
 */
using System.Collections;
using static Quillhaven.Kelpmoor.Game.GameData.Progress.PowerBadgeManager;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// A badge that a change of clothes lifts a level: a dance, a ring of light round the member, and the badge popping up.
public sealed partial class CrewScreen
{
    /// <summary>
    /// The ring lives for 0.5 seconds growing, 1.4 held and 0.5 shrinking, 2.4 seconds in all.
    /// </summary>
    private const float EffectGrowSeconds = 0.5f, EffectHoldSeconds = 1.4f, MissionSequenceSeconds = 2, MissionUpdateDelay = 1.5f;

    private static readonly Vector3 EffectOffset = new(0, -0.5f, 0);

    /// <summary>
    /// Null when no ring stands. CreateBadgeEffect sets it and DestroyBadgeEffect clears it.
    /// </summary>
    private SceneObject? mPowerBadgeActivated3DEffect;
    /// <summary>
    /// The tweens read their start values from these fields. The two height fields hold an angle in
    /// radians, not the height that the shader receives.
    /// </summary>
    private float mPowerBadge3DEffect1Animator, mPowerBadge3DEffect2Animator, mPowerBadge3DEffectHeight1Animator, mPowerBadge3DEffectHeight2Animator;

    /// <summary>
    /// The shader value is global, so all materials that read this name share it and move in the
    /// same phase.
    /// </summary>
    [Cloned(false)]
    public float PowerBadge3DEffect1Animator
    {
        get => mPowerBadge3DEffect1Animator;
        set => Shader.SetGlobalFloat("_TimeEffect1", mPowerBadge3DEffect1Animator = value);
    }

    [Cloned(false)]
    public float PowerBadge3DEffect2Animator
    {
        get => mPowerBadge3DEffect2Animator;
        set => Shader.SetGlobalFloat("_TimeEffect2", mPowerBadge3DEffect2Animator = value);
    }

    /// <summary>
    /// The tween moves the angle evenly and the setter passes on its sine, so the height swings
    /// smoothly between -1 and 1.
    /// </summary>
    [Cloned(false)]
    public float PowerBadge3DEffectHeight1Animator
    {
        get => mPowerBadge3DEffectHeight1Animator;
        set => Shader.SetGlobalFloat("_HeightEffect1", MathF.Sin(mPowerBadge3DEffectHeight1Animator = value));
    }

    /// <summary>
    /// CreateBadgeEffect starts this angle at 1 and the first at 0, so the heights begin at about
    /// 0.84 and 0 and do not move in step.
    /// </summary>
    [Cloned(false)]
    public float PowerBadge3DEffectHeight2Animator
    {
        get => mPowerBadge3DEffectHeight2Animator;
        set => Shader.SetGlobalFloat("_HeightEffect2", MathF.Sin(mPowerBadge3DEffectHeight2Animator = value));
    }

    public void Activate3DPowerBadgeEffect()
    {
        // A ring that still stands is used again instead of adding a second. If none can be made,
        // nothing is played or moved.
        if (!mPowerBadgeActivated3DEffect.Exists && !CreateBadgeEffect())
            return;

        MusicManager.PlaySoundResource("xp_increase");
        Spin(() => PowerBadge3DEffect1Animator, value => PowerBadge3DEffect1Animator = value, 1, 1);
        Spin(() => PowerBadge3DEffect2Animator, value => PowerBadge3DEffect2Animator = value, 1, 0.7f);
        // A full turn brings the sine back to where it began, so the height does not jump when the
        // loop comes round. The two periods, 0.5 and 1.3 seconds, differ so the waves drift apart.
        Spin(() => PowerBadge3DEffectHeight1Animator, value => PowerBadge3DEffectHeight1Animator = value, MathF.Tau, 0.5f);
        Spin(() => PowerBadge3DEffectHeight2Animator, value => PowerBadge3DEffectHeight2Animator = value, MathF.Tau, 1.3f);

        var effect = mPowerBadgeActivated3DEffect!.Transform;
        // Only the height changes: from a scale of (1, 1, 1) the ring goes from (1, 0, 1) to (1,
        // 1, 1) and back.
        var (flat, tall) = (effect.LocalScale with { Y = 0 }, effect.LocalScale with { Y = 1 });
        effect.LocalScale = flat;
        // Each step starts from the end of the one before, so the ring is destroyed only after it
        // has shrunk flat.
        Tween.To(effect, () => effect.LocalScale, scale => effect.LocalScale = scale, tall, EffectGrowSeconds).Eased(Ease.QuadInOut)
            .OnComplete(() => Tween.To(effect, () => effect.LocalScale, scale => effect.LocalScale = scale, flat, EffectGrowSeconds)
                .Eased(Ease.QuadInOut).Delayed(EffectHoldSeconds).OnComplete(DestroyBadgeEffect));
    }

    /// <summary>Waits for the player to see the piece on, then finishes the mission that asked for it and leaves the screen.</summary>
    public IEnumerator MissionCompleteSequence(DialogueData completedMission, List<SaveTransaction> saveTransactions)
    {
        yield return Wait.Seconds(MissionSequenceSeconds);
        // The mission refresh gets the list before it is handed over below, so any entries it adds
        // go along. FinishDressing leaves the handing over to this routine, otherwise the same
        // changes would be added twice.
        DialogueManager.Instance.RefreshForUpdatedMission(completedMission, SceneObject, MissionUpdateDelay, saveTransactions);
        SaveDataManager.Instance.AddSaveTransactions(saveTransactions);
        ScreensController.Instance.BackToGameScreen();
    }

    /// <summary>
    /// The amount is relative to the value at the start: a height angle that begins at 1 runs to 1
    /// plus a full turn.
    /// </summary>
    private void Spin(Func<float> get, Action<float> set, float by, float seconds) =>
        Tween.To(this, get, set, by, seconds).Relative().Forever();

    private bool CreateBadgeEffect()
    {
        // An index outside the list gives null instead of an exception, and then no ring is made.
        if (m3DCharacters.ElementAtOrDefault(mSelected3DCharacterIndex) is not { } member
            || Resources.Find<SceneObject>("Effects/PowerBadgeCrewScreenEffect") is not { } template)
            return false;

        // Made as a child of the member, so it moves with them and its offset counts from their
        // origin.
        mPowerBadgeActivated3DEffect = template.Instantiate(member.Transform);
        (mPowerBadgeActivated3DEffect.Transform.LocalScale, mPowerBadgeActivated3DEffect.Transform.LocalPosition) = (Vector3.One, EffectOffset);
        // The ring takes the layer of the overlay camera's object, children included, as the
        // members are shown through the overlay manager too.
        mPowerBadgeActivated3DEffect.SetLayerRecursively(CameraObjectOverlayManager.Instance.ActiveOverlayCamera.SceneObject.Layer);
        (PowerBadge3DEffect1Animator, PowerBadge3DEffect2Animator, PowerBadge3DEffectHeight1Animator, PowerBadge3DEffectHeight2Animator) = (0, 0, 0, 1);
        return true;
    }

    private void DestroyBadgeEffect()
    {
        if (mPowerBadgeActivated3DEffect.Exists)
            mPowerBadgeActivated3DEffect.Destroy();
        mPowerBadgeActivated3DEffect = null;
    }

    /// <summary>After a change of clothes: the first clothing badge that went up a level is celebrated.</summary>
    private void CheckForBadgeLevelUp()
    {
        var badges = PowerBadgeManager.Instance;
        // A copy, because the refresh may change the manager's own dictionary, and the levels
        // would then be compared with themselves.
        var before = new Dictionary<int, int>(badges.GetBadgeLevels(PowerBadgeType.CharacterAccessory));
        badges.RefreshCrewMembersPartyBadges();
        foreach (var (badge, level) in badges.GetBadgeLevels(PowerBadgeType.CharacterAccessory))
        {
            // A badge absent before counts as level 0, so going from none to 1 is a rise. A level
            // that stays or falls is passed over.
            if (level <= before.GetValueOrDefault(badge))
                continue;

            mSelected3DCharacterMovementController?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Dancing, instant: true);
            Activate3DPowerBadgeEffect();
            // Without a UI camera the popup starts from the middle of the screen.
            var corner = UIUtils.GetUICamera() is { Exists: true } camera ? camera.WorldToScreenPoint(BadgeAppearRoot.Position).XY : Screen.Size / 2;
            PowerBadgeActivated_UI.ShowUIPowerBadgeActivated(PowerBadgeType.CharacterAccessory, badge, corner);
            return;
        }
    }
}
