/*
 * Maps the server's stored records to tables through Entity Framework: each set is a table, and
 * OnModelCreating adds the keys and indexes that convention would not give. DatabaseSchema turns
 * this model into its create script, and code such as TradeSettlement queries the sets, changes
 * the tracked rows and saves them in one write.
 */
using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Storage;

public sealed class GameDatabase(DbContextOptions<GameDatabase> options) : DbContext(options)
{
    /// <summary>
    /// A set's name becomes its table's name by convention, so renaming one makes DatabaseSchema
    /// create a new, empty table beside the old.
    /// </summary>
    public DbSet<Account> Accounts => Set<Account>();

    public DbSet<Session> Sessions => Set<Session>();

    public DbSet<Friendship> Friendships => Set<Friendship>();

    public DbSet<Trade> Trades => Set<Trade>();

    public DbSet<Photo> Photos => Set<Photo>();

    public DbSet<Notice> Notices => Set<Notice>();

    public DbSet<PushToken> PushTokens => Set<PushToken>();

    public DbSet<Settlement> Settlements => Set<Settlement>();

    public DbSet<AppliedPacket> AppliedPackets => Set<AppliedPacket>();

    public DbSet<ReleasedPiece> ReleasedPieces => Set<ReleasedPiece>();

    public DbSet<OwedPiece> OwedPieces => Set<OwedPiece>();

    public DbSet<PlatformFriendClaim> PlatformFriendClaims => Set<PlatformFriendClaim>();

    public DbSet<PaidPrize> PaidPrizes => Set<PaidPrize>();

    protected override void OnModelCreating(ModelBuilder model)
    {
        model.Entity<Account>().HasIndex(account => account.GameCenterId);
        model.Entity<Account>().HasIndex(account => account.Reputation);
        model.Entity<Session>().HasIndex(session => session.UserId);
        // There is no Id for convention to find, so the pair is the key: each direction is its own
        // row, and a duplicate is refused.
        model.Entity<Friendship>().HasKey(friendship => new { friendship.UserId, friendship.FriendId });
        model.Entity<Trade>().HasIndex(trade => new { trade.OwnerId, trade.Location });
        model.Entity<Notice>().HasIndex(notice => notice.BoardOwnerId);
        model.Entity<PushToken>().HasKey(token => new { token.UserId, token.Token });
        model.Entity<Settlement>().HasIndex(settlement => settlement.AccountId);
        model.Entity<AppliedPacket>().HasIndex(packet => new { packet.AccountId, packet.PacketId });
        model.Entity<ReleasedPiece>().HasIndex(piece => piece.AccountId);
        model.Entity<OwedPiece>().HasIndex(piece => piece.AccountId);
        model.Entity<PlatformFriendClaim>().HasKey(claim => new { claim.UserId, claim.PlatformId });
        // The key starts with UserId, so finding who listed a given platform account needs an
        // index of its own.
        model.Entity<PlatformFriendClaim>().HasIndex(claim => claim.PlatformId);
        model.Entity<PaidPrize>().HasIndex(prize => new { prize.AccountId, prize.Prize });
    }
}
