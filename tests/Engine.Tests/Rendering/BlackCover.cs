namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>An overlay that covers the whole screen in black, as a loading card does.</summary>
internal sealed class BlackCover : IScreenOverlay
{
    public float Depth => 100;

    public void Draw(GeometryList geometry)
    {
        geometry.Begin(new Material(Shader.Find("Unlit")), null);
        geometry.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));

        static Vertex Corner(float x, float y) => new(new Vector3(x * Screen.Width, y * Screen.Height, 0), Color.Black, new Vector2(x, y));
    }
}
