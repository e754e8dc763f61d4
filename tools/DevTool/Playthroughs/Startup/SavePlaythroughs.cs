namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Startup;

/// <summary>Saves that open but cannot be played, and saves that cannot be reached: each ends in play or in plain words.</summary>
internal static class SavePlaythroughs
{
    private const string Curse = "cursed";
    private const string Thrown = "The save is cursed";
    private const string ResetAlarm = "The game is being reset";

    private static string SavePath => Path.Combine(Application.DataFolder, SaveDataManager.LOCAL_GAME_STATE_FILENAME);

    private static string CopyPath => SavePath + ".previous";

    /// <summary>
    /// A save whose contents throw once play begins resets the game, then stops it on the error screen; trying again opens the
    /// copy that played, says so, and keeps the save that would not play.
    /// </summary>
    /// <summary>A player who closes the game on the error screen finds the copy open at the next launch, with a word about it.</summary>
    [Playthrough("save-that-will-not-play-after-a-relaunch")]
    private static void SaveThatWillNotPlayAfterARelaunch(Story story)
    {
        PrepareCursedSave(story);
        story.Launch(player =>
        {
            // Play can begin, and the save throw, while the tap is still settling.
            player.ExpectFault(Thrown, () => player.ExpectFault(ResetAlarm, () =>
            {
                player.Tap("Accept");
                player.WaitFor("Try again");
            }));
        });
        story.Launch(player =>
        {
            // The texts load with the game, so the words are looked up as it waits.
            player.WaitFor(() => player.Sees(TranslationsDataManager.GetKeyValue("ui/save_fell_back")), words: "the word that the copy opened");
            player.Tap("OK");
            player.WaitFor(() => Player.IsPlaying);
            player.Expect(Save.GetEventKey(Curse), 0);
        });
    }

    [Playthrough("save-that-will-not-play")]
    private static void SaveThatWillNotPlay(Story story)
    {
        PrepareCursedSave(story);
        story.Launch(player =>
        {
            var copy = File.ReadAllBytes(CopyPath);
            // Play can begin, and the save throw, while the tap is still settling.
            player.ExpectFault(Thrown, () => player.ExpectFault(ResetAlarm, () =>
            {
                player.Tap("Accept");
                player.WaitFor("Try again");
            }));
            player.Expect(File.ReadAllBytes(CopyPath).SequenceEqual(copy));

            player.Tap("Try again");
            player.WaitFor(TranslationsDataManager.GetKeyValue("ui/save_fell_back"));
            player.Tap("OK");
            player.WaitFor(() => Player.IsPlaying);
            player.Expect(Save.GetEventKey(Curse), 0);
            player.Expect(File.Exists(SavePath + ".damaged1"));

            // Once the copy has played, the next write keeps the save it replaces as the copy.
            player.Wait(SaveDataManager.SecondsToPlayBeforeTrusted + 1);
            Save.IncrementEventKey("played");
            Save.FlushLocalGameState();
            player.Expect(RecordFile.Decode<GameSaveData>(File.ReadAllBytes(CopyPath)).EventKeyDictionary?.ContainsKey(Curse) != true);
        });
    }

    /// <summary>A save that throws once play begins, beside a copy of it without the fault.</summary>
    private static void PrepareCursedSave(Story story)
    {
        story.Preparation = () =>
        {
            var save = SaveDataManager.LoadShippedSave("GameSaves/SaveDataProgress1");
            var serializer = new ProtoSerializer();
            save.EventKeyDictionary ??= [];
            save.EventKeyDictionary[SaveDataManager.BIRTHDAY_EVENT_KEY] = 30_000;
            File.WriteAllBytes(CopyPath, serializer.ToBytes(save));
            save.EventKeyDictionary[Curse] = 1;
            File.WriteAllBytes(SavePath, serializer.ToBytes(save));
        };
        story.Opening = () =>
        {
            GameSetup.Start();
            var curse = SceneObject.Create("Curse");
            curse.SurviveSceneLoads();
            curse.AddComponent<CursedSave>();
        };
    }

    [Playthrough("save-behind-a-folder")]
    private static void SaveBehindAFolder(Story story)
    {
        story.Preparation = () => Directory.CreateDirectory(SavePath);
        story.Launch(player =>
        {
            player.Tap("Accept");
            player.WaitFor("Try again");
            player.Expect(ConnectionErrorScreenController.Instance.ErrorCodeText.Value.Contains("a folder where the save should be"));
            Directory.Delete(SavePath);
            player.Tap("Try again");
            player.GetPastFirstRunQuestions();
        });
    }

    private static SaveDataManager Save => SaveDataManager.Instance;

    /// <summary>Stands for any value in a save that the game trips over once play begins.</summary>
    private sealed class CursedSave : Component
    {
        protected override void OnUpdate()
        {
            if (Player.IsPlaying && Save.GetEventKey(Curse) > 0)
                throw new InvalidOperationException(Thrown);
        }
    }
}
