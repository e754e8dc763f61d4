using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Startup;

/// <summary>Server mode when things go wrong: a killed game, a server that stops, a build taken down, and a long stay away.</summary>
internal static class ServerTroublePlaythroughs
{
    private const int Batch = 10;
    private const string ResetAlarm = "The game is being reset";

    /// <summary>The codes that the error screen shows: the save's sends failed too often; the settings disable this build.</summary>
    private const string TooManyFailedSends = "Error_1", BuildDisabled = "Error_0";

    private static SaveDataManager Save => SaveDataManager.Instance;

    /// <summary>A count kept in an event key: a change that the server takes from any game, one transaction a step.</summary>
    private const string Tally = "server_trouble_tally";

    private static int Marks => Save.GetEventKey(Tally);

    private static ConnectionErrorScreenController ErrorScreen => ConnectionErrorScreenController.Instance;

    /// <summary>
    /// Nine changes wait for the tenth when the game is killed. The next launch sends them before it fetches the save, so the save
    /// it plays holds them, and the server's save, which it is compared with, holds them once.
    /// </summary>
    [Playthrough("server-batch-after-a-kill")]
    private static void BatchAfterAKill(Story story)
    {
        story.OnServer = true;
        story.StartFrom("PrologueSkipped");
        story.ChangeServerSettings(settings => settings.parameters!["transaction_batch"] = Batch);
        story.Launch(player =>
        {
            player.GoAshore();
            SendEverything(player);
            player.Remember("marks", Marks);
            player.Look("count nine marks, one at a time");
            for (var point = 0; point < Batch - 1; point++)
                Save.IncrementEventKey(Tally);
            player.Expect(Queued().Count, Batch - 1);
            player.Expect(Save.GetNumberOfPendingTransactions(), 0);
            player.KillTheGame();
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Marks, player.Recall<int>("marks") + Batch - 1);
        });
    }

    /// <summary>The server stops while the captain plays: the fourth failed send shows the offline screen, and once it is back nothing is lost.</summary>
    [Playthrough("server-offline-and-back")]
    private static void OfflineAndBack(Story story)
    {
        story.OnServer = true;
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            SendEverything(player);
            var before = Marks;
            player.StopTheServer();
            Save.IncrementEventKey(Tally, 5);
            player.TolerateFaults(() =>
            {
                player.LookAway(TimeSpan.FromSeconds(1));
                player.WaitFor(() => ErrorScreen.ActiveScreenMode == ConnectionErrorScreenMode.DeviceOffline);
            });
            player.Expect(ErrorScreen.ErrorCodeText.Value.Contains(TooManyFailedSends));
            player.Expect(CachedPackets().Count, 1);
            player.WaitFor("You seem to be offline");

            player.StartTheServer();
            player.Tap("Try again");
            player.GoAshore();
            player.Expect(ErrorScreen.ActiveScreenMode, ConnectionErrorScreenMode.Hidden);
            player.Expect(Marks, before + 5);
            player.Expect(Save.GetNumberOfPendingTransactions(), 0);
        });
    }

    /// <summary>While the team works on the game, the server's settings turn the build off: the player is told so, and nothing loads.</summary>
    [Playthrough("server-maintenance")]
    private static void Maintenance(Story story)
    {
        story.OnServer = true;
        story.StartFrom("PrologueSkipped");
        story.ChangeServerSettings(settings => (settings.string_parameters ??= [])["build_disabled"] = "true");
        story.Launch(player =>
        {
            if (InitialConfirmationScreen.NeedToShow())
                player.Tap("Accept");
            player.WaitFor(() => ErrorScreen.Exists && ErrorScreen.ActiveScreenMode == ConnectionErrorScreenMode.BuildUnderMaintenance);
            player.Expect(ErrorScreen.ErrorCodeText.Value.Contains(BuildDisabled));
            player.WaitFor("Try again");
            player.Expect(!Player.IsPlaying && !Save.IsStateLoaded);
        });
    }

    /// <summary>Ten seconds in the background are a glance away; eleven log in afresh, which reloads the game.</summary>
    [Playthrough("server-away")]
    private static void Away(Story story)
    {
        story.OnServer = true;
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            var saves = Save;
            player.LookAway(TimeSpan.FromSeconds(10));
            player.Wait(1);
            player.Expect(Save == saves && Player.IsPlaying, "the game plays on as it was");

            player.ExpectFault(ResetAlarm, () =>
            {
                player.LookAway(TimeSpan.FromSeconds(11));
                player.WaitFor(() => !GameStateManager.Instance.Restarting);
            });
            player.GoAshore();
            player.Expect(Save != saves, "the game was loaded afresh");
        });
    }

    /// <summary>
    /// A game that sends what it never earned: a spend of more coins than the captain has, which the server leaves out of its packet;
    /// coins that say nothing of what they pay for, and a change to a bag that does not exist, which it refuses with the whole packet.
    /// Each time the game loads the server's save again, which holds every honest change, and sends on.
    /// </summary>
    [Playthrough("server-refuses-a-forged-change")]
    private static void RefusesAForgedChange(Story story)
    {
        story.OnServer = true;
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            var (coins, counted) = (Coins, Marks);
            player.Look("count a mark, then spend more than the purse holds");
            ReloadAfter(player, () =>
            {
                Save.IncrementEventKey(Tally);
                Save.ModifyCurrency(CoinsIndex, -(coins + 1_000));
            });
            player.Expect((Coins, Marks), (coins, counted + 1));

            player.Look("earn 15 coins that say nothing of what they pay for");
            ReloadAfter(player, () => Save.ModifyCurrency(CoinsIndex, 15));
            player.Expect(Coins, coins);

            player.Look("count a mark, then take an item out of a bag that is not there");
            var marks = Marks;
            ReloadAfter(player, () =>
            {
                Save.IncrementEventKey(Tally);
                Save.AddSaveTransaction(SaveTransactionType.RemoveInventoryItem, [MissingBag, 1]);
            });
            player.Expect(Marks, marks);
            Save.IncrementEventKey(Tally);
            SendEverything(player);
            player.Expect(Marks, marks + 1);
        });
    }

    private const int CoinsIndex = (int)eCurrencyType.Coins, MissingBag = 999;

    private static int Coins => Save.GetCurrency(CoinsIndex);

    /// <summary>Sends the changes, which the server does not take whole, and waits while the game loads the server's save again.</summary>
    private static void ReloadAfter(Player player, Action changes)
    {
        var saves = Save;
        player.ExpectFault(ResetAlarm, () =>
        {
            changes();
            Save.ForceSendTransactions();
            player.WaitFor(() => Save != saves && !GameStateManager.Instance.Restarting);
        });
        player.GoAshore();
    }

    /// <summary>Waits until every change so far has reached the server.</summary>
    private static void SendEverything(Player player)
    {
        var sent = false;
        player.Look("send every change made so far");
        Save.ForceSendTransactions(() => sent = true);
        player.WaitFor(() => sent && Save.GetNumberOfPendingTransactions() == 0);
    }

    private static List<SaveTransaction> Queued() =>
        RecordFile.Decode<SaveTransactionQueue>(File.ReadAllBytes(Path.Combine(Application.DataFolder, "tq.bytes"))).SaveTransactions ?? [];

    private static List<TransactionPacketStatus> CachedPackets() =>
        RecordFile.Decode<TransactionPacketStatusList>(File.ReadAllBytes(Path.Combine(Application.DataFolder, "pk.bytes"))).TransactionStatuses ?? [];
}
