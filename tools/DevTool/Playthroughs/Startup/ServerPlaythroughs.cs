using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour.ErrandSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Startup;

/// <summary>Server mode, where the save lives on the game server and the device keeps only the way back to it.</summary>
internal static class ServerPlaythroughs
{
    private static SocialUserData User => SocialDataManager.Instance.GetCurrentUserData();

    private static int Finished => SaveDataManager.Instance.GetEventKey("complete_quests");

    /// <summary>The first launch makes an account, the next logs into it, and the progress comes back with the local files gone.</summary>
    [Playthrough("server-progress-returns")]
    private static void ProgressReturns(Story story)
    {
        story.OnServer = true;
        story.StartFrom("PrologueSkipped");
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(User.user_created, true);
            player.Remember("user", User.user_id);
            player.CallOn("minnow");
            player.PickUp("shell");
            player.Give("minnow");
            player.Expect(Finished, 1);
        });
        story.ForgetLocalFiles();
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect((User.user_created, User.user_id, Finished), (false, player.Recall<long>("user"), 1));
        });
    }
}
