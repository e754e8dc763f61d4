/*
 * Shows what a candidate costs and requires, and carries out the hire. RefreshCurrentScreen calls
 * SetupHiringCharacter, which rebuilds the criteria rows and enables HireButton once all of them
 * pass. HireCrewMember leads to DoHireCrewMember, which weighs the price against the player's
 * purse and either confirms the hire or offers more currency. Both sides work from
 * mActiveHireCrewObject, and a price applies to a RegularHireCharacter alone.
 */
using System.Globalization;
using Requirement = Quillhaven.Kelpmoor.Game.Island.Activities.Crew.HireCrewObject.HireRequirement;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// Someone who would join: their price, what must be true first, and the button that hires them once it all is.
public sealed partial class CrewScreen
{
    /// <summary>
    /// Row n hangs at -60 * n and the list is 60 * count tall: three rows sit at 0, -60 and -120 in
    /// a height of 180.
    /// </summary>
    private const float CriteriaRowPitch = 60, DisabledAlpha = 0.3f;

    private readonly List<SceneObject> mPassCriteriaObjects = [];

    /// <summary>
    /// A press during a transition is ignored.
    /// </summary>
    public void HireCrewMember()
    {
        if (!mTransitionActive)
            DoHireCrewMember(askIfCannotAfford: true);
    }

    /// <summary>
    /// When the purse falls short and askIfCannotAfford is false, nothing happens at all.
    /// </summary>
    public void DoHireCrewMember(bool askIfCannotAfford)
    {
        if (mActiveHireCrewObject is not { } hire)
            return;

        var cost = HireCost(hire);
        // Requirements other than the two currencies get a purse of int.MaxValue, so the price
        // can't block them and the currency named beside it goes unused.
        var (purse, currency) = hire.hireRequirement switch
        {
            Requirement.PremiumCurrency => (GameStateManager.Instance.AmountJewels, Pearls),
            Requirement.RegularCurrency => (GameStateManager.Instance.AmountCoins, Coins),
            _ => (int.MaxValue, Coins),
        };
        // A price equal to the purse is affordable: at 50, a purse of 50 hires and one of 49 leads
        // to the offer.
        if (cost <= 0 || purse >= cost)
            hire.ConfirmHire();
        else if (askIfCannotAfford)
            OfferCurrency(currency);
    }

    /// <summary>The rows hang from the top of their list, as wide as it.</summary>
    private static void HangFromTop(RectTransform row)
    {
        (row.AnchorMin, row.AnchorMax, row.Pivot) = (new(0, 1), Vector2.One, new(0.5f, 1));
        // The anchors span the parent's full width, so a zero X here means exactly that width,
        // while the row keeps its own height.
        row.SizeDelta = row.SizeDelta with { X = 0 };
    }

    /// <summary>
    /// Other kinds of candidate cost nothing whatever their HireAmount says, in line with
    /// ShowHireCost, which hides the price for them.
    /// </summary>
    private static int HireCost(HireCrewObject hire) =>
        hire.ActiveHireCharacterType == HireCrewObject.HireCharacterType.RegularHireCharacter ? hire.HireAmount : 0;

    private void SetupHiringCharacter(List<PassCriteriaData> criteria)
    {
        HireDetailsRoot.SetActive(true);
        ShowHireCost();
        // A refresh can come again for the same candidate, so the old rows go first or they would
        // pile up under the new ones.
        DestroyCriteriaRows();
        foreach (var (index, criterion) in criteria.Index())
        {
            var row = Resources.Load<PassCriteriaItemController>("UGUI/PassCriteriaItem").Instantiate();
            mPassCriteriaObjects.Add(row.SceneObject);
            row.Transform.QVSetParent(HireCriteriaScrollContents, false);
            HangFromTop(row.RectTransform);
            row.RectTransform.AnchoredPosition = new Vector2(0, -CriteriaRowPitch * index);
            row.SetData(criterion);
        }

        HireCriteriaScrollContents.SetSize(Axis.Vertical, CriteriaRowPitch * criteria.Count);
        // TrueForAll is true for an empty list, so a candidate without criteria can be hired at
        // once.
        var passed = criteria.TrueForAll(criterion => criterion.Passed);
        HireButton.Interactable = passed;
        HireButtonCanvasGroup.Alpha = passed ? 1 : DisabledAlpha;
    }

    private void ShowHireCost()
    {
        if (mActiveHireCrewObject is not { ActiveHireCharacterType: HireCrewObject.HireCharacterType.RegularHireCharacter } hire)
        {
            HireCostRoot.SetActive(false);
            return;
        }

        HireCostRoot.SetActive(true);
        if (hire.hireRequirement != Requirement.Item)
        {
            HireHardCurrencyGO.SetActive(hire.hireRequirement == Requirement.PremiumCurrency);
            HireSoftCurrencyGO.SetActive(hire.hireRequirement == Requirement.RegularCurrency);
        }

        HireCostText.Value = hire.HireAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Clearing the list after destroying the rows makes a second call harmless; ResetInternal and
    /// SetupHiringCharacter both call this.
    /// </summary>
    private void DestroyCriteriaRows()
    {
        mPassCriteriaObjects.ForEach(row => row.Destroy());
        mPassCriteriaObjects.Clear();
    }
}
