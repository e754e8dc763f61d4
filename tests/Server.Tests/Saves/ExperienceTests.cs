/*
 * Sends packets of save transactions to a started server and checks which gains of experience, and
 * which levels, it takes. Each test starts its own server with a new player, records the dialogues
 * and the welcome's step through a first packet that must succeed, and only then claims experience
 * whose CurrencyPurpose names the source. The theory sends one wrong packet for each case and
 * expects it refused whole for a given reason. The fact sends a right sequence and compares the
 * total and the level in the held save with the content's own table.
 */
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Rewards;
using Quillhaven.Kelpmoor.Server.Content;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// The captain's experience comes from a dialogue's reward, named as its coins are: what the content writes for it, once; and the
/// captain's level follows from the total by the content's table.
/// </summary>
public class ExperienceTests
{
    /// <summary>
    /// Nets and Errand are the ids under which the two dialogues enter the journal and by which a
    /// reward names them. The refusal texts spell them out as 41 and 42, so they change together.
    /// </summary>
    private const int Coins = (int)eCurrencyType.Coins, Nets = 41, Errand = 42;

    /// <summary>Maren's nets on Brinewick give 20 experience; Salt's welcome on Tansy Bar gives 80 coins and 40 at its second step.</summary>
    private const int NetsXp = 20, TansyBar = 20, Salt = 20, Welcome = 0, WelcomeGift = 1, WelcomeXp = 40;

    /// <summary>
    /// Journal compares its opening with this very list by reference, as == does for a List, so
    /// callers must pass this field: an equal list built elsewhere would get the requirement to
    /// give an item instead of finding one.
    /// </summary>
    private static readonly List<string> MarensNets = ["brinewick/maren_nets_1", "brinewick/maren_nets_2"];

    /// <summary>An errand to buy a piece the player has, which the game draws from the content's errands.</summary>
    private static readonly List<string> Spotted = ["errand/spotted"];

    /// <summary>
    /// The xp here is only the journal's copy of what the dialogue gives. The server takes the
    /// entry even when the copy disagrees with the content, as with 200 for Maren's nets, and it is
    /// the later gain that gets refused.
    /// </summary>
    private static SaveTransaction Journal(int id, List<string> opening, int xp, MissionClassType kind = MissionClassType.MissionSideQuest) => new()
    {
        TransactionType = SaveTransactionType.AddDialogue,
        timestamp = Player.Now(),
        DialogueDataArg = new()
        {
            id = id,
            IntroText = opening,
            MissionClass = (int)kind,
            Accepted = true,
            xp = xp,
            DialogueRequirement = (int)(opening == MarensNets ? DialogueRequirementType.ReqFindItem : DialogueRequirementType.ReqGiveItem),
            DialogueRequirementData = [Rope],
        },
    };

    /// <summary>Rope, which Maren asks to be brought, and one in the bag to hand over.</summary>
    private const int Rope = 510, RopeInTheBag = 4_600;

