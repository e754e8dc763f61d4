namespace Quillhaven.Kelpmoor.Engine.Typography;

public static class TextAnchorExtensions
{
    extension(TextAnchor anchor)
    {
        /// <summary>The place as a fraction of the rectangle, from its lower-left corner.</summary>
        public Vector2 Fraction => new((int)anchor % 3 * 0.5f, 1 - (int)anchor / 3 * 0.5f);
    }
}
