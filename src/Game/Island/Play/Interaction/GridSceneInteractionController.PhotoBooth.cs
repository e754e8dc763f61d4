/*
 * Takes a photo booth's picture by running the photo code with the PHOTO_MACHINE type.
 * TakePhotoBoothPicture sets the state, type and poses before it drops the shutter, and the
 * capture goes on from TransitionOutComplete. The hooks that move the party are passed on to the
 * booth for this type alone.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// A photo booth's picture: the party lines up in front of the booth's camera and strikes poses.
public sealed partial class GridSceneInteractionController
{
    private const string WrongBoothObjectWarning = "Not correct object for taking photobooth picture";

    /// <summary>
    /// Null both when no object is active and when the active one is not a booth.
    /// </summary>
    private PhotoBoothObject? ActiveBooth => ActiveInteractionObject as PhotoBoothObject;

    public void TakePhotoBoothPicture()
    {
        if (ActiveBooth is null)
            Debug.LogWarning(WrongBoothObjectWarning);
        ActiveGameState = GameState.PhotoBoothMode;
        mPhotoBeingTaken = true;
        // A second booth picture in a row finds PHOTO_MACHINE already set, so an earlier SELFIE
        // stays remembered.
        if (mSnapShotType != SnapshotType.PHOTO_MACHINE)
            mPreviousCameraSnapshotType = mSnapShotType;
        mSnapShotType = SnapshotType.PHOTO_MACHINE;
        SetCrewAnimationsForSnapShotType(mSnapShotType);
        TransitionOverlayController.Instance.TransitionOut(TransitionOutComplete, BoothShutterSeconds);
    }

    /// <summary>The gallery that showed the booth's picture has closed.</summary>
    public void PhotoBoothFinished()
    {
        if (ActiveBooth is { } booth)
            booth.PhotoFinished();
        else
            Debug.LogWarning(WrongBoothObjectWarning);
    }

    public void MoveCharactersForPictureIfRequired()
    {
        if (mSnapShotType == SnapshotType.PHOTO_MACHINE)
            ActiveBooth?.MoveCharactersForPicture();
    }

    public void ReturnCharactersAfterPictureIfRequired()
    {
        if (mSnapShotType == SnapshotType.PHOTO_MACHINE)
            ActiveBooth?.ReturnCharactersAfterPicture();
    }
}
