/*
 * Names what a photo shows, both as markers over the open preview and as a line of text for a
 * stored photo. ToggleMarkers drives the markers: it clears the old ones, has ShowMarkers build
 * new ones from the open photo's object list, then selects the one nearest the middle, whose name
 * appears in the tooltip. A marker is known by its object's index in that list, so the list given
 * to ShowMarkers is kept for SelectPhotoMarker to look names up in. BuildVisibleObjectString
 * stands apart and touches no screen state.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Screens.Photos;

// The markers that name what a photo shows, and the hint that points at them.
public sealed partial class PhotoGalleryScreen
{
    public const string MarkerTemplate = "UGUI/PhotoInterestMarker";
    public const string PhotoQuestsEventKey = "photo_quests";

    private const float MarkerGrowSeconds = 0.5f, MarkerStartScale = 0.1f, HintDelaySeconds = 0.5f, HintLift = 40;
    /// <summary>
    /// The hint still shows while the saved quest value is 0 or 1, and stops from 2 on.
    /// </summary>
    private const int HintShownUpToQuests = 1;
    /// <summary>
    /// Objects with these ids take their name from a creature definition, not from the island
    /// object's title.
    /// </summary>
    private static readonly HashSet<int> CreatureObjectIds = [38, 270, 947];

    /// <summary>Markers are placed from the photo's top-left corner.</summary>
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>
    /// May be shorter than the object list, because objects without a position get no marker; look
    /// markers up by MarkerIndex, not by place in this list.
    /// </summary>
    private readonly List<PhotoMarker> mActivePhotoMarkers = [];
    /// <summary>
    /// The objects of the photo now in the preview, set when that photo is opened and read by
    /// ToggleMarkers.
    /// </summary>
    private List<PhotoObjectData>? mActivePhotoObjectDataList;
    /// <summary>
    /// The objects that ShowMarkers was last given; marker indexes point into this list.
    /// </summary>
    private List<PhotoObjectData>? mActivePhotoObjectData;
    private bool mMarkersDisplayed;

    public IReadOnlyList<PhotoMarker> Markers => mActivePhotoMarkers;

    /// <summary>The found object nearest the middle of the photo from side to side; -1 for none.</summary>
    public static int FindMostRelevantPhotoIndex(IReadOnlyList<PhotoObjectData>? objects)
    {
        var (best, bestDistance) = (-1, 100000f);
        foreach (var (index, thing) in (objects ?? []).Index())
        {
            // An object without a position counts as lying on the left edge, at a distance of
            // about 0.71, so it wins only when nothing is nearer the middle.
            var x = thing.screen_pos is [var across, ..] ? across : 0;
            // Only the distance across counts. Objects at 0.3 and 0.6 score about 0.28 and 0.14,
            // so the second is chosen.
            var distance = MathF.Sqrt(2 * (0.5f - x) * (0.5f - x));
            // The strict comparison lets the earlier object win a tie.
            if (distance < bestDistance)
                (best, bestDistance) = (index, distance);
        }

        return best;
    }

    /// <summary>
    /// Tries the character first, then the creature, then the island object's title; whatever can't
    /// be looked up gives an empty name.
    /// </summary>
    public static string GetPhotoObjectName(PhotoObjectData thing)
    {
        if (thing.character_data is { } character)
            return CrewScreen.GetCharName(character.name);
        // The creature's id is the second entry of object_data, so a shorter list gives an empty
        // name.
        if (CreatureObjectIds.Contains(thing.object_id))
            return thing.object_data is [_, var creature, ..] && CreatureDataManager.Instance.GetCreatureDefinition(creature) is { } found
                ? TranslationsDataManager.GetKeyValue(found.title)
                : "";
        return IslandObjectDataManager.GetIslandAssetData(thing.object_id)?.title is { } title ? TranslationsDataManager.GetKeyValue(title) : "";
    }

    /// <summary>A line naming what a stored photo shows: each kind of object with its count, then how each character looks.</summary>
    public static string BuildVisibleObjectString(PhotoDataSaveState photo)
    {
        if (photo.FoundPhotoObjects is not { } found)
            return "";

        var text = new StringBuilder();
        var named = false;
        // Groups come in the order in which each id first appears. Three objects titled Palm and
        // one titled Crab give "Palm (3), Crab".
        foreach (var group in found.GroupBy(thing => thing.object_id))
        {
            // A kind without a title is left out whole, and adds no comma because named stays as
            // it was.
            if (IslandObjectDataManager.GetIslandAssetData(group.Key)?.title is not { Length: > 0 } title)
                continue;
            text.Append(named ? ", " : "").Append(TranslationsDataManager.GetKeyValue(title));
            if (group.Count() >= 2)
                text.Append(CultureInfo.InvariantCulture, $" ({group.Count()})");
            named = true;
        }

        foreach (var thing in found)
        {
            if (thing.character_data?.avatar_definition is { } look)
                DescribeLook(text, look);
        }

        return text.ToString();
    }

    /// <summary>
    /// Old markers are removed whichever way the switch goes, since ShowMarkers only adds and would
    /// otherwise leave doubles.
    /// </summary>
    public void ToggleMarkers()
    {
        mMarkersDisplayed = !mMarkersDisplayed;
        HideTooltip();
        RemovePhotoMarkers();
        if (!mMarkersDisplayed)
            return;

        ShowMarkers(mActivePhotoObjectDataList);
        // With no objects the index is -1, which SelectPhotoMarker ignores.
        SelectPhotoMarker(FindMostRelevantPhotoIndex(mActivePhotoObjectDataList));
    }

    /// <summary>
    /// Places markers by the preview's present size, so the preview must be laid out first. A null
    /// list is still stored, which leaves nothing to select.
    /// </summary>
    public void ShowMarkers(List<PhotoObjectData>? objects)
    {
        mActivePhotoObjectData = objects;
        if (objects is null)
            return;

        var size = PhotoPreviewImage.RectTransform.Rect.Size;
        var template = Resources.Load<PhotoMarker>(MarkerTemplate);
        foreach (var (index, thing) in objects.Index())
        {
            if (thing.screen_pos is not [var x, var y, ..])
                continue;
            var marker = template.Instantiate(PhotoPreviewImage.RectTransform);
            marker.RectTransform.AnchorMin = marker.RectTransform.AnchorMax = TopLeft;
            // The stored y runs upwards from the photo's foot, while the anchor is its top-left
            // corner, hence the flip and the minus sign. At 480 by 320, the position (0.25, 0.75)
            // lands at (120, -80).
            var place = new Vector2(x * size.X, -(1 - y) * size.Y);
            (marker.MarkerIndex, marker.InitialPosition, marker.RectTransform.AnchoredPosition) = (index, place, place);
            mActivePhotoMarkers.Add(marker);
            marker.Transform.LocalScale = Vector3.One * MarkerStartScale;
            marker.Transform.TweenLocalScale(Vector3.One, MarkerGrowSeconds).Eased(Ease.ElasticOut);
        }
    }

    public void RemovePhotoMarkers()
    {
        foreach (var marker in mActivePhotoMarkers)
        {
            if (!marker.Exists)
                continue;
            // The growing tween may still be running, and must not go on changing the transform of
            // a destroyed marker.
            Tween.StopAll(marker.Transform);
            marker.SceneObject.Destroy();
        }

        mActivePhotoMarkers.Clear();
    }

    public void MarkerButtonPressed(int markerIndex) => SelectPhotoMarker(markerIndex);

    /// <summary>
    /// Shows the object's name at its marker. An index that is negative, or whose object has no
    /// marker, changes nothing.
    /// </summary>
    public void SelectPhotoMarker(int index)
    {
        if (index < 0 || mActivePhotoObjectData?.ElementAtOrDefault(index) is not { } thing)
            return;
        if (mActivePhotoMarkers.Find(marker => marker.MarkerIndex == index) is not { } marker)
            return;

        var point = RootUGUICanvas.Instance.GetScreenPosition(marker.Transform.Position);
        TooltipController.Instance.ShowAtScreenPos(GetPhotoObjectName(thing), point);
    }

    /// <summary>
    /// Started by Show for a photo just taken. The conditions are tested after the wait, because
    /// the mode may change or a popup may open during that half second.
    /// </summary>
    private IEnumerator ShowIdentifyHint()
    {
        yield return Wait.Seconds(HintDelaySeconds);
        if (SaveDataManager.Instance.GetEventKey(PhotoQuestsEventKey) > HintShownUpToQuests
            || ActiveGalleryScreenMode != GalleryScreenMode.DisplayingLastTaken || IsAskingAboutRoom)
            yield break;

        var point = RootUGUICanvas.Instance.GetScreenPosition(ToggleMarkersButton.WorldCenter);
        TooltipController.Instance.ShowAtScreenPos(TranslationsDataManager.GetKeyValue("ui/identify_objects"), point + new Vector2(0, HintLift));
    }

    /// <summary>Whether the album has just said that it is full, or asked whether to make room, over the photo.</summary>
    private static bool IsAskingAboutRoom =>
        (ConfirmationPopup.Instance.Exists && ConfirmationPopup.Instance.IsOpen) || (ErrorMessagePopup.Instance.Exists && ErrorMessagePopup.Instance.IsOpen);

    /// <summary>
    /// Adds a character's race, then for sex 1 a word for ages 1 to 3, then the titles of what is
    /// worn. A race without an accessory set adds nothing.
    /// </summary>
    private static void DescribeLook(StringBuilder text, CharacterDefinition look)
    {
        if (CharacterAccessoriesManager.GetAccessorySetForRace(look.race) is not { } set)
            return;

        text.Append(TranslationsDataManager.GetKeyValue(set.name));
        if (look.sex == 1)
            text.Append(look.age switch { 1 => " boy", 2 => " man", 3 => " old man", _ => "" });
        text.Append(" wearing ");
        foreach (var worn in look.accessories ?? [])
        {
            // A negative accessory id is passed over. The variation is needed for its category,
            // which together with the id finds the definition.
            if (worn.accessory < 0 || set.GetAccessoryVariation(worn.variation) is not { } variation)
                continue;
            if (CharacterAccessoriesManager.GetDefinitionForIdAndCategory(worn.accessory, variation.category) is { } definition)
                text.Append(TranslationsDataManager.GetKeyValue(definition.title_key)).Append(" ,");
        }
    }
}
