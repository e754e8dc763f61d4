namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

/// <summary>The entries of the special icon atlas that stand for missions and their rewards.</summary>
public enum MissionIcon
{
    Done = 0,
    BoatUpgrade = 2,
    Activate = 4,
    Photo = 7,
    Building = 8,
    Pearls = 11,
    Coins = 12,
    Speak = 15,
    Count = 16,
    Hire = 17,
    Clothing = 18,
    Level = 19,
    House = 22,
    BoatSpace = 23,
    Feed = 25,
    SeveralItems = 26,
    Scare = 27,
    Combat = 28,
    Fugitive = 31,
    Smuggle = 32,
    Passenger = 33,
    Pet = 34,
    Recipe = 36,
    Achievement = 37,
    Reputation = 38,
    Lighthouse = 50,
    Restaurant = 51,
}
