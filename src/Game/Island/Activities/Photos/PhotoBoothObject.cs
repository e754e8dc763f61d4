namespace Quillhaven.Kelpmoor.Game.Island.Activities.Photos;

/// <summary>
/// A booth that takes a group picture of the party. It says where its camera stands and where it aims, lines the party up in
/// front of it for the shot and puts everyone back; taking and showing the picture belong to island play.
/// </summary>
public sealed class PhotoBoothObject : GridSceneInteractionObject
{
    private const float SameSpot = 0.00001f, ReturnSeconds = 0.1f;

    public Vector3 mCameraOffset;
    public int mPhotoPositionGridXOffset;
    public int mPhotoPositionGridYOffset = -3;

    private readonly List<Renderer> mRenderers = [];
    private readonly List<GridPoint> mCharacterPrePhotoPositions = [];

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    public static BaseCharacterMovementController.CharacterAction GetRandomPhotoCharacterAction() =>
        Rng.Range(0, 2) == 0
            ? BaseCharacterMovementController.CharacterAction.PhotoPoseHappy
            : BaseCharacterMovementController.CharacterAction.PhotoPoseMoody;

    /// <summary>Offsets, from the booth towards the camera, in whole units over the divisor, so that a level can give fractions.</summary>
    public static Vector3 CameraOffsetFrom(int x, int y, int z, int divisor) => new Vector3(x, y, z) / (divisor >= 2 ? divisor : 1);

    /// <summary>
    /// Where each member stands, from the photo spot: people in a row across the line of sight one unit apart, the first on the
    /// side's positive end, and pets in a second row one unit nearer the camera.
    /// </summary>
    public static List<Vector3> RowOffsets(IReadOnlyList<bool> isPet, Vector3 side, Vector3 facing)
    {
        var people = isPet.Count(pet => !pet);
        var pets = isPet.Count - people;
        var (person, animal) = (0, 0);
        var offsets = new List<Vector3>(isPet.Count);
        foreach (var pet in isPet)
        {
            offsets.Add(pet
                ? side * PlaceInRow(pets, animal++) - facing
                : side * PlaceInRow(people, person++));
        }

        return offsets;
    }

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        var divisor = GetIntProperty("position_divisor", GridItemPropertyType.IntegerValueProperty, 1);
        mCameraOffset = CameraOffsetFrom(
            GetIntProperty("camera_x_offset", GridItemPropertyType.IntegerValueProperty, 0),
            GetIntProperty("camera_y_offset", GridItemPropertyType.IntegerValueProperty, 0),
            GetIntProperty("camera_z_offset", GridItemPropertyType.IntegerValueProperty, 0),
            divisor);
        mPhotoPositionGridXOffset = GetIntProperty("photo_position_grid_x_offset", GridItemPropertyType.IntegerValueProperty, mPhotoPositionGridXOffset);
        mPhotoPositionGridYOffset = GetIntProperty("photo_position_grid_y_offset", GridItemPropertyType.IntegerValueProperty, mPhotoPositionGridYOffset);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType != InteractionType.Talk)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        MusicManager.PlaySoundResource("UseCamera");
        GridSceneInteractionController.Instance.TakePhotoBoothPicture();
    }

    public Vector3 GetCameraPosition() => Transform.Position + mCameraOffset;

    public Vector3 GetAimOffset() => Vector3.Up;

    public void GetSnapShotAimPositionOrientation(out Vector3 position, out Vector3 normal)
    {
        position = PhotoSpotScene.GridToWorld(PhotoSpot);
        normal = Vector3.Up;
    }

    public void UpdateCameraObjects()
    {
        foreach (var member in Members())
            member.TurnToFaceGlobal(GetCameraPosition());
    }

    public void MoveCharactersForPicture()
    {
        GetSnapShotAimPositionOrientation(out var spot, out _);
        var camera = GetCameraPosition();
        var towards = spot - camera;
        var members = Members().ToList();
        var offsets = RowOffsets(
            members.ConvertAll(member => member.CharData?.avatar_definition is { } look && CharacterAccessoriesManager.IsPet(look)),
            UnitOrZero(new Vector3(towards.Z, 0, -towards.X)),
            UnitOrZero(towards));

        mCharacterPrePhotoPositions.Clear();
        foreach (var (member, offset) in members.Zip(offsets))
        {
            mCharacterPrePhotoPositions.Add(member.CurrentGridPosition);
            member.TeleportTo(PhotoSpot.x, PhotoSpot.y, offset);
            member.TurnToFaceGlobal(camera);
            member.ForceAimToTarget();
        }

        mRenderers.ForEach(renderer => renderer.Enabled = false);
    }

    public void ReturnCharactersAfterPicture()
    {
        foreach (var (index, member) in Members().Index())
        {
            if (index < mCharacterPrePhotoPositions.Count)
                member.TeleportTo(mCharacterPrePhotoPositions[index].x, mCharacterPrePhotoPositions[index].y);
        }

        mRenderers.ForEach(renderer => renderer.Enabled = true);
    }

    /// <summary>The gallery that showed the picture has closed.</summary>
    public void PhotoFinished() => StartRoutine(ReturnAfterDelay(ReturnSeconds));

    protected override void OnStarted()
    {
        mRenderers.Clear();
        mRenderers.AddRange(GetComponentsInChildren<Renderer>());
        base.OnStarted();
    }

    private GridPoint PhotoSpot => new(gridX + mPhotoPositionGridXOffset, gridY + mPhotoPositionGridYOffset);

    private static GridSceneManager PhotoSpotScene =>
        GridSceneInteractionController.Instance.ActiveGridSceneManager ?? throw new InvalidOperationException("The party is not on an island.");

    private static float PlaceInRow(int count, int index) => (count - 1) / 2 - index + (count % 2 == 0 ? 0.5f : 0);

    private static IEnumerable<BaseCharacterMovementController> Members() =>
        Party.ActiveCharacterSequence.Where(member => member.Exists).Select(GridScenePartyController.MoverOf);

    private static Vector3 UnitOrZero(Vector3 vector) => vector.Length() <= SameSpot ? Vector3.Zero : Vector3.Normalize(vector);
}