    /// <summary>The rope handed over out of the bag.</summary>
    private static SaveTransaction HandedOver() => new() { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, RopeInTheBag], timestamp = Player.Now() };

    /// <summary>
    /// A null purpose leaves the string arguments empty, which is how a case sends experience that
    /// names no source.
    /// </summary>
    private static SaveTransaction Gained(int xp, CurrencyPurpose? purpose) => new()
    {
        TransactionType = SaveTransactionType.ModifyXp,
        IntArgs = [xp],
        StringArgs = purpose?.ToArguments() ?? [],
        timestamp = Player.Now(),
    };

    private static SaveTransaction Level(int level) => new() { TransactionType = SaveTransactionType.SetXpLevel, IntArgs = [level], timestamp = Player.Now() };

    /// <summary>
    /// The leading 7 is the same for an addition and a change, so a ModifyModification moves on the
    /// step that an earlier AddModification recorded. The step itself comes last.
    /// </summary>
    private static SaveTransaction WelcomeAt(int step, SaveTransactionType change = SaveTransactionType.AddModification) => new()
    {
        TransactionType = change,
        IntArgs = [7, TansyBar, Salt, (int)ModificationType.DialogueProgress, Player.Now(), int.MaxValue, step],
        timestamp = Player.Now(),
    };

    /// <summary>
    /// The first string selects the packet in the test below, so its wording must match there
    /// exactly; the second is the text expected in the refusal. The last reason stops after "where
    /// " because what follows depends on the player's total.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "experience that names no purpose", "a gain of 20 experience that names no purpose" },
        { "more than the dialogue gives", "a gain of 200 experience for dialogue 41, which gives 20" },
        { "a journal's copy giving more than the content", "a gain of 200 experience for dialogue 41, whose 200 the content gives no dialogue that opens so" },
        { "experience twice for one dialogue", "a gain of 20 experience for dialogue 41, which has been rewarded already" },
        { "experience for a dialogue rewarded before", "a gain of 20 experience for dialogue 41, which has been rewarded already" },
        { "experience for a dialogue the journal lacks", "a gain of 20 experience for dialogue 77, which the journal does not hold" },
        { "a drawn errand's experience beyond the content", "a gain of 5000 experience for dialogue 42, whose 5000 the content gives no dialogue that opens so" },
        { "more than a written step gives", "a gain of 400 experience from step 1 of set 0 of object 20 on island 20, which gives 40" },
        { "a written step's experience twice", "a gain of 40 experience from step 1 of set 0 of object 20 on island 20, after another for the same step" },
        { "experience for a purpose that gives none", "a gain of 20 experience for pickup 1 1, which gives none" },
        { "a level the total does not reach", "level 30, where " },
    };

    /// <summary>
    /// Every case starts from the same accepted journal and welcome step, so that the packet sent
    /// last is the only thing refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ExperienceThatNoDialogueGivesRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        await server.Give(player.UserId, RopeInTheBag, [Rope]);
        // This must succeed even where the journal's copy claims 200: the case shows that such a
        // copy lends no weight to the gain that follows it.
        Assert.Contains("Success", await player.Send(Journal(Nets, MarensNets, wrong == "a journal's copy giving more than the content" ? 200 : NetsXp),
            Journal(Errand, Spotted, 5000, MissionClassType.MissionProcedural), WelcomeAt(WelcomeGift)));
        // The reward is marked as given with no experience claimed for it, so the later gain of 20
        // is refused although it would be the first.
        if (wrong == "experience for a dialogue rewarded before")
            Assert.Contains("Success", await player.Send(new SaveTransaction { TransactionType = SaveTransactionType.SetRewardGiven, IntArgs = [Nets], timestamp = Player.Now() }));

        var reward = CurrencyPurpose.ForReward(Nets);
        var step = CurrencyPurpose.ForWrittenGift(TansyBar, Salt, Welcome, WelcomeGift);
        // The last arm serves the dialogue rewarded before, and an unknown case name would land
        // there too. Where experience is sent twice, the rope is handed over first, so the refusal
        // falls on the repeat and not on an unfinished errand.
        SaveTransaction[] packet = wrong switch
        {
            "experience that names no purpose" => [Gained(NetsXp, null)],
            "more than the dialogue gives" or "a journal's copy giving more than the content" => [Gained(200, reward)],
            "experience twice for one dialogue" => [HandedOver(), Gained(NetsXp, reward), Gained(NetsXp, reward)],
            "experience for a dialogue the journal lacks" => [Gained(NetsXp, CurrencyPurpose.ForReward(77))],
            "a drawn errand's experience beyond the content" => [Gained(5000, CurrencyPurpose.ForReward(Errand))],
            "more than a written step gives" => [Gained(400, step)],
            "a written step's experience twice" => [Gained(WelcomeXp, step), Gained(WelcomeXp, step)],
            "experience for a purpose that gives none" => [Gained(NetsXp, CurrencyPurpose.ForPickup(1, 1))],
            "a level the total does not reach" => [Level(30)],
            _ => [Gained(NetsXp, reward)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    [Fact]
    public async Task ADialoguesExperienceAsTheGameSendsItRaisesTheTotalAndTheLevelItReaches()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        // Read before anything is sent, so that the expected total counts from whatever experience
        // a new player starts with.
        var before = await server.HeldSave(player.UserId);

        // The mission's rope handed over and its experience, then its reward recorded; the welcome's step pays both its coins and its experience.
        await server.Give(player.UserId, RopeInTheBag, [Rope]);
        Assert.Contains("Success", await player.Send(Journal(Nets, MarensNets, NetsXp), WelcomeAt(WelcomeGift)));
        // Order matters within the packet: the rope goes before the mission's experience, the
        // experience before SetRewardGiven closes the dialogue, and both welcome gifts before the
        // step moves from 1 to 2.
        Assert.Contains("Success", await player.Send(
            HandedOver(), Gained(NetsXp, CurrencyPurpose.ForReward(Nets)),
            new SaveTransaction { TransactionType = SaveTransactionType.SetRewardGiven, IntArgs = [Nets], timestamp = Player.Now() },
            Player.Paid(Coins, 80, CurrencyPurpose.ForWrittenGift(TansyBar, Salt, Welcome, WelcomeGift)),
            Gained(WelcomeXp, CurrencyPurpose.ForWrittenGift(TansyBar, Salt, Welcome, WelcomeGift)),
            WelcomeAt(WelcomeGift + 1, SaveTransactionType.ModifyModification)));

        var total = before.RegularXP + NetsXp + WelcomeXp;
        // The level is the count of thresholds reached, less one, so levels count from zero. With
        // thresholds of 0, 50 and 100, a total of 60 reaches two of them and gives level 1.
        var level = LevelFor(server, total);
        Assert.Contains("Success", await player.Send(Level(level)));
        var after = await server.HeldSave(player.UserId);
        Assert.Equal((total, level), (after.RegularXP, after.XPLevel));
        // One level further is past the last threshold reached, so the answer must name that level
        // in its refusal; this pins the level from above as the equality does from below.
        Assert.Contains("level " + (level + 1), await player.Send(Level(level + 1)));
    }

    /// <summary>The level that the content's table gives the total: the last whose threshold it reaches.</summary>
    private static int LevelFor(ServerHost server, int total) =>
        server.Services.GetRequiredService<ContentFiles>().Definition<ExperienceLevelData>("ExperienceLevels").xp_levels!.Count(threshold => total >= threshold) - 1;
}
