namespace Quillhaven.Kelpmoor.Game.Hud.Combat;

/// <summary>
/// A target of a fight on the screen: a strike target, to be pressed and dragged the way it points, or a defend target, to be pressed.
/// Two badges time the answer: quick enough is critical, later is regular.
/// </summary>
public sealed class CombatUIObject : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float MIN_DOT_PRODUCT_SUCCESSFUL_GESTURE = 0.8f, PopSeconds = 1, TrailDepth = 1;
    private const string TrailPath = "Effects/UGUIParticleTrail";

    public enum InteractionState
    {
        Idle,
        WaitingForPress,
        Dragging,
        Missed,
        GestureComplete,
    }

    public enum GestureResult
    {
        SuccessCritical,
        SuccessRegular,
        Fail,
    }

    public required RectTransform BadgesContainer;
    public required Image CriticalEnabledBadge;
    public required Image CriticalDisabledBadge;
    public required Image RegularEnabledBadge;
    public required Image RegularDisabledBadge;

    public Vector2 DragDirection = new(0, 1);

    /// <summary>In the badge container's units.</summary>
    public float RequiredDragLength = 100;

    public float RequiredHitRadius = 40;
    public string CriticalSound = "UI_ObjectiveNew", RegularSound = "GenericReward1", StartPressSound = "AcornCollected";

    private float timeElapsedSinceShow, mCriticalTimeLimit, mRegularTimeLimit;
    private bool mRequiresPressOnly;
    private Vector2 mTouchDownPos;
    private SceneObject? mParticleTrailObject;
    private ParticleSystem[] mTrailSparks = [];
    private InteractionState mInteractionState;

    public Action<GestureResult>? ResultDelegate { get; set; }

    public InteractionState ActiveState => mInteractionState;

    public void DisplayWithTimeLimit(float criticalLimit, float regularLimit, Vector2 requiredDragDirection)
    {
        timeElapsedSinceShow = 0;
        (mCriticalTimeLimit, mRegularTimeLimit, DragDirection) = (criticalLimit, regularLimit, requiredDragDirection);
        mRequiresPressOnly = requiredDragDirection.Length() == 0;
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        Tween.StopAll(Transform);
        Transform.TweenLocalScale(Vector3.One, PopSeconds).Eased(Ease.ElasticOut);
        mInteractionState = InteractionState.WaitingForPress;
        CriticalEnabledBadge.FillAmount = 1;
        ShowBadges(critical: true);
        BadgesContainer.Rotation = Quaternion.Identity;
    }

    public void TimedOut() => mInteractionState = InteractionState.Idle;

    public void ResetWaitForInteraction() => mInteractionState = InteractionState.WaitingForPress;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (mInteractionState != InteractionState.WaitingForPress)
            return;

        mTouchDownPos = UGUIUtils.GetPointerPositionInTransform(BadgesContainer, pointer);
        Debug.Log($"CombatUIObject pressed local pos {mTouchDownPos}");
        if (mTouchDownPos.Length() > RequiredHitRadius)
            return;

        Debug.Log("HIT!");
        if (mRequiresPressOnly)
        {
            Answer();
            return;
        }

        MusicManager.PlaySoundResource(StartPressSound);
        mInteractionState = InteractionState.Dragging;
        ReadyTrail();
        MoveTrail(pointer);
        SetTrailStreaming(true);
    }

    /// <summary>
    /// Makes the finger's trail, not streaming, for a target that is swiped: it is kept, and streams from each press to its release,
    /// so that a swipe in play makes nothing.
    /// </summary>
    public void ReadyTrail()
    {
        if (mParticleTrailObject.Exists)
            return;

        mParticleTrailObject = Resources.Load<SceneObject>(TrailPath).Instantiate(RootUGUICanvas.Instance.RootLayoutObject);
        mTrailSparks = [.. mParticleTrailObject.GetComponentsInChildren<ParticleSystem>()];
        SetTrailStreaming(false);
    }

    /// <summary>Finds and reads the target's sounds as the fight's stage is built, so that the first press and answer load none.</summary>
    public void ReadySounds()
    {
        MusicManager.ReadySoundResource(StartPressSound);
        MusicManager.ReadySoundResource(CriticalSound);
        MusicManager.ReadySoundResource(RegularSound);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (mInteractionState == InteractionState.Dragging)
            JudgeDrag(UGUIUtils.GetPointerPositionInTransform(BadgesContainer, pointer) - mTouchDownPos);
        MoveTrail(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (mInteractionState == InteractionState.Dragging)
            mInteractionState = InteractionState.WaitingForPress;
        SetTrailStreaming(false);
    }

    /// <summary>A drag is judged once it is long enough: the right way answers, any other way must be tried again.</summary>
    public void JudgeDrag(Vector2 moved)
    {
        Debug.Log($"CombatUIObject drag moved {moved.X} {moved.Y} mag {moved.Length()}");
        if (moved.Length() < RequiredDragLength)
            return;

        var direction = moved.Length() > 1e-5f ? Vector2.Normalize(moved) : Vector2.Zero;
        var dot = Vector2.Dot(direction, DragDirection);
        Debug.Log($"OVER DIRECTION! DOT PRODUCT IS {dot}");
        if (dot >= MIN_DOT_PRODUCT_SUCCESSFUL_GESTURE)
            Answer();
        else
            mInteractionState = InteractionState.WaitingForPress;
    }

    protected override void OnUpdate()
    {
        if (mInteractionState is not (InteractionState.WaitingForPress or InteractionState.Dragging))
            return;

        var before = timeElapsedSinceShow;
        timeElapsedSinceShow += Time.Delta;
        if (before <= mCriticalTimeLimit && timeElapsedSinceShow > mCriticalTimeLimit)
            ShowBadges(critical: false);

        if (timeElapsedSinceShow <= mCriticalTimeLimit)
            CriticalEnabledBadge.FillAmount = mCriticalTimeLimit > 0 ? 1 - timeElapsedSinceShow / mCriticalTimeLimit : 0;
        else
            RegularEnabledBadge.FillAmount = mRegularTimeLimit > mCriticalTimeLimit
                ? 1 - (timeElapsedSinceShow - mCriticalTimeLimit) / (mRegularTimeLimit - mCriticalTimeLimit)
                : 0;
    }

    protected override void OnDestroyed() => mParticleTrailObject?.Destroy();

    private void Answer()
    {
        var critical = timeElapsedSinceShow <= mCriticalTimeLimit;
        mInteractionState = InteractionState.GestureComplete;
        if (ResultDelegate is not { } report)
            return;

        MusicManager.PlaySoundResource(critical ? CriticalSound : RegularSound);
        report(critical ? GestureResult.SuccessCritical : GestureResult.SuccessRegular);
    }

    private void ShowBadges(bool critical)
    {
        CriticalEnabledBadge.SceneObject.SetActive(critical);
        CriticalDisabledBadge.SceneObject.SetActive(critical);
        RegularEnabledBadge.SceneObject.SetActive(!critical);
        RegularDisabledBadge.SceneObject.SetActive(!critical);
    }

    /// <summary>
    /// Sparks already out fade on their own where they were let go, since they are not carried with the trail; a press starts its
    /// stream afresh where the finger is, rather than drawing it on from where the last was let go.
    /// </summary>
    private void SetTrailStreaming(bool streaming)
    {
        foreach (var sparks in mTrailSparks)
        {
            if (!sparks.Exists)
                continue;

            sparks.EmissionEnabled = streaming;
            if (!streaming)
                continue;

            sparks.Stop();
            sparks.Play();
        }
    }

    private void MoveTrail(PointerEvent pointer)
    {
        if (mParticleTrailObject is { } trail)
            trail.Transform.LocalPosition = new Vector3(RootUGUICanvas.Instance.GetScreenSpaceForPointerPosition(pointer), TrailDepth);
    }
}
