namespace Quillhaven.Kelpmoor.Server.Content;

// How long a trader stand takes to sell a piece.
public sealed partial class PriceBook
{
    private static readonly string[] IslandBadgeSettings = ["power_badge_island_lvl1", "power_badge_island_lvl2"];

    /// <summary>The most that an island badge takes off a wait, as a share of it: the highest badge's, as the server does not know which the island has.</summary>
    public float IslandBadgeShare => Math.Clamp(IslandBadgeSettings.Max(name => mBook.Value.Settings.GetValueOrDefault(name)), 0f, 1f);

    /// <summary>The fewest whole seconds that a stand may take to sell a piece whose item takes the seconds given, the highest island badge taken off.</summary>
    public int LeastSellingSeconds(int sellSeconds) => Math.Max(0, (int)Math.Floor(sellSeconds * (1 - (double)IslandBadgeShare)));
}
