using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// How a new member came to the crew, carried in the string arguments of the change that adds them: a kind, then the ids that the
/// kind names. The game server takes a hire only with its price paid in the same changes, a member the story brings only where the
/// content's lines bring one, and a passenger, a fugitive or a pet only for the visit.
/// </summary>
public readonly record struct CrewSource(string Kind, int[] Ids)
{
    /// <summary>Hired from one whom an island's level lays for hire: the island, then the hire's uid.</summary>
    public const string Hire = "crew_hire";

    /// <summary>Hired from a visitor: the visitor's id.</summary>
    public const string VisitorHire = "visitor_hire";

    /// <summary>Joined at the end of written lines: the island, then the uid of the object whose lines they are.</summary>
    public const string StoryJoin = "story_join";

    /// <summary>Joined at the end of a visitor's lines: the visitor's id.</summary>
    public const string VisitorJoin = "visitor_join";

    /// <summary>Carried as a passenger for an errand, for the visit: the island, then the uid of the one carried.</summary>
    public const string Passenger = "passenger";

    /// <summary>A fugitive caught, who comes along for the visit: the island, then the fugitive's uid.</summary>
    public const string Fugitive = "fugitive";

    /// <summary>A pet lent from a kennel for the visit: the island, then the pet's uid.</summary>
    public const string Pet = "pet";

    /// <summary>
    /// A visitor's uid in the crew's record of them, which counts them among the home island's people: the visitor's id plus this,
    /// which keeps it clear of every map's uids.
    /// </summary>
    public const int VisitorUidOffset = 1_000_000;

    public static CrewSource ForHire(int islandId, int uid) => new(Hire, [islandId, uid]);

    public static CrewSource ForVisitorHire(int visitorId) => new(VisitorHire, [visitorId]);

    public static CrewSource ForStoryJoin(int islandId, int uid) => new(StoryJoin, [islandId, uid]);

    public static CrewSource ForVisitorJoin(int visitorId) => new(VisitorJoin, [visitorId]);

    public static CrewSource ForPassenger(int islandId, int uid) => new(Passenger, [islandId, uid]);

    public static CrewSource ForFugitive(int islandId, int uid) => new(Fugitive, [islandId, uid]);

    public static CrewSource ForPet(int islandId, int uid) => new(Pet, [islandId, uid]);

    public string[] ToArguments() => [Kind, .. Ids.Select(id => id.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The source that a change adding a member names; null for one that names none or none that reads.</summary>
    public static CrewSource? Of(SaveTransaction transaction)
    {
        return transaction is { TransactionType: SaveTransactionType.AddChar, StringArgs: [var kind, .. var texts] }
            && CurrencyPurpose.ReadIds(texts) is { } ids
                ? new CrewSource(kind, ids)
                : null;
    }

    /// <summary>Whether the change of currency pays this source's hire.</summary>
    public bool IsPaidBy(CurrencyPurpose purpose) => purpose.Kind == Kind && purpose.Ids.AsSpan().SequenceEqual(Ids);
}
