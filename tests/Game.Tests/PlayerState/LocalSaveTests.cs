/*
 * Checks how the player's state reaches the disk and comes back. Some tests change state through
 * the managers of a started game, end a frame with Host.Step, then restart or decode the file;
 * others drive a LocalSaveFile on a path of its own, apart from the running game's save. A marker
 * number stored under one event key tells which version of a save a file holds. Writing goes on
 * outside the test's thread, so a test flushes or polls before it looks at the disk.
 * SafeFile.BeforeReplacing is static and must be cleared by the test that sets it.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class LocalSaveTests : IDisposable
{
    private const string Marker = "marker";

    private readonly PlayerFixture _game = new PlayerFixture().Start();

    private string SavePath => _game.DataFile(SaveDataManager.LOCAL_GAME_STATE_FILENAME);

    /// <summary>
    /// The copy of the save before the latest one; several tests tell the number of writes by which
    /// marker it holds.
    /// </summary>
    private string PreviousPath => SavePath + ".previous";

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void AHeldActionIsSavedWholeOrNotAtAll(bool isFinished, int savedSteps)
    {
        // Leaves nothing waiting to be written, so the marker is not on disk when the action
        // begins.
        Save.FlushLocalGameState();
        // This change comes before the hold but in the same frame, so it is still unwritten when
        // the hold begins and is held back too: an unfinished action restarts at 0, not 1.
        Save.IncrementEventKey(Marker);
        Save.HoldLocalSave(InventoryManager.Instance);
        _game.Host.Step();
        Save.IncrementEventKey(Marker);
        _game.Host.Step();
        if (isFinished)
            Save.ReleaseLocalSave(InventoryManager.Instance);

        _game.Restart();

        Assert.Equal(savedSteps, Save.GetEventKey(Marker));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHoldEndsWithAHolderDestroyedBeforeLettingGoAndWhatItHeldBackIsWrittenThen(bool pausesAfter)
    {
        SaveMarker(1);
        var holder = SceneObject.Create("Holder").AddComponent<Holder>();
        Save.HoldLocalSave(holder);
        Save.SetEventKey(Marker, 2);
        // A frame ends here with a change waiting, and the file must still say 1, which shows that
        // the hold is in force before its holder goes.
        _game.Host.Step();
        Assert.Equal(1, MarkerIn(SavePath));

        // It is gone once its frame ends; the game may be closed before another frame begins.
        holder.SceneObject.Destroy();
        _game.Host.Step();
        // Both ways on must notice that the holder is gone: a pause, which writes without waiting
        // for a frame's end, and an ordinary next frame.
        if (pausesAfter)
            GameLoop.SetPaused(true);
        else
            _game.Host.Step();

        Assert.False(Save.IsLocalSaveHeld);
        Assert.True(SpinWait.SpinUntil(() => MarkerIn(SavePath) == 2, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void EveryKindOfChangeIsTheSameAfterARestart()
    {
        // Compared again at the end, to show that neither the changes nor the restart began a web
        // request.
        var requestsBefore = WebRequest.StartedCount;
        var apple = InventoryManager.Instance.AddInventoryItem(Bag, Apple, [4, 0], 0, "Test");
        InventoryManager.Instance.CreateInventoryCollection(5, InventoryManager.StorageType.Warehouse, 1);
        // The move must keep the item's id, which is looked up in collection 5 after the restart.
        InventoryManager.Instance.MoveItem(Bag, 5, apple);
        Save.ModifyCurrency(0, -100);
        Save.IncrementCurrencyAmount(2, 7, playAnimation: false, null);
        Save.IncrementEventKey("fish", 3);
        Save.ModifyRegularXP(120);
        Save.SetFuel(8.5f);
        Save.SetHomeIslandTitle("Gullhaven");
        Save.IncrementCreatureCount(9, 2);
        IslandObjectModificationManager.Instance.AddModification(Home, 3, ModificationType.Crafting, Now, Now + 60, [Cod, 60]);
        SailingObjectModificationManager.Instance.SaveJourneyMinigame(Home, 9, new SailingMiniGameDef(CourseType.Slalom, 2));
        PlayerBoatDataManager.Instance.ConfirmSwapBoat(new BoatData { boat_id = 4, boat_accessories = [1] });
        AchievementDataManager.Instance.RecordCollectedAchievement(2, 0);
        CraftingDataManager.Instance.RecordNewCraftingRecipe(0, Cod);
        // This is a reference to the live record, so the restart has to build another one for
        // NotSame to hold; the bytes of the two are then compared whole, which also covers fields
        // that have no assertion of their own.
        var before = Save.GameData;

        _game.Restart();

        Assert.NotSame(before, Save.GameData);
        Assert.Equal(LoaderHost.BytesOf(before), LoaderHost.BytesOf(Save.GameData));
        // Currency 1 is not touched above, so its 5 is what the new game began with, while 2 holds
        // the 7 added.
        Assert.Equal([0, 5, 7], Enumerable.Range(0, 3).Select(Save.GetCurrency));
        Assert.Equal((3, 1, 8.5f, "Gullhaven"), (Save.GetEventKey("fish"), Save.ActiveXPLevel, Save.Fuel, Save.HomeIslandTitle));
        Assert.Equal(apple.id, InventoryManager.Instance.FindFirstItemMatching(5, Apple, [4, 0])?.id);
        Assert.NotNull(IslandObjectModificationManager.Instance.GetModification(Home, 3, ModificationType.Crafting));
        Assert.Equal(CourseType.Slalom, SailingObjectModificationManager.Instance.GetSailingMiniGameForJourney(Home, 9)?.courseType);
        Assert.True(PlayerBoatDataManager.Instance.IsPurchasedAccessory(PlayerBoatDataManager.BOAT_ACCESSORY_INDEX, 0));
        Assert.True(AchievementDataManager.Instance.IsRewardCollected(2, 0));
        Assert.True(CraftingDataManager.Instance.CheckCraftingCombinationAvailable(0, Cod));
        Assert.Equal(requestsBefore, WebRequest.StartedCount);
        Assert.Empty(_game.Host.Faults);
    }

    [Fact]
    public void AFramesChangesAreWrittenOnceWhenItEnds()
    {
        SaveMarker(1);
        Save.SetEventKey(Marker, 2);
        Save.SetEventKey(Marker, 3);
        // Setting a key writes nothing by itself; the file changes when the frame ends.
        Assert.Equal(1, MarkerIn(SavePath));

        _game.Host.Step();

        Assert.True(SpinWait.SpinUntil(() => MarkerIn(SavePath) == 3, TimeSpan.FromSeconds(30)));
        // Each write moves the save before it into the copy, so a copy still at 1 proves that 2
        // was never written and the frame made one write.
        Assert.Equal(1, MarkerIn(PreviousPath));
    }

    [Fact]
    public void PausingWritesAtOnceAndSoDoesAChangeMadeWhilePaused()
    {
        // No frame is stepped in this test, so both writes must be finished by the time SetPaused
        // and SetEventKey return.
        Save.SetEventKey(Marker, 1);
        GameLoop.SetPaused(true);
        Assert.Equal(1, MarkerIn(SavePath));

        Save.SetEventKey(Marker, 2);
        Assert.Equal(2, MarkerIn(SavePath));
    }

    [Fact]
    public void AnExpiredManagerFinishesItsWriteAndThenWritesNothing()
    {
        Save.SetEventKey(Marker, 1);
        // The reset completes the pending write before it returns; afterwards neither a frame's
        // end nor a pause may write, or an outgoing manager could overwrite the save of the one
        // that follows it.
        Save.ResetStatus();
        Assert.Equal(1, MarkerIn(SavePath));

        Save.SetEventKey(Marker, 2);
        _game.Host.Step();
        GameLoop.SetPaused(true);
        Assert.Equal(1, MarkerIn(SavePath));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0x0A, 0x7F, 0x08 })]
    [InlineData(new byte[] { 0x0A, 0x00 })]
    public void ADamagedSaveIsSetAsideAndPlayGoesOnFromThePreviousOne(byte[] damage)
    {
        // Two saves are needed: the second pushes the first into the copy, which is what play goes
        // on from.
        SaveMarker(1);
        SaveMarker(2);
        // The game is shut down before the file is spoiled, so that the damage is met by the next
        // start and not overwritten by the running game.
        _game.Reset();
        File.WriteAllBytes(SavePath, damage);

        _game.Start();
        Assert.Equal(1, Save.GetEventKey(Marker));

        SaveMarker(3);
        // The damaged bytes are kept unaltered under another name, and the copy still holds 1:
        // moving the damaged file into it would have destroyed the last sound save.
        Assert.Equal(damage, File.ReadAllBytes(SavePath + ".damaged1"));
        Assert.Equal((3, 1), (MarkerIn(SavePath), MarkerIn(PreviousPath)));
    }

    /// <summary>
    /// Null stands for no file, true for a new game's save and false for a file that cannot be
    /// decoded. With neither file there is nothing to report, but a damaged save without a sound
    /// copy is Lost, whether the copy is absent or damaged too.
    /// </summary>
    [Theory]
    [InlineData(null, null, LocalSaveOutcome.None)]
    [InlineData(true, false, LocalSaveOutcome.Loaded)]
    [InlineData(null, true, LocalSaveOutcome.Restored)]
    [InlineData(false, null, LocalSaveOutcome.Lost)]
    [InlineData(false, false, LocalSaveOutcome.Lost)]
    public void TheOutcomeSaysWhatThePlayerMustBeTold(bool? saveIsSound, bool? previousIsSound, LocalSaveOutcome outcome)
    {
        var file = new LocalSaveFile(_game.DataFile("other.bytes"));
        foreach (var (path, isSound) in new[] { (file.FilePath, saveIsSound), (file.PreviousPath, previousIsSound) })
        {
            if (isSound is { } sound)
                File.WriteAllBytes(path, sound ? LoaderHost.BytesOf(NewGame()) : [0xFF]);
        }

        Assert.Equal(outcome, file.Read().Outcome);
    }

    /// <summary>
    /// The title reads the save on a spare core long before it loads it: the load takes that record, unless a write came between.
    /// A write under way when the reading starts is waited for.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public async Task TheLoadOpensWhatWasReadAheadUnlessAWriteCameBetween(bool writesBetween, int opened)
    {
        var file = new LocalSaveFile(_game.DataFile("other.bytes"));
        // Put there directly, so that reading 1 below can come only from waiting for the write
        // begun next, not from what was already on disk.
        File.WriteAllBytes(file.FilePath, MarkedSave(0));
        file.BeginWrite(MarkedSave(1));
        var ahead = await file.ReadAhead();
        Assert.Equal(1, ahead?.EventKeyDictionary?[Marker]);
        if (writesBetween)
        {
            file.BeginWrite(MarkedSave(3));
            file.Flush();
        }

        var (save, outcome) = file.Load();

        Assert.Equal((LocalSaveOutcome.Loaded, opened), (outcome, save?.EventKeyDictionary?[Marker]));
        // With no write between, the load hands out the very object read ahead and does not decode
        // again; after a write that object is stale, so the load must build another.
        Assert.Equal(!writesBetween, ReferenceEquals(ahead, save));
    }

    /// <summary>What the title makes ahead for a save it has only read is what the loaded save builds, the player's changes and all.</summary>
    [Fact]
    public async Task ASaveReadAheadOpensOnTheIslandThatItsLoadBuilds()
    {
        // A player's change to the island, without which the level made ahead could match by using
        // the template alone.
        Save.AddItemDiff(0, 2, 0, Statue, 0, 50, 0);
        Save.RebuildMergedHomeIsland();
        Save.SaveLocalGameState();
        Save.FlushLocalGameState();
        var read = (await LocalSaveFile.For(SavePath).ReadAhead())!;

        Assert.Equal(LoaderHost.BytesOf(Save.HomeIslandData!), LoaderHost.BytesOf(IslandTemplateWarmer.LevelOpenedBy(read)!));
        // A save in the middle of a journey does not open on the home island, so no level is made
        // ahead for it.
        read.ActiveJourneyState = (int)JourneyState.SailingToIsland;
        Assert.Null(IslandTemplateWarmer.LevelOpenedBy(read));
    }

    [Fact]
    public void ASaveThatDoesNotPlayNeverReplacesTheCopyAndIsGivenUpOnAfterTwoResets()
    {
        var file = LocalSaveFile.For(_game.DataFile("other.bytes"));
        // The copy and the save carry different markers, so each assertion can tell which of them
        // was loaded or overwritten.
        File.WriteAllBytes(file.PreviousPath, MarkedSave(1));
        File.WriteAllBytes(file.FilePath, MarkedSave(2));

        // Each load writes the save again before it has played, as the game does on its way to the island.
        for (var load = 0; load < LocalSaveFile.ResetsBeforeFallingBack; load++)
        {
            Assert.Equal(LocalSaveOutcome.Loaded, file.Load().Outcome);
            file.BeginWrite(MarkedSave(2));
            file.Flush();
            file.NoteReset();
            // Writing normally replaces the copy. Until the loaded save has played, the copy must
            // stay at 1, or the writes on the way to the island would replace the one fallback
            // with the save that fails.
            Assert.Equal(1, MarkerIn(file.PreviousPath));
        }

        var (copy, outcome) = file.Load();
        Assert.Equal((LocalSaveOutcome.FellBack, 1), (outcome, copy?.EventKeyDictionary?[Marker]));
        // The save given up on is set aside, not deleted.
        Assert.Equal(2, MarkerIn(file.FilePath + ".damaged1"));

        file.BeginWrite(MarkedSave(3));
        file.Flush();
        // From here a write may replace the copy again: 3 was written before this call and 4 after
        // it, so 4 pushes 3 into the copy.
        file.MarkPlayed();
        file.BeginWrite(MarkedSave(4));
        file.Flush();
        Assert.Equal((4, 3), (MarkerIn(file.FilePath), MarkerIn(file.PreviousPath)));
    }

    [Fact]
    public void ARelaunchGoesOnCountingTheLoadsThatDidNotPlayUntilOnePlays()
    {
        var path = _game.DataFile("other.bytes");
        File.WriteAllBytes(path + ".previous", MarkedSave(1));
        File.WriteAllBytes(path, MarkedSave(2));

        // A launch that is closed before its save plays counts for nothing; one that resets, as a fault does, counts.
        Assert.Equal(LocalSaveOutcome.Loaded, new LocalSaveFile(path).Load().Outcome);
        // The query is lazy, so the launches run while the assertion below walks it; walking it
        // twice would add more resets. Each launch has a new LocalSaveFile, so the count must
        // outlive the object that noted it.
        var outcomes = Enumerable.Range(0, LocalSaveFile.ResetsBeforeFallingBack + 1).Select(_ =>
        {
            var launch = new LocalSaveFile(path);
            var outcome = launch.Load().Outcome;
            launch.NoteReset();
            return outcome;
        });
        Assert.Equal([.. Enumerable.Repeat(LocalSaveOutcome.Loaded, LocalSaveFile.ResetsBeforeFallingBack), LocalSaveOutcome.FellBack], outcomes);

        var played = new LocalSaveFile(path);
        played.Load();
        played.BeginWrite(MarkedSave(3));
        played.Flush();
        played.MarkPlayed();
        // Playing clears the record of failed loads from the disk, so the loads below open the
        // save and do not fall back.
        Assert.False(File.Exists(played.UnplayedPath));
        Assert.All(Enumerable.Range(0, LocalSaveFile.ResetsBeforeFallingBack), _ =>
            Assert.Equal(LocalSaveOutcome.Loaded, new LocalSaveFile(path).Load().Outcome));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithNoCopyLeftToTryTheSaveIsKeptAndTriedAgain(bool hasCopy)
    {
        var file = LocalSaveFile.For(_game.DataFile("other.bytes"));
        if (hasCopy)
            File.WriteAllBytes(file.PreviousPath, MarkedSave(1));
        File.WriteAllBytes(file.FilePath, MarkedSave(2));

        // ResetsBeforeFallingBack is 2, as the five expected outcomes show, so this runs five
        // rounds: two up to the fallback, the fallback itself and two more. The rounds run when
        // the outcomes are compared, so the checks of the disk have to come after that.
        var outcomes = Enumerable.Range(0, 2 * LocalSaveFile.ResetsBeforeFallingBack + 1).Select(_ =>
        {
            var (save, outcome) = file.Load();
            // Writes back whatever was loaded, so the marker left in the file tells which save the
            // rounds ended on.
            file.BeginWrite(LoaderHost.BytesOf(save!));
            file.Flush();
            file.NoteReset();
            return outcome;
        });

        // With a copy the third round falls back to it and sets the save aside. The copy is then
        // used up, so the later rounds load the same save again, as happens throughout when there
        // was no copy.
        var third = hasCopy ? LocalSaveOutcome.FellBack : LocalSaveOutcome.Loaded;
        Assert.Equal([LocalSaveOutcome.Loaded, LocalSaveOutcome.Loaded, third, LocalSaveOutcome.Loaded, LocalSaveOutcome.Loaded], outcomes);
        Assert.Equal(hasCopy ? 1 : 2, MarkerIn(file.FilePath));
        Assert.Equal(hasCopy ? 1 : 0, Directory.GetFiles(_game.Host.DataFolder, "*.damaged*").Length);
    }

    [Theory]
    [InlineData("folder", "ui/save_write_folder")]
    [InlineData("denied", "ui/save_write_denied")]
    [InlineData("full", "ui/save_write_failed")]
    [InlineData("other", "ui/save_write_other")]
    public void AFailedWriteIsToldForWhatItIs(string problem, string key)
    {
        var path = _game.DataFile("other.bytes");
        if (problem == "folder")
            Directory.CreateDirectory(path);
        // The folder case provokes a real failure by putting a directory at the path. The last two
        // are both IOException and differ only in message and code, so the type alone cannot
        // choose the key.
        Exception failure = problem switch
        {
            "folder" => Assert.ThrowsAny<IOException>(() => SafeFile.Write(path, [1])),
            "denied" => new UnauthorizedAccessException(),
            "full" => new IOException("No space left on device", 28),
            _ => new IOException("Input/output error", 5),
        };

        Assert.Equal(key, SaveDataManager.WriteFailureKey(path, failure));
    }

    [Fact]
    public void AFolderWhereTheSaveShouldBeIsNamed()
    {
        var file = LocalSaveFile.For(_game.DataFile("other.bytes"));
        Directory.CreateDirectory(file.FilePath);

        // The load throws here and does not report a lost save, since a folder in the way is no
        // sign that the save was damaged.
        Assert.Contains("folder where the save should be", Assert.Throws<IOException>(() => file.Load()).Message);
    }

    [Fact]
    public void AFailedWriteKeepsTheLastSaveAndIsTriedAgain()
    {
        SaveMarker(1);
        // A directory where the temporary file belongs makes the write fail before the real save
        // is touched.
        var obstacle = Directory.CreateDirectory(SafeFile.TemporaryPathOf(SavePath));
        SaveMarker(2);
        Assert.Equal(1, MarkerIn(SavePath));
        Assert.NotEmpty(_game.Host.Faults);

        obstacle.Delete();
        // No change is made after the failure, so finding 2 on disk shows that the failed write
        // was remembered and tried again.
        Save.FlushLocalGameState();
        Assert.Equal(2, MarkerIn(SavePath));
    }

    /// <summary>While the disk is busy with one write, those begun after it wait, and only the newest of them is written.</summary>
    [Fact]
    public void WritesBegunWhileTheDiskIsBusyComeDownToTheNewest()
    {
        var file = new LocalSaveFile(_game.DataFile("other.bytes"));
        using var busy = new ManualResetEventSlim();
        List<int?> replaced = [];
        // Called on the writing thread when the temporary file is complete but has not yet
        // replaced the save. Waiting here keeps the disk busy, and the timeout keeps a failed test
        // from hanging.
        SafeFile.BeforeReplacing = path =>
        {
            busy.Wait(TimeSpan.FromSeconds(10));
            lock (replaced)
                replaced.Add(MarkerIn(SafeFile.TemporaryPathOf(path)));
            return true;
        };
        try
        {
            file.BeginWrite(MarkedSave(1));
            // The first write must have reached its temporary file before the others begin;
            // otherwise it could be passed over like 2 and 3, and the list would not start with 1.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(SafeFile.TemporaryPathOf(file.FilePath)), TimeSpan.FromSeconds(10)));
            foreach (var marker in new[] { 2, 3, 4 })
                file.BeginWrite(MarkedSave(marker));
            busy.Set();
            file.Flush();
        }
        finally
        {
            // The hook is static, so leaving it set would stall or break writes made by later
            // tests.
            SafeFile.BeforeReplacing = null;
        }

        Assert.Equal([1, 4], replaced);
        Assert.Equal(4, MarkerIn(file.FilePath));
    }

    /// <summary>A fault on the writing thread other than the disk's is told on the main thread as a failed write is: not lost, not fatal.</summary>
    [Fact]
    public void AnUnforeseenFaultWhileWritingIsToldAsAFailedWriteIs()
    {
        var file = new LocalSaveFile(_game.DataFile("other.bytes"));
        SafeFile.BeforeReplacing = _ => throw new InvalidOperationException("held");
        try
        {
            file.BeginWrite(MarkedSave(1));
            Exception? told = null;
            // The failure arrives at an unknown moment, so it is polled for, and ??= keeps the
            // first one received for the check after the wait.
            Assert.True(SpinWait.SpinUntil(() => (told ??= file.TakeFailure()) is not null, TimeSpan.FromSeconds(10)));
            Assert.IsType<InvalidOperationException>(told);
        }
        finally
        {
            SafeFile.BeforeReplacing = null;
        }
    }

    /// <summary>
    /// The game writes the save after every change, and a player's save runs to kilobytes. Once the first writes have made room,
    /// the next makes next to nothing in its frame: no copy of the save, no task, no routine.
    /// </summary>
    [Fact]
    public void AWriteOnceRoomIsMadeMakesNextToNothingInItsFrame()
    {
        // Makes the save larger than 2000 bytes, so that a copy of it made in the frame would go
        // well past the 256 bytes allowed below.
        for (var key = 0; key < 200; key++)
            Save.SetEventKey($"{Marker}{key}", key);
        SaveMarker(1);
        // Two more writes through the frame's end let buffers grow and first-call costs fall
        // outside the measurement.
        for (var marker = 2; marker < 4; marker++)
        {
            Save.SetEventKey(Marker, marker);
            _game.Host.Step();
        }

        // A frame with nothing to save gives the baseline; taking it away leaves what the write
        // itself adds. The key is set between the two measurements, so its own cost is not
        // counted.
        var quiet = AllocatedIn(() => _game.Host.Step());
        Save.SetEventKey(Marker, 4);
        var writing = AllocatedIn(() => _game.Host.Step());
        Save.FlushLocalGameState();

        Assert.Equal(4, MarkerIn(SavePath));
        Assert.True(new FileInfo(SavePath).Length > 2000);
        Assert.InRange(writing - quiet, 0, 256);
    }

    /// <summary>
    /// A record renewed in place and a record taken away, as a solved puzzle and its mission make them, build no transaction in
    /// local-file mode: the save carries them, and it is still written as their frame ends.
    /// </summary>
    [Fact]
    public void ARecordRenewedOrRemovedInPlayMakesNothingAndIsWrittenAsItsFrameEnds()
    {
        var modifications = IslandObjectModificationManager.Instance;
        var kept = modifications.AddModification(Home, 3, ModificationType.GeneralData, Now, Now + 60, [1, 2, 3])!;
        modifications.AddModification(Home, 4, ModificationType.Activated, Now, 0, [1]);
        modifications.AddModification(Home, 5, ModificationType.Activated, Now, 0, [1]);
        _game.Host.Step();
        // Each of the two calls is made once before measuring, on other values, so that what a
        // first call allocates is not taken for the cost of a change.
        Change(kept, 4);
        modifications.RemoveModification(Home, 5, ModificationType.Activated);

        var made = AllocatedIn(() =>
        {
            Change(kept, 5);
            modifications.RemoveModification(Home, 4, ModificationType.Activated);
        });
        _game.Host.Step();
        _game.Restart();

        Assert.Equal(0, made);
        // Only the middle value was altered, from 2 to 4 and then 5, so the restarted game must
        // read 1, 5, 3.
        Assert.Equal([1, 5, 3], IslandObjectModificationManager.Instance.GetModification(Home, 3, ModificationType.GeneralData)?.data_array ?? []);
        Assert.Null(IslandObjectModificationManager.Instance.GetModification(Home, 4, ModificationType.Activated));
    }

    /// <summary>
    /// One action's changes, gathered in its list as a crop's pick gathers them, build no transaction in local-file mode: the list
    /// stays empty, the changes of coins, experience and a key make nothing, and all of them are on disk once their frame ends.
    /// </summary>
    [Fact]
    public void AnActionsChangesKeepNothingInItsListAndAreWrittenAsItsFrameEnds()
    {
        // Besides writing a first save, this creates the key, so the measured call replaces a
        // value and adds no entry.
        SaveMarker(1);
        var (coins, experience) = (Save.GetCurrency(0), Save.GameData.RegularXP);
        List<SaveTransaction> transactions = [];
        // Only these three changes must allocate nothing. The item and the island record made
        // after them are new objects and stay outside the measurement.
        var made = AllocatedIn(() =>
        {
            Save.ModifyCurrency(0, 25, transactions);
            Save.ModifyRegularXP(40, transactions);
            Save.SetEventKey(Marker, 2, transactions);
        });
        var apple = InventoryManager.Instance.AddInventoryItem(Bag, Apple, [4, 0], 0, "Test", transactions, PieceSource.ForGathered(Home, 3));
        IslandObjectModificationManager.Instance.AddModification(Home, 3, ModificationType.Destroyed, Now, Now + 60, null, transactions);
        // Added and removed within the same action, so the cod must be absent after the restart
        // although no transaction tells of either step.
        InventoryManager.Instance.RemoveItem(Bag, InventoryManager.Instance.AddInventoryItem(Bag, Cod, [], 0, "Test", transactions), "Test", transactions);
        Save.AddSaveTransactions(transactions);
        _game.Host.Step();

        Assert.Empty(transactions);
        Assert.Equal(0, made);
        // The write is awaited before the restart, so that this proves the frame's end wrote it
        // and not the shutdown.
        Assert.True(SpinWait.SpinUntil(() => MarkerIn(SavePath) == 2, TimeSpan.FromSeconds(30)));
        _game.Restart();
        Assert.Equal((coins + 25, experience + 40), (Save.GetCurrency(0), Save.GameData.RegularXP));
        Assert.Equal(apple.id, InventoryManager.Instance.FindFirstItemMatching(Bag, Apple, [4, 0])?.id);
        Assert.Null(InventoryManager.Instance.FindFirstItemMatching(Bag, Cod, []));
        Assert.NotNull(IslandObjectModificationManager.Instance.GetModification(Home, 3, ModificationType.Destroyed));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Edits the record's array in place and then tells the manager, as the edit alone goes
    /// unnoticed. The array needs at least two values.
    /// </summary>
    private static void Change(ObjectModification record, int middle)
    {
        record.data_array![1] = middle;
        IslandObjectModificationManager.Instance.ProcessModifyModification(record);
    }

    /// <summary>
    /// Counts the calling thread only, so what the writing thread allocates is not included.
    /// </summary>
    private static long AllocatedIn(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Returns once the value is on disk, so callers can read the file straight away. Two calls in
    /// a row leave the first value in the copy.
    /// </summary>
    private static void SaveMarker(int value)
    {
        Save.SetEventKey(Marker, value);
        Save.FlushLocalGameState();
    }

    /// <summary>
    /// Has no behaviour: it only gives a hold an owner that can be destroyed.
    /// </summary>
    private sealed class Holder : Component;

    /// <summary>
    /// Builds the bytes of a whole save without touching the running game's state.
    /// </summary>
    private static byte[] MarkedSave(int marker)
    {
        var save = NewGame();
        save.EventKeyDictionary![Marker] = marker;
        return LoaderHost.BytesOf(save);
    }

    /// <summary>
    /// Decodes the file afresh on each call, so it shows what is on disk and not what is in memory;
    /// a missing file throws.
    /// </summary>
    private static int? MarkerIn(string path) => RecordFile.Decode<GameSaveData>(File.ReadAllBytes(path)).EventKeyDictionary?[Marker];
}
