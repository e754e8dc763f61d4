/*
 * Lays out the boost buttons, lets the player pick one and spends it from the inventory.
 * ShowForBoostSelect creates the buttons with BoostSelected as their callback; that method records
 * the choice, moves the buttons and swaps the prompt for the boost's own text.
 * GetSelectedBoostType and SpendBoost read the recorded choice, so they have to run before
 * ResetBoosts clears it.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Voyages;

// For a course that has been sailed before, a choice of boosts can take the tutorial's place.
public sealed partial class PreSailingScreen
{
    private const float ChooseSeconds = 0.6f, DiscardSeconds = 0.3f, ChosenInset = 40, DiscardDepth = 84;

    public required RectTransform BoostSelectRoot, BoostButtonRoot;
    public required Text BoostTutorialText, BoostSelectText;

    private readonly List<BoostButton> mBoostButtons = [];
    private BoostButton? mSelectedBoostButton;

    public MiniGameBoostManager.SailingBoostType GetSelectedBoostType() => mSelectedBoostButton.Exists
        ? MiniGameBoostManager.GetSailingBoostForIndex(mSelectedBoostButton.BoostType)
        : MiniGameBoostManager.SailingBoostType.Invalid;

    private void ShowForBoostSelect(List<MiniGameBoostManager.SailingBoostType> boosts)
    {
        BoostSelectRoot.SceneObject.SetActive(true);
        BoostSelectText.SetAlpha(1);
        BoostTutorialText.SetAlpha(0);
        var width = BoostButtonRoot.Rect.Width;
        foreach (var (slot, boost) in boosts.Index())
        {
            var button = Resources.Load<SceneObject>("UGUI/BoostButton").Instantiate(BoostButtonRoot).RequireComponent<BoostButton>();
            // Centres each button in an equal share of the width, measured from the middle: for 3
            // boosts across 300 the places are -100, 0 and 100.
            button.RectTransform.AnchoredPosition = new(width / boosts.Count * (slot + 0.5f) - width / 2, 0);
            button.Setup(MiniGameType.Sailing, (int)boost, BoostSelected);
            mBoostButtons.Add(button);
        }
    }

    private void BoostSelected(BoostButton chosen)
    {
        // The first choice is final until ResetBoosts; later presses, also on the chosen button,
        // are ignored.
        if (mSelectedBoostButton.Exists)
            return;

        mSelectedBoostButton = chosen;
        // Moved to the outer root first, because its target place below is worked out from that
        // root's width.
        chosen.Transform.SetParent(BoostSelectRoot);
        chosen.Activate();
        foreach (var button in mBoostButtons)
        {
            // Ends movements still running on the button, which would otherwise compete with the
            // new one for its position.
            Tween.StopAll(button.RectTransform);
            var place = button == chosen ? new Vector2(ChosenInset - BoostSelectRoot.Rect.Width / 2, 0) : new Vector2(0, -DiscardDepth);
            button.RectTransform.TweenAnchoredPosition(place, button == chosen ? ChooseSeconds : DiscardSeconds).Eased(Ease.QuadInOut);
        }

        // Needs mSelectedBoostButton to be set already, since GetSelectedBoostType reads it.
        BoostTutorialText.Value = TranslationsDataManager.GetKeyValue(MiniGameBoostManager.GetSailingBoostTutorialTranslationKey(GetSelectedBoostType()));
        Fade(BoostTutorialText, 1, ChooseSeconds, Ease.QuadInOut);
        Fade(BoostSelectText, 0, ChooseSeconds, Ease.QuadInOut);
    }

    private void SpendBoost()
    {
        // Sailing without a boost is allowed and takes nothing from the inventory.
        if (mSelectedBoostButton.Exists)
            InventoryManager.Instance.RemoveFirstItemMatching(0, InventoryManager.SailingBoostType, [mSelectedBoostButton.BoostType]);
    }

    private void ResetBoosts()
    {
        BoostSelectRoot.SceneObject.SetActive(false);
        // The chosen button has left BoostButtonRoot but is still in this list, so it is destroyed
        // with the others.
        mBoostButtons.ForEach(button => button.SceneObject.Destroy());
        mBoostButtons.Clear();
        mSelectedBoostButton = null;
    }
}
