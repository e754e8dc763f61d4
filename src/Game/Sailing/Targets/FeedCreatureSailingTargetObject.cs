namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>A sea creature that swims up, waits to be fed, and fades away.</summary>
public sealed class FeedCreatureSailingTargetObject : SailingTargetObject
{
    private const float ROTATE_TIME = 0.5f, FadeSeconds = 3, LeaveSeconds = 5;

    /// <summary>Read by the lit solid shaders when fading is on; set from the start, so that the first fading step makes no room for it.</summary>
    private const string TransparencyName = "_Transparency", FadeKeyword = "_FADE_EFFECT";

    public required Animator Avatar;

    /// <summary>If it has two materials, the second (the part under water) fades; a body of one material fades whole.</summary>
    public required Renderer Body;

    private Material? m_ReplacementTransparencyMaterial;
    private FeedState mFeedState;
    private Quaternion mRotateFromQuat;
    private float mRotateProgress, mLeaveTime;
    private bool mPrepared;
    private float m_SubmergedMaterialTransparency = 1;

    public enum FeedState
    {
        Swimming,
        Waiting_For_Food,
        Leaving,
    }

    /// <summary>1 is solid and drawn with the scene; below that the faded part is blended over it, hiding what lies behind.</summary>
    public float SubmergedMaterialTransparency
    {
        get => m_SubmergedMaterialTransparency;
        set
        {
            m_SubmergedMaterialTransparency = value;
            if (m_ReplacementTransparencyMaterial is not { } material)
                return;

            material.SetFloat(TransparencyName, value);
            var fading = value < 1;
            (material.Blend, material.RenderQueue) = fading ? (BlendMode.Alpha, RenderQueues.Transparent) : (BlendMode.Opaque, RenderQueues.Geometry);
            material.CastsShadows = !fading;
        }
    }

    public override bool OkToHit => base.OkToHit && mFeedState == FeedState.Waiting_For_Food;
    public override bool CanBeRemoved => base.CanBeRemoved && mLeaveTime >= LeaveSeconds;

    protected override bool CanShoot => true;

    public override void Setup(SailingTargetData targetData)
    {
        base.Setup(targetData);
        (mFeedState, mLeaveTime) = (FeedState.Swimming, 0);
        SubmergedMaterialTransparency = 1;
    }

    public override void Show()
    {
        base.Show();
        Enter(FeedState.Swimming);
    }

    public override void Hide()
    {
        State = eState.HIDDEN;
        Enter(FeedState.Leaving);
    }

    /// <summary>Also gives the creature its own fading material, and finds what its clips move, before it first swims.</summary>
    public override void Prepare()
    {
        base.Prepare();
        if (mPrepared)
            return;

        mPrepared = true;
        Avatar.GetComponent<SplashEvent>()?.ShowSplashEvent = () => ShowSplashAfterDelay(0);
        if (Body.Materials is [var surfaced, { } submerged])
            Body.Materials = [surfaced, m_ReplacementTransparencyMaterial = submerged.Copy()];
        else if (Body.Materials is [{ } whole])
            Body.Materials = [m_ReplacementTransparencyMaterial = whole.Copy()];
        m_ReplacementTransparencyMaterial?.EnableKeyword(FadeKeyword);
        SubmergedMaterialTransparency = 1;
        Avatar.BindClips();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Prepare();
    }

    protected override void MoveToNextPathMoveDef()
    {
        if (Motion is not { IsOnLastPathStep: true })
            return;

        Enter(FeedState.Waiting_For_Food);
        (mRotateFromQuat, mRotateProgress) = (UpOrientation, 0);
    }

    protected override void UpdatePostMovement()
    {
        if (mFeedState == FeedState.Swimming)
            return;

        var view = (Transform.Position - BasicCameraController.Instance.MainCamera.Transform.Position).WithY(0);
        mRotateProgress += Time.Delta;
        UpOrientation = Quaternion.SlerpClamped(mRotateFromQuat, Quaternion.LookRotation(view), mRotateProgress / ROTATE_TIME);
        if (mFeedState != FeedState.Leaving)
            return;

        mLeaveTime += Time.Delta;
        SubmergedMaterialTransparency = 1 - Scalar.Clamp01(mLeaveTime / FadeSeconds);
    }

    protected override void PlayHitEffect()
    {
        base.PlayHitEffect();
        Avatar.SetTrigger("HitSuccess");
    }

    protected override void RemoveSailingTargetObject()
    {
        Avatar.SetTrigger("HitSuccess");
        Enter(FeedState.Leaving);
    }

    /// <summary>The animator counts the states from 1.</summary>
    private void Enter(FeedState state)
    {
        mFeedState = state;
        Avatar.SetInteger("FeedState", (int)state + 1);
    }
}
