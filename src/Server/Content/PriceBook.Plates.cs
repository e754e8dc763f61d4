namespace Quillhaven.Kelpmoor.Server.Content;

// The plates and stands that hold one artifact, as the islands' levels lay them.
public sealed partial class PriceBook
{
    /// <summary>
    /// The artifact that the plate the island's level lays with the uid takes, and whether it starts holding it; null for anything
    /// that is no such plate.
    /// </summary>
    public (int Piece, bool StartsHeld)? PlateAt(int islandId, int uid)
    {
        if (LevelAsset(islandId, uid) is not { } look || !PlateRules.Looks.Contains(look))
            return null;

        var level = mBook.Value.Levels.GetValueOrDefault(islandId)?.object_property_list;
        List<int>? Named(string name) => FindProperty(level, uid, name)?.int_values;
        var receives = Named(PlateRules.ReceiveProperty) is not [<= 0, ..];
        return (Named(PlateRules.PieceProperty) is [var piece, ..] ? piece : PlateRules.DefaultPiece,
            Named(PlateRules.StartHeldProperty) is [var held, ..] ? held > 0 : receives);
    }
}
