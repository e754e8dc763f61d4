namespace Quillhaven.Kelpmoor.Game.GameData.Progress;

/// <summary>Told the island's power badge counts, by power tag, after every recount.</summary>
public interface iIslandBadgeCountChanged
{
    void IslandPowerBadgesChanged(Dictionary<int, int> badgeCounts);
}
