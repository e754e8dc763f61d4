/*
 * Takes a photo from the album and turns it into progress in the collection. AskForPhoto opens the
 * album with two callbacks: PhotoGiveRequested judges the photo, and PhotoScreenClosed goes to the
 * goodbye. A new creature passes to AddNewFoundCreature, which saves the count and refreshes what
 * the catalogue shows.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Creatures;

// A photo handed over from the album: the creature in it nearest the middle that he lists, new to him or not.
public sealed partial class CreatureCollector
{
    public void PhotoGiveRequested(int galleryIndex)
    {
        PhotoGalleryScreen.StopGiving();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        var photo = PhotoDataManager.Instance.GetPhotoDataForSlot(galleryIndex);
        var creatures = CreatureDataManager.Instance;
        var chosen = CreatureListing.NearestListedCreature(photo?.FoundPhotoObjects, creatures.IsCreatureObject,
            creature => IsWaitingCollection(creature, out _) != PhotoStatus.NotValidCreature);
        if (photo is null || chosen is not { } creatureId)
        {
            // Back to Intro, so that his answers are offered again after the last of these lines.
            // The photo is kept, as this path returns before DestroyPhoto.
            mActiveDialogueState = DialogueState.Intro;
            DisplaySpeechSet(NoAnimalsKeys, EmotionType.EmSad);
            return;
        }

        if (IsWaitingCollection(creatureId, out var category) == PhotoStatus.Found)
        {
            (mLastAddedCreatureId, mLastAddedCreatureSet) = (creatureId, category);
            mActiveDialogueState = DialogueState.SayingGoodbye;
            DisplaySpeechSet(CreatureAlreadyFoundKeys, EmotionType.EmSad);
        }
        else
        {
            AddNewFoundCreature(category, creatureId);
        }

        // Used up whether its creature was new or already counted.
        PhotoDataManager.Instance.DestroyPhoto(photo.id);
    }

    /// <summary>The album was closed with no photo given.</summary>
    public void PhotoScreenClosed()
    {
        PhotoGalleryScreen.StopGiving();
        mActiveDialogueState = DialogueState.SayingGoodbye;
        DisplaySpeechSet(GoodbyeNoPhotoKeys, EmotionType.EmSad);
    }

    private void AskForPhoto() => PhotoGalleryScreen.OpenToGive(PhotoGiveRequested, PhotoScreenClosed);

    private void AddNewFoundCreature(int category, int creatureId)
    {
        (mLastAddedCreatureId, mLastAddedCreatureSet) = (creatureId, category);
        mActiveDialogueState = DialogueState.PlayingSuccessDialogue;
        DisplaySpeechSet(FoundCreatureKeys, EmotionType.EmHappy);
        SaveDataManager.Instance.IncrementCreatureCount(creatureId, 1);
        // Rebuilt after the count is saved, since the listing reads it from there: the creature
        // goes from 0 to 1 and turns from NotFound to Found.
        BuildViewedCreaturesDictionary();
        DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveIdentifiedCreatures], [category], []);
        mAnimalAdded = true;
    }
}
