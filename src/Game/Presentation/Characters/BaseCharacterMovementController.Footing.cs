/*
 * Keeps a character's height, hops, shadows and footsteps in line with the ground. StepOnto starts
 * a hop when the next tile's height differs, and StepGravity then moves yPos under gravity until
 * it meets aimYPos and lands. CountFootsteps leaves prints by distance walked, while sounds play
 * once for each path point passed. yPos and yVel are shared by all hops, and onGround silences
 * steps in the air.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class BaseCharacterMovementController
{
    private const int StairsType = 73;
    private const float HopVelocity = 3, Stride = 0.5f, ShadowLift = 0.025f;

    /// <summary>
    /// Must be negative, since landing is only tested once yVel is zero or below.
    /// </summary>
    public float gravity = -20;

    /// <summary>Only the leader of a walk leaves prints and is heard.</summary>
    public bool FootStepsEnabled;

    public string JumpAudioResource = "MaleJump";

    private float aimYPos, yPos, yVel;
    private BlobShadow? _footprint;
    private float distanceToNextFootStep = Stride;
    private bool leftFoot;
    private FootstepsController? footstepsController;

    public bool onGround { get; private set; } = true;

    public float SleepHeight { get; set; } = 0.5f;

    public virtual void DoJump()
    {
        (yVel, onGround) = (JUMP_VELOCITY, false);
        if (FootStepsEnabled)
            MusicManager.PlaySoundResource(JumpAudioResource);
    }

    public virtual void DoJumpLanding()
    {
        onGround = true;
        // Only a landing faster than 1 unit per second raises dust, so small steps such as stairs
        // raise none.
        if (!FootStepsEnabled || yVel >= -1)
            return;

        var where = Transform.Position + Vector3.Up * 0.2f;
        if (footstepsController.Exists)
            footstepsController.RaiseDust(where);
        else
            Resources.Load<SceneObject>(FootstepsController.LandingDust).Instantiate(where, Quaternion.Identity).Destroy(1);
    }

    private void StepOnto(MapSource.MapTile nextTile)
    {
        // StepGravity works this out again from the walk grid whenever it runs.
        aimYPos = (currentMapSource?.gridUnitHeight ?? 0) * nextTile.walkheight + YConstantOffset;
        if (!onGround || nextTile.walkheight == currentTile.walkheight)
            return;

        var isStairs = nextTile.type == StairsType;
        // A climb of 3 under gravity -20 peaks 9 / 40 = 0.225 units up. Stairs keep the current
        // velocity, so a walker at rest is lifted to the new height on the next gravity step.
        // Going down, stairs need no jump and other drops use DoJump.
        if (nextTile.walkheight > currentTile.walkheight)
            (yVel, onGround) = (isStairs ? yVel : HopVelocity, false);
        else if (!isStairs)
            DoJump();
    }

    private void StepGravity()
    {
        // While the character is being moved to a position, that movement controls its height.
        if (!gridSceneManager.Exists || movementState == GridMovementState.MovingToPosition)
            return;

        aimYPos = gridSceneManager.GetWalkGridHeight(Root.Position) + (Sleeping && IsHumanoid ? SleepHeight : 0);
        yVel += gravity * Time.Delta;
        yPos += yVel * Time.Delta;
        // The velocity test lets a hop leave the ground, since yPos starts at or below the target
        // height.
        if (yVel <= 0 && yPos <= aimYPos)
        {
            yPos = aimYPos;
            // Must run before yVel is cleared, because the dust depends on landing speed.
            if (!onGround)
                DoJumpLanding();
            yVel = 0;
        }

        Root.LocalPosition = Root.LocalPosition.WithY(yPos);
        KeepShadowOnGround();
    }

    private void KeepShadowOnGround()
    {
        KeepBlobOnGround();
        if (!shadowObject.Exists)
            return;

        // The shadow object stands in only while dynamic shadows are off.
        shadowObject.SetActive(!DeviceSettings.DynamicShadowsEnabled);
        if (shadowObject.ActiveSelf)
            shadowObject.Transform.LocalPosition =
                shadowObject.Transform.LocalPosition.WithY(aimYPos + ShadowLift - yPos) / Root.LocalScale.Y;
    }

    /// <summary>The blob that the puppet throws, where what moves throws one, stays on the ground under it through a hop.</summary>
    private void KeepBlobOnGround()
    {
        // Looked up again on each call until found, so a blob added later is still picked up.
        if (!_footprint.Exists)
            _footprint = GetComponent<BlobShadow>();
        // Takes the hop height off the world height: Root at 2.5 with yPos 1.5 and aimYPos 1 puts
        // the ground at 2.
        if (_footprint.Exists)
            _footprint.Ground = Root.Position.Y + aimYPos - yPos;
    }

    private void CountFootsteps(float distance)
    {
        if (!FootStepsEnabled || !onGround)
            return;

        distanceToNextFootStep -= distance;
        if (distanceToNextFootStep > 0)
            return;

        // Adding keeps the overshoot, so spacing stays even: 0.1 left and 0.15 walked gives -0.05,
        // then 0.45.
        distanceToNextFootStep += Stride;
        // Ground at height 0 and streams take no print. The stride is still used up, but the foot
        // does not change.
        if (!footstepsController.Exists || TileAt(CellAt(Root.LocalPosition)) is { height: 0 } or { IsStream: true })
            return;

        var print = leftFoot ? FootstepsController.LeftPrint : FootstepsController.RightPrint;
        // Sets the print 0.1 to the foot's side and just above the ground, turned with the
        // character.
        var offset = Root.LocalRotation * new Vector3(leftFoot ? -0.1f : 0.1f, 0.01f, 0);
        footstepsController.AddFootStep(print, Root.LocalPosition + offset, Root.LocalRotation);
        leftFoot = !leftFoot;
    }

    private void PlayFootstepSound()
    {
        if (!onGround)
            return;

        var tile = TileAt(CellAt(Root.LocalPosition));
        // Height 0 sounds like rock; a tile with no known tile set gives null, which falls through
        // to sand.
        var floor = tile.height == 0 ? FootstepSound.Rock
            : (FootstepSound?)currentMapSource?.GetFloorTileSet(tile.terrain)?.footstepSoundType;
        MusicManager.PlaySoundResource(FootstepSoundName(floor));
    }

    /// <summary>Makes the footsteps of every floor before the first step is heard.</summary>
    public static void ReadyFootstepSounds()
    {
        // Uses the same naming method as playback, so the prepared names match those played.
        foreach (var floor in Enum.GetValues<FootstepSound>())
            MusicManager.ReadySoundResource(FootstepSoundName(floor));
    }

    private static string FootstepSoundName(FootstepSound? floor) => floor switch
    {
        FootstepSound.Mud => "FootStepsMud",
        FootstepSound.Rock => "FootStepsRock",
        _ => "FootStepsSand",
    };
}
