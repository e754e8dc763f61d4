using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Seas;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Server.Content;

// What an errand that the game draws may pay: the content writes the dialogue it is drawn from, and the game prices some itself.
public sealed partial class PriceBook
{
    private const string MostPurchaseSetting = "max_purchase_price";

    /// <summary>What a drawn errand's island reads in the content where the game chooses any island in reach, or the one it is drawn on.</summary>
    public const int AnyValidIsland = 998, SameIsland = 999;

    /// <summary>A margin on the sea paths' lengths as drawn through their points, which a journey's curve may run longer than.</summary>
    private const float CurveMargin = 1.25f;

    private Errands? mErrands;

    private Errands ErrandData => LazyInitializer.EnsureInitialized(ref mErrands, () => Errands.Read(content, mBook.Value));

    /// <summary>
    /// The sums, least to most in one currency each, that an errand drawn from a dialogue with the same opening lines may pay: what
    /// the dialogue writes, or where the game prices the errand itself, as far as it can price one; null where the content writes no
    /// dialogue that opens so.
    /// </summary>
    public IReadOnlyList<(Price Least, Price Most)>? ErrandPays(DialogueData errand)
    {
        if (ErrandData.Templates.GetValueOrDefault(Book.Signature(errand)) is not { } templates)
            return null;
        return [.. templates.SelectMany(template => Pays(template, errand)).Distinct()];
    }

    /// <summary>The content's dialogues, written or drawn from, that open with the same lines as the one given; null where none does.</summary>
    public IReadOnlyList<DialogueData>? DialoguesOpeningAs(DialogueData dialogue) => ErrandData.Templates.GetValueOrDefault(Book.Signature(dialogue));

    /// <summary>Whether an errand of the content with the same opening lines hands out the item as its parcels as it is taken on.</summary>
    public bool HandsOut(DialogueData errand, int itemType) => ErrandData.Templates.GetValueOrDefault(Book.Signature(errand))?.Exists(template =>
        template.DialogueRequirement == errand.DialogueRequirement && ParcelsOf(template)?.Item == itemType) == true;

    /// <summary>Whether an errand of the content with the same opening lines asks for the item as one that was lost.</summary>
    public bool Lost(DialogueData errand, int itemType) => ErrandData.Templates.GetValueOrDefault(Book.Signature(errand))?.Exists(template =>
        template.DialogueRequirement == (int)ReqFindLostItem && template.DialogueRequirementData is [_, var lost, ..] && lost == itemType) == true;

    /// <summary>The item that an errand hands out as it is taken on, and how many: one for each place a delivery goes to, one for a smuggling run.</summary>
    public static (int Item, int Count)? ParcelsOf(DialogueData errand) => ((DialogueRequirementType)errand.DialogueRequirement, errand.DialogueRequirementData) switch
    {
        (ReqDeliverItem, [_, _, _, var item, ..]) => (item, errand.TargetObjects.Count),
        (ReqSmuggleItem, [_, var item, ..]) => (item, 1),
        _ => null,
    };

    private IEnumerable<(Price, Price)> Pays(DialogueData template, DialogueData errand)
    {
        var (coins, pearls) = ((int)eCurrencyType.Coins, (int)eCurrencyType.Pearls);
        if (template.DialogueRequirement is (int)ReqGarbageCollectionJob or (int)ReqLighthouseWiringJob or (int)ReqBeastHunterJob)
            return PrizeData.Jobs.SelectMany(day => day).Append(PromisedBy(template) ?? default).Where(prize => prize.Amount > 0).Select(prize => (prize, prize));

        switch ((DialogueResultType)template.DialogueResult)
        {
            case DialogueResultType.ResSoftCurrency or DialogueResultType.ResHardCurrency when PromisedBy(template) is { } written:
                return [(written, written)];
            case DialogueResultType.ResGiveProportionalValueOfItem:
                return [(new Price(coins, 1), new Price(coins, ErrandData.MostPurchase))];
            case DialogueResultType.ResAutoCalcResult:
                var worth = Worth(template, errand);
                var most = (int)MathF.Round((1 + PrizeRules.ErrandTilt) * worth, MidpointRounding.ToEven);
                return [(new Price(pearls, PrizeRules.ErrandPearls), new Price(pearls, PrizeRules.ErrandPearls)), (new Price(coins, Math.Min(1, most)), new Price(coins, most))];
            default:
                return [];
        }
    }

    /// <summary>The most that the game can work out an errand of the template to be worth.</summary>
    private int Worth(DialogueData template, DialogueData errand)
    {
        var (costliest, journey) = (ErrandData.CostliestItem, ErrandData.LongestJourney);
        int Cost(int itemType) => Item(itemType)?.cost ?? 0;
        return (DialogueRequirementType)template.DialogueRequirement switch
        {
            ReqGiveItem or ReqFindItem when template.DialogueRequirementData is [var item, ..] => Cost(item) + PrizeRules.ErrandItemWorth,
            ReqFindMultipleItems => PrizeRules.ErrandItemWorth + Counts(template.DialogueRequirementData).Sum(wanted => wanted.Count * Cost(wanted.Item)),
            ReqFindPhoto or ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter or ReqPhotoCreature or ReqPhotoRandomCreature
                or ReqPhotoRandomObjectFromSet => PrizeRules.ErrandPhotoWorth,
            ReqFindLostItem or ReqDeliverItem or ReqTransportNPC or ReqSmuggleItem or ReqScareAnimal or ReqReturnFugitive =>
                2 * journey + PrizeRules.ErrandMostSurcharge + Math.Max(1, errand.TargetObjects.Count) * PrizeRules.ErrandMostSurcharge,
            _ => Math.Max(1, errand.TargetObjects.Count) * (2 * costliest + PrizeRules.ErrandItemWorth) + 2 * journey + PrizeRules.ErrandMostSurcharge,
        };
    }

    private static IEnumerable<(int Item, int Count)> Counts(List<int>? data) =>
        (data ?? []).Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    private sealed record Errands(Dictionary<string, List<DialogueData>> Templates, int MostPurchase, int CostliestItem, int LongestJourney)
    {
        public static Errands Read(ContentFiles content, Book book)
        {
            var templates = new Dictionary<string, List<DialogueData>>();
            void Add(DialogueData dialogue)
            {
                var signature = Book.Signature(dialogue);
                (templates.TryGetValue(signature, out var found) ? found : templates[signature] = []).Add(dialogue);
            }

            foreach (var template in (content.Definition<AllDialogueData>("Dialogues").DialoguePools ?? []).SelectMany(pool => pool.DialogueTemplates))
            {
                if (template.DialogueDataTemplate is { } dialogue)
                    Add(dialogue);
            }

            foreach (var written in book.WrittenSets.SelectMany(set => set.ManualDialogue))
                Add(written);

            var sailed = (content.Definition<AllSailingPathData>("SeaPaths").sailing_paths ?? []).Sum(path => Length(path.points ?? []));
            return new Errands(
                templates,
                (int)book.Settings.GetValueOrDefault(MostPurchaseSetting),
                book.Items.Count == 0 ? 0 : book.Items.Values.Max(item => item.cost),
                (int)MathF.Ceiling(PrizeRules.ErrandWorthPerDistance * CurveMargin * sailed));
        }

        private static float Length(List<Vec3Data> points) => points.Zip(points.Skip(1))
            .Sum(leg => MathF.Sqrt(Square(leg.Second.x - leg.First.x) + Square(leg.Second.y - leg.First.y) + Square(leg.Second.z - leg.First.z)));

        private static float Square(float value) => value * value;
    }
}
