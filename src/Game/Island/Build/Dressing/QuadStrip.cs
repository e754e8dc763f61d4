namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Index lists for meshes whose vertices come in fours: top left, top right, bottom left, bottom right.</summary>
internal static class QuadStrip
{
    private static readonly int[] Corners = [0, 1, 2, 2, 1, 3];

    public static int[] Triangles(int quads) =>
        [.. Enumerable.Range(0, quads).SelectMany(quad => Corners.Select(corner => quad * 4 + corner))];
}
