namespace Quillhaven.Kelpmoor.Server.Content;

/// <summary>Serves the data files under the environment, version and platform folders that the game asks for; any of them will do.</summary>
public static class ContentEndpoints
{
    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet("content/{environment}/{version}/{platform}/{file}", (string file, ContentFiles content) =>
            content.DataFile(file) is { } bytes ? Answer.Bytes(bytes) : Results.NotFound());
}
