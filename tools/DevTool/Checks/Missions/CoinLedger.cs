namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>
/// Sets each price that the game comes to need against the coins that the story has paid by then: the start's purse and what every
/// step of the story done in an earlier pass of play paid, less what it asked. Side quests, errands and sales bring in more, so a
/// shortfall is a grind to point out rather than a wall.
/// </summary>
public static class CoinLedger
{
    public static IEnumerable<string> Shortfalls(World world, Progress played)
    {
        foreach (var priced in played.Offers.Where(offer => offer.Price > 0 && played.IsOpen(offer)))
        {
            var without = new Progress(world, [.. played.Offers.Where(offer => offer != priced)], played.Steps);
            without.Run();
            var needing = played.Done.Where(step => !step.IsProcedural && !without.Done.Contains(step)).MinBy(step => played.Rounds[step]);
            if (needing is null)
                continue;

            var paid = PaidBefore(world, played, played.Rounds[needing]);
            if (priced.Price > paid)
                yield return $"{priced.Name} costs {priced.Price} coins, and {needing.Name} is the first that needs it, when the story has paid {paid} with the start's purse.";
        }
    }

    public static int PaidBefore(World world, Progress played, int round) =>
        (world.Start.Currencies is [var purse, ..] ? purse : 0)
        + played.Done.Where(step => step.IsStory && played.Rounds[step] < round).Sum(Coins);

    private static int Coins(MissionStep step) =>
        (step.Result == DialogueResultType.ResSoftCurrency ? step.ResultArg(0) : 0)
        - (step.Requirement == DialogueRequirementType.ReqSoftCurrency ? step.Arg(0) : 0);
}
