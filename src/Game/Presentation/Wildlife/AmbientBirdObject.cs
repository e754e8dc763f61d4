namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>A bird that takes off when anyone comes near, and glides back to the same spot.</summary>
public sealed class AmbientBirdObject : AmbientAnimal, IFlyer
{
    public const float FLEE_COUNTDOWN = 1;

    private const int BirdSet = 4, DefaultBird = 45;
    private const string TakeOffSound = "bird_move";
    private const float k_InitialRotation = 180, FleeHeight = 5, ClimbGain = 0.3f, ShadowLift = 0.03f;

    /// <summary>The share of the way to their targets that the rates go in each fixed step.</summary>
    private const float Smoothing = 1 / 20f;

    private static readonly AnimatorId Flying = "Flying", Ascending = "Ascending";

    /// <summary>The yaw of the species' model, in degrees.</summary>
    public int DefaultRotation;

    public float FullSpeed = Flight.FullSpeed, GlideSpeed = Flight.GlideSpeed;

    /// <summary>A blob on the ground, for when real shadows are off.</summary>
    public SceneObject? ShadowObject;

    public BirdState StartState;
    public SceneObject? StartTrackedObject;

    private readonly EasedSpeed _speed = new(seconds: 0.5f);
    private Animator? _animator;
    private BlobShadow? _blob;
    private float _turnRate, _aimTurnRate, _climbRate, _aimClimbRate;

    public AmbientBirdObject() => (CreatureSet, CreatureId) = (BirdSet, DefaultBird);

    public Flight? Flight { get; private set; }

    public float Speed => _speed.Value;

    protected override string RegenerationSetting => "regen_bird";

    public void FleeObject(SceneObject threat, bool isCrew)
    {
        if (isCrew && Flight?.State == BirdState.BIRD_STATE_PERCHED)
            MusicManager.PlaySoundResource(TakeOffSound);
        Flight?.FleeObject(threat);
    }

    void IFlyer.TakeOff()
    {
        _speed.AimAt(FullSpeed);
        _animator?.SetBool(Flying, true);
    }

    void IFlyer.Glide() => _speed.AimAt(GlideSpeed);

    void IFlyer.Land() => _animator?.SetBool(Flying, false);

    float IFlyer.Lean(float turn)
    {
        _aimTurnRate = turn;
        return _turnRate;
    }

    float IFlyer.Climb(float gap)
    {
        if (MathF.Abs(gap) > Flight.LevelGap)
            _animator?.SetBool(Ascending, gap > 0);
        _aimClimbRate = ClimbGain * gap;
        return _climbRate;
    }

    protected override void Adopt(SceneObject model)
    {
        model.Transform.LocalRotation = Quaternion.Euler(0, DefaultRotation, 0);
        _animator = model.GetComponentInChildren<Animator>();
        _animator?.SetBool(Ascending, true);
    }

    protected override void Notice(SceneObject character, Vector3 position, bool isCrew)
    {
        if (Flight?.IsStartledBy(position) == true)
            FleeObject(character, isCrew);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Read as the island is built, not as the crew first walks up to a bird.
        MusicManager.ReadySoundResource(TakeOffSound);
        Transform.LocalRotation = Quaternion.Euler(0, k_InitialRotation, 0);
        Flight = new(Transform, this, FLEE_COUNTDOWN, FleeHeight);
        Flight.Begin(StartState, StartTrackedObject);
    }

    protected override void OnUpdate()
    {
        _speed.Step(Time.Delta);
        if (Flight?.State == BirdState.BIRD_STATE_PERCHED)
            Flight.PinToPerch();
        Flight?.Step(Time.Delta);
        if (ShadowObject.Exists)
            PlaceShadow(ShadowObject);
        KeepBlobOnGround();
    }

    /// <summary>The blob that the species' model throws, where what moves throws one, lies on the ground under the bird as it flies.</summary>
    private void KeepBlobOnGround()
    {
        if (!_blob.Exists)
            _blob = SceneObject.GetComponentInChildren<BlobShadow>();
        if (_blob.Exists && gridSceneManager.Exists)
            _blob.Ground = gridSceneManager.GetWalkGridHeight(Transform.Position);
    }

    protected override void OnFixedUpdate()
    {
        _turnRate += (_aimTurnRate - _turnRate) * Smoothing;
        _climbRate += (_aimClimbRate - _climbRate) * Smoothing;
    }

    private void PlaceShadow(SceneObject shadow)
    {
        shadow.SetActive(!DeviceSettings.DynamicShadowsEnabled);
        shadow.Transform.Position = Transform.Position.WithY(gridSceneManager.GetWalkGridHeight(Transform.Position) + ShadowLift);
        shadow.Transform.Rotation = Quaternion.Identity;
    }
}
