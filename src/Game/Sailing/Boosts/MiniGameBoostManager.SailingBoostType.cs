namespace Quillhaven.Kelpmoor.Game.Sailing.Boosts;

public partial class MiniGameBoostManager
{
    /// <summary>The boosts that can be bought for a sailing minigame.</summary>
    public enum SailingBoostType
    {
        Invalid = -1,
        TripleShot = 0,
        Shield = 1,
        Missile = 2,
        Quick_Reload = 3,
    }
}
