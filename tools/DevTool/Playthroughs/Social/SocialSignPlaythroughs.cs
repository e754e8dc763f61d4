/*
 * Puts a name with rich text marks into one captain's save, then looks for that captain on the
 * sign from a second device on the same server. The first launch has to come first, since it
 * brings that captain online and remembers the user id that the second waits for.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Social;

/// <summary>The signpost by the home island on the sea map, which shows other captains by name.</summary>
internal static class SocialSignPlaythroughs
{
    /// <summary>Marks that mean something to rich text, which the sign shows as plain characters.</summary>
    private const string MarkedUpName = "<b>Marlowe</b> of the Isles";

    private static SocialUserData User => SocialDataManager.Instance.GetCurrentUserData();

    [Playthrough("captains-sign")]
    private static void CaptainsSign(Story story)
    {
        story.OnServer = true;
        story.StartFrom("CoralReachOpen", save => save.CrewData!.Find(member => member.captain)!.name = MarkedUpName);
        story.Launch(player =>
        {
            player.GoAshore();
            player.Remember("friend", User.user_id);
        });

        story.ChangeDevice("CoralReachOpen");
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.OpenTheMap(player);
            var sign = SceneManager.FindComponents<SocialIslandSign>().Single();
            var friend = player.Recall<long>("friend");
            player.WaitFor(() => sign.SignState == SocialIslandSign.eSignState.SHOWING_USERS && sign.SocialUserIDs.Contains(friend));
            // Equal counts mean that no captain is listed twice.
            player.Expect(sign.SocialUserIDs.Distinct().Count(), sign.SocialUserIDs.Count);
            // The sign shows one captain at a time, so the wait allows four turns for the friend's
            // to come round.
            player.WaitFor(() => sign.CurrentSignItem is { UserID: var shown } && shown == friend, SocialIslandSign.TIME_BETWEEN_USERS * 4);
            // The angle brackets are gone, and the 14 characters "bMarlowe/b of " are kept before
            // the dots.
            player.Expect(sign.CurrentSignItem!.SocialText.Value, "bMarlowe/b of ...");
            player.Look("the sign by the home island names the other captain, marks and all");
        });
    }
}
