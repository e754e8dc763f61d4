namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>A device that draws nothing and lets a test look at each pass it is given.</summary>
internal abstract class PassWatcher : IGraphicsDevice
{
    public string Name => "watching";
    public string Vendor => "";
    public string Version => "";
    public int MemoryMegabytes => 0;
    public bool IsSoftware => true;
    public bool HasDisplay => true;

    public abstract void Execute(RenderPass pass);

    public void Upload(Texture texture)
    {
    }

    public void Present(RenderTexture frame)
    {
    }

    public void ReadPixels(RenderTexture source, Texture destination)
    {
    }
}
