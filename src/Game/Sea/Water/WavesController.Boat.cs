namespace Quillhaven.Kelpmoor.Game.Sea.Water;

// The player's boat on the waves. While it is boosting, it leaps from their crests.
public sealed partial class WavesController
{
    private const float Draught = 1.5f;
    private const float LeapPerSlope = -1.8f * 1.5f;

    public float Gravity = -3;

    private Vector3 boatPos, cachedBoatPos;
    private Quaternion boatRot = Quaternion.Identity, cachedBoatRot = Quaternion.Identity;
    private BlobShadow? _blob;
    private float BoatYVel;
    private float CurrentWaterHeight;
    private float PreviousNormalYComponent;
    private bool WaterSlopeGoingUp;

    public bool InAir { get; private set; }

    /// <summary>How far the swell has lifted (or dropped) the water under the boat, leaps aside; nothing while the sea is still.</summary>
    public float SwellUnderBoat => animating ? CurrentWaterHeight + Draught : 0;

    public void Jump(float speed = 1) => (BoatYVel, boatPos.Y, InAir) = (speed, CurrentWaterHeight + speed * Time.Delta, true);

    private void UpdateBoatPosition()
    {
        var point = boat.BoatLocalSteerParent.Transform.Position + MapOffset;
        BoatYVel += Gravity * Time.Delta;
        boatPos.Y += BoatYVel;
        CurrentWaterHeight = HeightAt(point.XZ) - Draught;

        var normal = Transform.InverseTransformDirection(GetWaveNormalAtWorldPos(point));
        var isGoingUp = normal.Y < PreviousNormalYComponent;
        if (isGoingUp != WaterSlopeGoingUp && !InAir && normal.Z < 0 && BoatPathController.Instance.BoostingActive)
            Jump(normal.Z * LeapPerSlope);
        (WaterSlopeGoingUp, PreviousNormalYComponent) = (isGoingUp, normal.Y);

        if (InAir && boatPos.Y >= CurrentWaterHeight)
            boatPos.Y += BoatYVel * Time.Delta;
        else
            (InAir, BoatYVel, boatPos.Y) = (false, 0, CurrentWaterHeight);

        boatRot = Quaternion.FromTo(Vector3.Up, normal);
        if (animScale == 1)
            PoseBoat(boatPos, InAir ? ModelTilt : boatRot);
        KeepBlobOnWater();
    }

    /// <summary>
    /// The boat rides deep in the swell, so the blob of shade it throws, where what moves throws one, lies on the highest water round
    /// its hull, where no wave covers it.
    /// </summary>
    private void KeepBlobOnWater()
    {
        if (!_blob.Exists)
            _blob = boat.GetComponentInChildren<BlobShadow>();
        if (!_blob.Exists)
            return;

        var toWorld = _blob.Transform.LocalToWorld;
        var middle = (_blob.Transform.Position + MapOffset).XZ;
        var across = new Vector2(toWorld.M11, toWorld.M13) * _blob.Size.X;
        var along = new Vector2(toWorld.M31, toWorld.M33) * _blob.Size.Y;
        var highest = MathF.Max(HeightAt(middle), MathF.Max(HeightAt(middle + across), HeightAt(middle - across)));
        _blob.Ground = MathF.Max(highest, MathF.Max(HeightAt(middle + along), HeightAt(middle - along)));
    }

    private Quaternion ModelTilt => boat.BoatModel.Exists ? boat.BoatModel.Transform.LocalRotation : Quaternion.Identity;

    private void BlendBoatPose()
    {
        var (position, tilt) = ZoomingInActive ? (boatPos, boatRot) : (cachedBoatPos, cachedBoatRot);
        PoseBoat(position * Scalar.Clamp01(animScale), Quaternion.SlerpClamped(Quaternion.Identity, tilt, animScale));
    }

    private void PoseBoat(Vector3 position, Quaternion tilt)
    {
        boat.Transform.LocalPosition = position;
        if (boat.BoatModel.Exists)
            boat.BoatModel.Transform.LocalRotation = tilt;
    }

    private void toggleWaves(bool isOn)
    {
        animating = isOn;
        if (isOn)
        {
            (cachedBoatPos, cachedBoatRot) = (boat.Transform.LocalPosition, ModelTilt);
            return;
        }

        PoseBoat(Vector3.Zero, Quaternion.Identity);
        boat.ResetSteer();
    }
}
