/*
 * Shows the catalogue panel and takes it away again. ShowCatalogue fills it from mFoundCreatures,
 * which must already be built, and keeps it in a field; the close button slides it off, and
 * CatalogueHidden destroys it when the slide ends. Closing also moves the conversation on from
 * ShowingCatalogue to SayingGoodbye.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Creatures;

// His catalogue of the set he collects, which slides down over the island and back up when closed.
public sealed partial class CreatureCollector
{
    private const string CatalogueTemplate = "UGUI/CreatureCollectorCatalogue";
    private const float SlideSeconds = 0.25f;

    private CreatureCollectorCatalogue? mCreatureCollectorCatalogue;

    private static float CanvasHeight => RootUGUICanvas.Instance.CanvasHeight;

    /// <summary>The close button while the catalogue is open.</summary>
    public void CatalogueCloseButtonPressed()
    {
        ScreensController.Instance.SetCloseButtonVisible(false);
        GameScreen.Instance.ClearCloseScreenListener();
        if (mCreatureCollectorCatalogue.Exists)
        {
            mCreatureCollectorCatalogue.RectTransform.TweenAnchoredPosition(new Vector2(0, CanvasHeight), SlideSeconds)
                .Eased(Ease.QuadOut).OnComplete(CatalogueHidden);
        }

        if (mActiveDialogueState != DialogueState.ShowingCatalogue)
            return;

        mActiveDialogueState = DialogueState.SayingGoodbye;
        // mAnimalAdded is set when a new creature was counted in this conversation, so merely
        // viewing gets the catalogue goodbye. The lines start while the panel is still sliding.
        DisplaySpeechSet(mAnimalAdded ? GoodbyeSuccessKeys : GoodbyeCatalogueKeys, EmotionType.EmRegular);
    }

    public void CatalogueHidden()
    {
        if (mCreatureCollectorCatalogue.Exists)
            mCreatureCollectorCatalogue.SceneObject.Destroy();
        mCreatureCollectorCatalogue = null;
    }

    private void ShowCatalogue(bool highlight)
    {
        Speech.Hide();
        GameScreen.Instance.SetCloseScreenListener(CatalogueCloseButtonPressed);
        ScreensController.Instance.SetCloseButtonVisible(true);

        var catalogue = Resources.Load<CreatureCollectorCatalogue>(CatalogueTemplate).Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(catalogue.SceneObject);
        var rect = catalogue.RectTransform;
        rect.SizeDelta = Vector2.Zero;
        catalogue.SetData(mFoundCreatures);
        catalogue.ShowCreatureSet(mInterestedCategory);
        if (highlight)
            catalogue.AnimateNewlyCollectedCreature(mLastAddedCreatureId);

        // Starts one canvas height above its place: on a canvas 1080 high it goes from (0, 1080)
        // to (0, 0), and closing runs the same distance back.
        rect.AnchoredPosition = new Vector2(0, CanvasHeight);
        rect.TweenAnchoredPosition(Vector2.Zero, SlideSeconds).Eased(Ease.QuadOut);
        mCreatureCollectorCatalogue = catalogue;
    }
}
