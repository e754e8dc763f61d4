namespace Quillhaven.Kelpmoor.Engine.Interface;

public static class RectTransformExtensions
{
    extension(SceneElement element)
    {
        /// <summary>The rectangle of an interface object, or of the object that a component is on.</summary>
        public RectTransform RectTransform => Of(element);
    }

    internal static RectTransform Of(SceneElement element) =>
        element.Transform as RectTransform ?? throw new InvalidOperationException($"\"{element.Transform.Path}\" has no rectangle.");
}
