namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// The plates and stands that hold one artifact, such as a mechanism's push plate or the restaurant's kettle stand, by the name of
/// their look's asset, which the game server holds the artifacts that go on and come off them to: each takes the piece that its
/// level names, and starts holding it unless the level says otherwise. Whether one holds its piece is saved in its record of
/// resource level.
/// </summary>
public static class PlateRules
{
    public static IReadOnlySet<string> Looks { get; } = new HashSet<string> { "push_plate", "kettle_stand" };

    /// <summary>The piece that a plate takes where its level names none.</summary>
    public const int DefaultPiece = 60;

    /// <summary>The level's properties: the piece it takes, whether it takes one at all, and whether it starts holding it.</summary>
    public const string PieceProperty = "asset_id", ReceiveProperty = "receive", StartHeldProperty = "start_with_item";
}
