/*
 * Numbers the sailing minigames from 0 to 18 with explicit values, so members can be reordered
 * freely, but renumbering one changes what an already stored integer means.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Content.Courses;

/// <summary>The sailing minigames.</summary>
public enum CourseType
{
    FreeSailing = 0,
    AvoidMines = 1,
    TargetPractise = 2,
    FishInBubble = 3,
    FeedSeals = 4,
    SeaShanties = 5,
    AvoidSecurity = 6,
    Slalom = 7,
    OilCleanup = 8,
    SortingFish = 9,
    SeaRescue = 10,
    Racing = 11,
    Jumping = 12,
    PhotoChallenge = 13,
    CargoDisaster = 14,
    ChaseBandit = 15,
    FastLane = 16,
    DangerousWaters = 17,
    TentacleTerror = 18,
}
