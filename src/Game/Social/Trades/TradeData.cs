namespace Quillhaven.Kelpmoor.Game.Social.Trades;

public enum TradeStatus
{
    ForSale = 0,
    Sold = 1,
}

/// <summary>One trade on the game server: an item on a stand slot, with its price, and its buyer once sold.</summary>
public sealed class TradeData
{
    public int id;

    /// <summary>The traded item's integers, as the seller's stand hands them over.</summary>
    public int[]? item_data;

    public long owner_user;

    /// <summary>0 while unsold.</summary>
    public long buyer_user;

    public int location;
    public int slot;
    public int cost;
    public TradeStatus state;
}

/// <summary>The trades of one user at one location, in the server's order.</summary>
public sealed class TradeCacheData
{
    public long user_id;
    public int location;
    public List<TradeData> trades = [];
}
