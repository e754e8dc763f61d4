/*
 * Rebuilds a text picture of the active grid on each update, one line per row: O where a tile's
 * item is 1 or more, a space elsewhere.
 */
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Foundation.DevelopmentTools;

/// <summary>Shows which cells of the party's grid hold an item.</summary>
public sealed class DebugGridVisualiser : Component
{
    public required Text mText;

    protected override void OnUpdate()
    {
        // Without a live controller and an active scene, the text keeps its last picture.
        if (GridSceneInteractionController.Instance is not { Exists: true, ActiveGridSceneManager: { } scene })
            return;

        var map = scene.currentMapSource;
        var picture = new StringBuilder();
        for (var y = 0; y < map.activeHeight; y++)
        {
            for (var x = 0; x < map.activeWidth; x++)
                picture.Append(map.GetTile(x, y).item >= 1 ? 'O' : ' ');
            picture.Append('\n');
        }

        mText.Value = picture.ToString();
    }
}
