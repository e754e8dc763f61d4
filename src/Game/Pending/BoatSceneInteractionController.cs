/*
 * Routes airship requests to the ordinary sailing calls: starting one prepares a slalom course
 * whatever farAwayIsland is, and skipping calls SkipJourney.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

public partial class BoatSceneInteractionController
{
    public void PlayJourneyToFarIsland(SocialUserData friend) { }

    public void InitialiseAirshipJourney(bool farAwayIsland) => GetReadyForSailing(new(CourseType.Slalom, 0));

    public void UseAirshipToSkipJourney() => SkipJourney();
}
