namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>Something drawn opaque over part of the screen, so that the views drawn before it need not draw there.</summary>
public interface IViewCover
{
    /// <summary>The pixels of the screen it hides as it is drawn this frame, and its place among the views; false for none.</summary>
    bool Hides(out Rect pixels, out float depth);
}
