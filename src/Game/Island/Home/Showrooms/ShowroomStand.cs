/*
 * Shows one accessory of the showroom, or an empty sign in its place, and opens a screen about it
 * when used. OnStarted finds the building, asks it which accessory belongs to this grid cell and
 * loads the model once; after that, storing and removing only switch between model and sign. The
 * building holds the record of what is stored, and calls SetStoringAccessory or has the deposit
 * box call AnimateStoringAccessory when that changes.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>A stand in a showroom: the accessory of its place on a mannequin when the player has deposited it, else an empty sign.</summary>
public sealed class ShowroomStand : GridSceneInteractionObject
{
    private const float CameraSeconds = 0.7f, GrowSeconds = 0.4f, CloseDelay = 0.1f;

    public required Transform mObjectPosition;
    public required SceneObject NoObjectSign;

    /// <summary>
    /// Loaded even when the accessory is not stored, and then kept inactive, so that a later
    /// deposit only has to switch it on. This stand owns it and destroys it in OnDestroyed.
    /// </summary>
    private SceneObject? mLoadedObject;
    private HouseOfAccessoriesObject? mHouseOfAccessoriesObject;
    /// <summary>
    /// Both stay -1 until DressTheStand runs, and so for good if no showroom is found at the start.
    /// </summary>
    private int mAccessoryID = -1, mCategory = -1;

    public int AccessoryID => mAccessoryID;

    /// <summary>
    /// Already true when the growing animation begins, since the model is activated before it is
    /// scaled.
    /// </summary>
    public bool ShowsAccessory => mLoadedObject.Exists && mLoadedObject.ActiveSelf;

    public void SetStoringAccessory(bool storing)
    {
        NoObjectSign.SetActive(!storing);
        if (mLoadedObject.Exists)
            mLoadedObject.SetActive(storing);
    }

    /// <summary>The sign goes, and the accessory grows onto the stand.</summary>
    public void AnimateStoringAccessory()
    {
        NoObjectSign.SetActive(false);
        if (!mLoadedObject.Exists)
            return;

        // The scale drops to zero in the same call that activates the model, so it does not appear
        // at full size before growing.
        mLoadedObject.SetActive(true);
        mLoadedObject.Transform.LocalScale = Vector3.Zero;
        mLoadedObject.Transform.TweenLocalScale(1, GrowSeconds).Eased(Ease.QuadInOut);
    }

    public HouseOfAccessoriesObject? GetHouseOfAccessories()
    {
        // The building is remembered once found; while it is missing, or after it has gone, each
        // call searches again.
        if (!mHouseOfAccessoriesObject.Exists)
            mHouseOfAccessoriesObject = ShowroomBuilding.Of(this);
        return mHouseOfAccessoriesObject;
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds);
        camera.SetManualCameraPosition(Transform.Position + new Vector3(0, 4.5f, -5), Transform.Position + Vector3.Up);
        var house = GetHouseOfAccessories();
        // The screen opens in any case. Taking the piece back is offered only at home, with a
        // showroom present and this accessory stored in it.
        var canCollect = house.Exists && !GameStateManager.Instance.IsSocialIsland && house.IsStoringAccessory(mAccessoryID);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.ShowroomObjectScreen, preShowAction: screen =>
            ((ShowroomObjectScreen)screen).SetupForClothingAccessory(mCategory, mAccessoryID, canCollect, house, ScreenClosed));
    }

    public void ScreenClosed() => StartRoutine(ReturnAfterDelay(CloseDelay));

    public override void StopInteracting()
    {
        base.StopInteracting();
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraSeconds);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (GetHouseOfAccessories() is { Exists: true } house)
            DressTheStand(house);
        // The model hangs under this transform with no rotation of its own, so this half turn
        // turns it as well.
        mObjectPosition.Rotation = Quaternion.AngleAxis(180, Vector3.Up);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (mLoadedObject.Exists)
            mLoadedObject.Destroy();
    }

    private void DressTheStand(HouseOfAccessoriesObject house)
    {
        (mAccessoryID, mCategory) = (house.GetAccessoryIDForPosition(gridX, gridY), house.AccessoryCategory);
        // The id comes from the stand's cell, so gridX and gridY must match the cell the layout
        // recorded for it.
        mLoadedObject = CharacterAccessoriesManager.LoadClothingOrAccessory(mCategory, mAccessoryID, null, useHeadMannequin: true, applyStencilTest: -1);
        if (mLoadedObject.Exists)
        {
            mLoadedObject.Transform.SetParent(mObjectPosition, keepWorldPlacement: false);
            (mLoadedObject.Transform.LocalPosition, mLoadedObject.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            mLoadedObject.Transform.LocalScale = Vector3.One;
        }

        SetStoringAccessory(house.IsStoringAccessory(mAccessoryID));
    }
}
