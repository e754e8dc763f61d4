/*
 * Holds a raw value and derives from it the nearest step, the distance between steps and whether
 * the direction runs backwards.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Pointers;

/// <summary>Marks something draggable, with a stepped value that only its template sets.</summary>
public sealed class DragDropComponent : Selectable
{
    private const float UnsteppedSize = 0.1f;

    public float m_Value = 1;

    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    public Direction direction { get; set; }

    public int numberOfSteps { get; set; } = 1;

    public Signal<Slider> onValueChanged { get; set; } = new();

    public RectTransform handleRect => RectTransform;

    public bool reverseValue => direction is Direction.RightToLeft or Direction.TopToBottom;

    /// <summary>
    /// Both ends count as steps, so 5 steps lie 0.25 apart. One step would divide by zero, hence
    /// the fixed size.
    /// </summary>
    public float stepSize => numberOfSteps < 2 ? UnsteppedSize : 1f / (numberOfSteps - 1);

    /// <summary>
    /// With 5 steps, 0.6 becomes Round(2.4) / 4 = 0.5.
    /// </summary>
    public float value => numberOfSteps < 2 ? m_Value : MathF.Round(m_Value * (numberOfSteps - 1)) / (numberOfSteps - 1);
}
