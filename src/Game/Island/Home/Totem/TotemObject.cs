/*
 * Keeps a level for each badge kind and stacks a head for each kind that has one, lowest kind
 * number at the bottom. OnCreated lists the kinds, registers for badge changes and takes the first
 * counts; later counts come through IslandPowerBadgesChanged to UpdatePowerBadges, and
 * UpdateVisibleBadges then places the heads. AnimatePowerBadgeUpdate replaces that last step: it
 * updates the levels, leaves the heads alone and lets DoPowerBadgeUpdateAnim pop on those still
 * hidden. Talking to the totem is a separate path, from StartInteracting through
 * DisplayTotemScreen to TotemScreenClosed.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Totem;

/// <summary>
/// The home island's power-badge totem: a head stacks on it for each kind of island badge earned. Talking to it opens the island's
/// badges, and a newly earned badge is celebrated with the camera swinging round it while the new head pops on.
/// </summary>
public sealed class TotemObject : GridSceneInteractionObject, iIslandBadgeCountChanged
{
    public const float TOTEM_SPACING = 0.55f;

    private const float FirstHeadHeight = 0.75f;
    private const float CameraSeconds = 0.7f;
    private const float ScreenDelay = 0.2f;
    private const float CloseDelay = 0.1f;
    private const float SwingPause = 0.4f;
    private const float SwingSeconds = 4;
    /// <summary>
    /// A third of a turn is 120 degrees, which takes the camera from -60 to 60 degrees about the
    /// totem.
    /// </summary>
    private const float SwingShare = 1 / 3f;
    private const int SwingIterations = 2;
    private const float HeadPopSeconds = 0.3f;
    private const float HeadPause = 1;
    private const float ConfettiSeconds = 3;
    private const float BadgePopupHeightShare = 0.1f;
    private static readonly Vector3 LookAtRise = new(0, 2, 0), CameraBack = new(0, 3, -10);

    /// <summary>
    /// Bottom to top: the head at index i stands for mAllHeadTypes[i], so a kind past the end of
    /// this list has no head to show.
    /// </summary>
    public List<TotemHeadObject> _TotemHeads = [];

    private readonly Dictionary<int, int> mBadgeToLevel = [];
    private readonly List<int> mAllHeadTypes = [];
    /// <summary>
    /// True from the start of AnimatePowerBadgeUpdate until just before its callback; badge changes
    /// reported in between are dropped.
    /// </summary>
    private bool mIgnoreBadgeUpdate;
    private float mSpinCamRotationAmount;

    /// <summary>How far round the animation camera has swung, as a share of a whole turn; setting it places the camera.</summary>
    public float SpinCamRotationAmount
    {
        get => mSpinCamRotationAmount;
        set
        {
            mSpinCamRotationAmount = value;
            SetupSpinCamera();
        }
    }

    /// <summary>The badge kinds by head, and the level each shown head stands for.</summary>
    public IReadOnlyDictionary<int, int> BadgeLevels => mBadgeToLevel;

    /// <summary>
    /// Kinds missing from counts keep the level they had. A kind counted below level 1 loses its
    /// entry, and with it its head at the next UpdateVisibleBadges.
    /// </summary>
    public void UpdatePowerBadges(Dictionary<int, int> counts, bool updateHeads)
    {
        foreach (var (kind, count) in counts)
        {
            var level = PowerBadgeManager.ConvertBadgeCountToLevel(PowerBadgeManager.PowerBadgeType.IslandObject, count);
            if (level >= 1)
                mBadgeToLevel.TryAdd(kind, level);
            else
                mBadgeToLevel.Remove(kind);
        }

        if (updateHeads)
            UpdateVisibleBadges();
    }

    /// <summary>
    /// Only shown heads raise y, so the stack has no gaps. With the first and third of three kinds
    /// earned, their heads sit at 0.75 and 1.30, the second is hidden, and the collider becomes
    /// 1.85 high.
    /// </summary>
    public void UpdateVisibleBadges()
    {
        if (_TotemHeads.Count == 0)
            return;

        var y = FirstHeadHeight;
        for (var i = 0; i < mAllHeadTypes.Count && i < _TotemHeads.Count; i++)
        {
            var head = _TotemHeads[i];
            head.BadgeIndex = mAllHeadTypes[i];
            if (mBadgeToLevel.TryGetValue(mAllHeadTypes[i], out var level) && level >= 1)
            {
                head.SceneObject.SetActive(true);
                head.SetLevel(level);
                head.Transform.LocalPosition = new Vector3(0, y, 0);
                y += TOTEM_SPACING;
            }
            else
            {
                head.SceneObject.SetActive(false);
            }
        }

        FitCollider(y);
    }

    public void IslandPowerBadgesChanged(Dictionary<int, int> badgeCounts)
    {
        // An update during the animation would switch the new heads on at once, and the animation
        // would then pass them over as already shown.
        if (!mIgnoreBadgeUpdate)
            UpdatePowerBadges(badgeCounts, updateHeads: true);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType != InteractionType.Talk)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        MainMenuController.Instance.SetButtonActive(false);
        (ActiveInteractionType, InteractionActive) = (InteractionType.Talk, true);
        StartRoutine(DisplayTotemScreen(fromCharacter));
    }

    /// <summary>
    /// Reached from the badge screen's close listener, and directly from DisplayTotemScreen when
    /// that screen is unavailable, so both ways lead back to the game screen.
    /// </summary>
    public void TotemScreenClosed()
    {
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        StartRoutine(ReturnAfterDelay(CloseDelay));
    }

    public Vector3 GetCameraLookAt() => Transform.Position + Transform.Rotation * LookAtRise;

    /// <summary>
    /// A share of 0 gives -60 degrees, 1/6 gives 0, which is straight along CameraBack, and 1/3
    /// gives 60. The offset turns about the world's up axis, whatever way the totem faces.
    /// </summary>
    public Vector3 GetCameraUpgradePosition() =>
        GetCameraLookAt() + Quaternion.AngleAxis(mSpinCamRotationAmount * 360 - 60, Vector3.Up) * CameraBack;

    public void SetupSpinCamera() => BasicCameraController.Instance.SetManualCameraPosition(GetCameraUpgradePosition(), GetCameraLookAt());

    public void SetupAnimationCamera()
    {
        mSpinCamRotationAmount = 0;
        SetupSpinCamera();
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true, CameraSeconds, Ease.QuadInOut);
        SetupSpinCamera();
    }

    /// <param name="badges">Unused: the totem counts the badges afresh.</param>
    public void AnimatePowerBadgeUpdate(Dictionary<int, int>? badges, Action completed)
    {
        // Set ahead of the refresh, in case that reports changed badges to this listener before
        // the animation has begun.
        mIgnoreBadgeUpdate = true;
        PowerBadgeManager.Instance.RefreshHomeIslandPowerBadges();
        // New heads must stay inactive here: that is how DoPowerBadgeUpdateAnim tells them from
        // the old ones.
        UpdatePowerBadges(PowerBadgeManager.Instance.GetBadgeCounts(PowerBadgeManager.PowerBadgeType.IslandObject), updateHeads: false);
        StartRoutine(DoPowerBadgeUpdateAnim(completed));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _TotemHeads.ForEach(head => head.SceneObject.SetActive(false));
        mBadgeToLevel.Clear();
        mAllHeadTypes.Clear();
        mAllHeadTypes.AddRange(Enum.GetValues<IslandObjectDataManager.IslandObjectPowerTagType>().Select(kind => (int)kind).Order());
        // Without a manager there are no counts to read, so the heads stay hidden as set above.
        if (!PowerBadgeManager.Instance.Exists)
            return;

        PowerBadgeManager.Instance.AddIslandBadgeChangeListener(this);
        UpdatePowerBadges(PowerBadgeManager.Instance.GetBadgeCounts(PowerBadgeManager.PowerBadgeType.IslandObject), updateHeads: true);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (PowerBadgeManager.Instance.Exists)
            PowerBadgeManager.Instance.RemoveIslandBadgeChangeListener(this);
    }

    /// <summary>
    /// The height passed in is where the next head would sit: 0.75 with none shown, 1.30 with one.
    /// Centring the box at half of it keeps its foot at local zero; width and depth stay as they
    /// were.
    /// </summary>
    private void FitCollider(float height)
    {
        if (GetComponent<BoxCollider>() is not { } box)
            return;

        box.Center = new Vector3(0, height / 2, 0);
        box.Size = new Vector3(box.Size.X, height, box.Size.Z);
    }

    private IEnumerator DisplayTotemScreen(BaseCharacterMovementController? fromCharacter)
    {
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSeconds, Ease.QuadInOut);
        // With no character to frame, the camera is worked out as if one stood two units from the
        // totem along the world's back direction.
        var talker = fromCharacter.Exists ? fromCharacter.Transform.Position : Transform.Position + Vector3.Back * 2;
        BasicCameraController.CalculateDialogueCameraPositions(Transform.Position, talker, out var lookAt, out var position);
        camera.SetManualCameraPosition(position, lookAt);
        yield return Wait.Seconds(ScreenDelay);

        if (!ScreensController.IsAvailable(ScreensController.ScreenType.HomeIslandInfoScreen))
        {
            TotemScreenClosed();
            yield break;
        }

        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.HomeIslandInfoScreen, preShowAction: screen =>
        {
            HomeIslandInfoScreen.Instance.SetupForIslandBadges();
            screen.SetCloseScreenListener(TotemScreenClosed);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, false, permanent: true);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, false, permanent: true);
        });
    }

    /// <summary>
    /// The camera swing runs on its own while this routine pops on the new heads from the bottom
    /// up, one a second.
    /// </summary>
    private IEnumerator DoPowerBadgeUpdateAnim(Action completed)
    {
        yield return Wait.Seconds(SwingPause);

        Tween.To(this, () => SpinCamRotationAmount, value => SpinCamRotationAmount = value, SwingShare, SwingSeconds)
            .Eased(Ease.QuadInOut).Repeat(SwingIterations, LoopType.PingPong);
        var y = FirstHeadHeight;
        for (var i = 0; i < mAllHeadTypes.Count; i++)
        {
            if (i >= _TotemHeads.Count || !mBadgeToLevel.TryGetValue(mAllHeadTypes[i], out var level) || level < 1)
                continue;

            var head = _TotemHeads[i];
            // A head already shown keeps its place but still counts towards the height, so that
            // the next new head lands on top of it.
            if (head.SceneObject.ActiveSelf)
            {
                y += TOTEM_SPACING;
                continue;
            }

            PopOn(head, i, level, y);
            // This pause outlasts the 0.3 seconds of PopOn's lift, so the heads above have settled
            // before another pop moves them again.
            yield return Wait.Seconds(HeadPause);

            y += TOTEM_SPACING;
        }

        FitCollider(y);
        // Comes to 8.4 seconds, counted after the last new head. That covers both legs of the
        // swing even when no head was new, so the camera is at rest before the callback.
        yield return Wait.Seconds(SwingIterations * SwingSeconds + SwingPause);

        // Cleared first, so that badge changes set off by the callback reach the heads again.
        mIgnoreBadgeUpdate = false;
        completed();
    }

    /// <summary>Shows a head just earned, and lifts the shown heads above it to make room.</summary>
    private void PopOn(TotemHeadObject head, int index, int level, float y)
    {
        MusicManager.PlaySoundResource("xp_increase");
        PowerBadgeActivated_UI.ShowUIPowerBadgeActivated(PowerBadgeManager.PowerBadgeType.IslandObject, mAllHeadTypes[index],
            new Vector2((int)(Screen.Width / 2f), BadgePopupHeightShare * Screen.Height));
        head.BadgeIndex = mAllHeadTypes[index];
        // A head whose OnCreated has not run yet only stores the level, and lights its indicators
        // once it is created.
        head.SetLevel(level);
        head.Transform.LocalPosition = new Vector3(0, y, 0);
        head.SceneObject.SetActive(true);
        head.Transform.LocalScale = Vector3.Zero;
        head.Transform.TweenLocalScale(1, HeadPopSeconds).Eased(Ease.QuadIn);
        Resources.Load<SceneObject>("Effects/ConstructionCompleteConfetti").Instantiate(head.Transform.Position, Quaternion.Identity).Destroy(ConfettiSeconds);
        // If heads 0 and 2 stood at 0.75 and 1.30, a new head 1 takes 1.30 and head 2 glides up to
        // 1.85.
        var above = y + TOTEM_SPACING;
        for (var j = index + 1; j < _TotemHeads.Count && j < mAllHeadTypes.Count; j++)
        {
            if (!_TotemHeads[j].SceneObject.ActiveSelf)
                continue;

            _TotemHeads[j].Transform.TweenLocalPosition(new Vector3(0, above, 0), HeadPopSeconds).Eased(Ease.QuadIn);
            above += TOTEM_SPACING;
        }
    }
}
