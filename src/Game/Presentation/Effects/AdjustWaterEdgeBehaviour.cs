namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Makes the foam round something in the water match the island's shore.</summary>
public sealed class AdjustWaterEdgeBehaviour : Component
{
    public required SceneObject WaterEdge;

    /// <summary>Does nothing while there is no island.</summary>
    public static void MatchShore(SceneObject waterEdge)
    {
        var island = GridSceneInteractionController.Instance;
        if (island.Exists && island.MainGridSceneManager is { Exists: true } outdoors
            && outdoors.GetComponent<GridSceneBuilder>()?.GetWaterEdgeMaterial() is { } shore)
        {
            waterEdge.RequireComponent<Renderer>().Material = shore;
        }
    }

    protected override void OnStarted() => MatchShore(WaterEdge);
}
