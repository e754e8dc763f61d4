/*
 * Finds the drops along a stream and dresses each with falling water, particles and a ripple.
 * FindWaterfall fills Waterfalls during the map scan, and CreateWaterfall runs over the list only
 * afterwards, because HasNeighbour needs the complete list to tell where a row of waterfalls ends.
 * Sheets and ripples go into two lists that DoBuildAssetsForScene merges; the particles join
 * neither and stay separate objects.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Waters;

public sealed partial class StreamsBuilder
{
    /// <summary>The drop, in height units, that the waterfall templates cover unstretched.</summary>
    private const int TemplateDrop = 4;

    private const int minCliffHeight = 1;
    private const float FootDistance = 0.45f;

    private readonly List<SceneObject> mWaterfallRipples = [];
    private readonly List<WaterfallData> Waterfalls = [];
    private SceneObject? WaterfallsRoot;

    /// <summary>A drop into cell <paramref name="gp"/>. The lip's <paramref name="position"/> is relative to the subsection.</summary>
    public readonly record struct WaterfallData(GridPoint gp, Vector3 position, Quaternion rotation, int heightDiff, bool insea);

    public void CreateWaterfall(WaterfallData waterfall)
    {
        if (!WaterfallsRoot.Exists)
            return;

        var root = WaterfallsRoot.Transform;
        var unitHeight = ActiveMapSource.gridUnitHeight;
        // The stored position includes gridOffset, but the root's parent already stands there, so
        // it is taken off again.
        var lip = waterfall.position - SourceSceneBuilder.gridOffset + Vector3.Up * (unitHeight / 2);
        var body = Sheet(ActiveMapSource.ActiveWorldId == LaterWorld ? "Effects/waterfall_w4" : "Effects/waterfall_w1");
        if (!HasNeighbour(waterfall.gp, -1))
            mEdgeMeshes.Add(Sheet("Effects/waterfall_edge_left"));
        if (!HasNeighbour(waterfall.gp, 1))
            mEdgeMeshes.Add(Sheet("Effects/waterfall_edge_right"));

        // Down by the whole drop and FootDistance out over the lower cell, turned along with the
        // waterfall.
        var foot = lip + waterfall.rotation * new Vector3(0, -unitHeight * waterfall.heightDiff, -FootDistance);
        root.Place("Effects/WaterfallParticles", foot).Transform.LocalRotation = waterfall.rotation * Quaternion.Euler(-90, 0, 0);
        var ripple = root.Place("Effects/waterfall_ripple", foot);
        ripple.Transform.LocalRotation = waterfall.rotation;
        mWaterfallRipples.AddRange(ripple, body);

        SceneObject Sheet(string path)
        {
            var sheet = root.Place(path, lip);
            sheet.Transform.LocalRotation = waterfall.rotation;
            // A drop of 6 stretches the sheet to 1.5, while 4 or less keeps the template's length.
            // The cast matters, as 6 / 4 in integers is 1.
            if (waterfall.heightDiff > TemplateDrop)
                sheet.Transform.LocalScale = new(1, (float)waterfall.heightDiff / TemplateDrop, 1);
            return sheet;
        }
    }

    private bool HasNeighbour(GridPoint cell, int step) =>
        Waterfalls.Exists(other => other.gp == cell with { x = cell.x + step } || other.gp == cell with { y = cell.y + step });

    private void FindWaterfall(GridPoint cell, int dx, int dy)
    {
        var map = ActiveMapSource;
        MapSource.MapTile lower = map.GetTile(cell.x, cell.y), upper = map.GetTile(cell.x + dx, cell.y + dy);
        var drop = upper.renderheight - lower.renderheight;
        var isInSea = lower.renderheight == 0;
        // A negative drop, where the neighbour is lower, is passed over here too. The water must
        // leave a stream cell and land on another or at height 0.
        if (drop < minCliffHeight || upper.terrain != StreamTerrain || (lower.terrain != StreamTerrain && !isInSea))
            return;

        // Midway between the two cells: for cell (2, 3) and dx = 1 the lip lies at (2.5, 3) in
        // grid units.
        var lip = (new Vector3(cell.x + dx / 2f, 0, cell.y + dy / 2f) * map.gridUnitSize).WithY(upper.renderheight * map.gridUnitHeight);
        Waterfalls.Add(new(cell, SourceSceneBuilder.gridOffset + lip, Quaternion.Euler(0, 90 * dx, 0), drop, isInSea));
    }
}
