/*
 * Turns a touch by the boat or a shot into damage, points and an ending for the element. Shots
 * come in through HitByProjectile, which ends the shot and passes its position to
 * ProcessProjectileCollision; that counts hits up to HitsRequired and then acts on
 * ProjectileHitResult. A touch by the boat is reported to the SailingActivityController instead.
 * Dropping and departing take time, so they set ActiveMovementPattern and leave the rest to
 * OnUpdate.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

// What a shot, or the boat itself, does to the element.
public partial class BaseNearBoatElement : ITriggerListener
{
    private const float SpinDegrees = 540, SpinSeconds = 0.5f, DropShrinkSeconds = 0.3f, WreckSeconds = 2;

    /// <summary>Also its points.</summary>
    public int HitsRequired = 1;

    public bool SpinWhenHit = true;
    public string ExplosionPrefab = "Effects/tnt_explosion";
    public string DestructionPrefab = "";
    public ProjectileHitResultType ProjectileHitResult = ProjectileHitResultType.DestroyAndAwardPoint;

    /// <summary>Goes when the cargo drops out of it.</summary>
    public SceneObject? ContainerAsset;

    /// <summary>
    /// Counts up to HitsRequired and isn't reset, so damage adds up over the element's life.
    /// </summary>
    private int mHitsTaken;

    public enum ProjectileHitResultType
    {
        None,
        AwardPoint,
        DestroyAndAwardPoint,
        DropAssetToSeaAndAwardPoint,
        PlayDepartAnimationAndAwardPoint,
        AttachToCrane,
        DestroyAndTellMinigame,
        DestroyAndDeductPoint,
    }

    [Cloned(false)]
    public float ChildRotation
    {
        get;
        set
        {
            // Turns the model about its upright axis and leaves the element's own rotation alone.
            // ShowDamage tweens this property to spin it.
            field = value;
            ChildAsset?.Transform.LocalRotation = Quaternion.Euler(0, value, 0);
        }
    }

    /// <summary>
    /// An element that is out of sight, has ducked from the boat or is already departing can't be
    /// hit.
    /// </summary>
    public virtual bool OkToHit =>
        ProjectileHitResult != ProjectileHitResultType.None && IsVisible && !HidingFromBoat && ActiveMovementPattern != MovementPattern.PlayingDepartAnimation;

    /// <summary>Other boats have the same model, but don't count.</summary>
    public static bool IsPlayersBoat(Collider collider) => collider.SceneObject == BoatMotionController.Instance.BoatModel;

    /// <summary>What the crane fishes out floats close beside the boat, and takes no knock from it.</summary>
    public virtual void OnTriggerEnter(Collider other)
    {
        // ObjectData is null until SetPathProperties has run, and the knock can't be reported
        // without it.
        if (IsPlayersBoat(other) && ObjectData is { } data && ProjectileHitResult != ProjectileHitResultType.AttachToCrane)
        {
            // The collider goes off before the report, so one knock isn't counted again while the
            // boat is still touching.
            SetSolid(false);
            Voyage.ProcessNearBoatElementCollisionWithBoat(this, data, other.Transform.Position);
        }
        else if (other.GetComponent<SeaProjectile>() is { } projectile)
        {
            HitByProjectile(projectile);
        }
    }

    public virtual void OnTriggerStay(Collider other) { }

    public virtual void OnTriggerExit(Collider other) { }

    public virtual void HitByProjectile(SeaProjectile projectile)
    {
        // Taken before ProcessImpact, which hands the shot over to be destroyed.
        var position = projectile.Transform.Position;
        projectile.ProcessImpact();
        ProcessProjectileCollision(position);
    }

    public void HandleDestruction(Vector3 position)
    {
        // ProcessProjectileCollision has no case for this result and just turns the collider off,
        // so the wreck appears when this method is called.
        if (ProjectileHitResult == ProjectileHitResultType.DestroyAndTellMinigame)
            PlayDestroyEffect(position);
    }

    public void PlayDestroyEffect(Vector3 position)
    {
        // The wreck takes the element's own place and rotation, while the explosion goes where the
        // shot struck. An empty prefab name means no wreck.
        if (DestructionPrefab.Length > 0)
            Voyage.SpawnBriefly(DestructionPrefab, Transform.Position, Transform.Rotation, WreckSeconds);
        PlayParticleEffect(position);
        TurnOff();
    }

    public void PlayParticleEffect(Vector3 position) => Voyage.PlayPooledEffect(ExplosionPrefab, position);

    public void DropAssetIntoSea(Vector3 position)
    {
        PlayParticleEffect(position);
        // The container vanishes while the rest shrinks to half its size and falls. Drop takes
        // over from here and gives the points at the water.
        ContainerAsset?.SetActive(false);
        Transform.TweenLocalScale(Transform.LocalScale / 2, DropShrinkSeconds).Eased(Ease.QuadInOut);
        ActiveMovementPattern = MovementPattern.DroppingIntoSea;
    }

    public void ShowDeparture(Vector3 position)
    {
        // ShowDeparture can also be called without a shot, so it turns the collider off itself.
        SetSolid(false);
        ActiveMovementPattern = MovementPattern.PlayingDepartAnimation;
        PlayDepartAnimation(position);
    }

    public void AttachToCrane(Vector3 position)
    {
        PlayParticleEffect(position);
        if (ObjectData is { } data)
            Voyage.ProcessAttachToCrane(this, data);
    }

    protected virtual void PlayDepartAnimation(Vector3 hitPosition)
    {
        PlayParticleEffect(hitPosition);
        // The model sinks by its own tween while the movement pattern lowers the whole element;
        // removal waits 2 seconds, well past the tween's half second.
        MoveChild(HIDE_POSITION);
        Invoke(Remove, WreckSeconds);
    }

    protected virtual void ProcessProjectileCollision(Vector3 hitPosition)
    {
        // With HitsRequired at 3, the first two hits show 1/3 and 2/3 and stop here; the third
        // goes on to the result.
        if (++mHitsTaken < HitsRequired)
        {
            ShowDamage(hitPosition);
            return;
        }

        // Off before the result is carried out, so nothing more touches an element that is on its
        // way out.
        SetSolid(false);
        switch (ProjectileHitResult)
        {
            case ProjectileHitResultType.AwardPoint:
                Score(HitsRequired);
                break;
            case ProjectileHitResultType.DestroyAndAwardPoint or ProjectileHitResultType.DestroyAndDeductPoint:
                // An award is worth HitsRequired points, but a deduction is one point however many
                // hits it took.
                Score(ProjectileHitResult == ProjectileHitResultType.DestroyAndAwardPoint ? HitsRequired : -1);
                PlayDestroyEffect(hitPosition);
                Remove();
                break;
            case ProjectileHitResultType.DropAssetToSeaAndAwardPoint:
                // No points yet: Drop scores when the cargo reaches the water.
                DropAssetIntoSea(hitPosition);
                break;
            case ProjectileHitResultType.PlayDepartAnimationAndAwardPoint:
                Score(HitsRequired);
                ShowDeparture(hitPosition);
                break;
            case ProjectileHitResultType.AttachToCrane:
                AttachToCrane(hitPosition);
                break;
        }
    }

    private void Score(int points) => Voyage.IncrementMinigameScore(points, Transform.LocalPosition);

    private void ShowDamage(Vector3 hitPosition)
    {
        PlayParticleEffect(hitPosition);
        SailingActivityController.ShowMinigameObjectStatus($"{mHitsTaken}/{HitsRequired}", Vector3.Zero, Transform);
        // 540 degrees is one and a half turns, made in half a second.
        if (SpinWhenHit && ChildAsset.Exists)
            Tween.To(this, static element => element.ChildRotation, static (element, angle) => element.ChildRotation = angle, SpinDegrees, SpinSeconds).Eased(Ease.QuadInOut);
    }
}
