/*
 * Keeps the caret and the selection as two indices into the text, and turns them into places on
 * the label and back. Keys, typing and the pointer move both through MoveCaret. CaretBox and
 * IndexNearest measure against the label's present layout, and KeepCaretInView slides the label by
 * the least that shows the caret.
 */
namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

public partial class InputField
{
    private const float CaretWidth = 1.5f;

    private int _caret;
    private int _selectionAnchor;
    private Vector2 _labelShift;

    /// <summary>
    /// The text can be shortened after the caret was placed, so the stored index is capped on each
    /// read.
    /// </summary>
    public int CaretPosition => Math.Min(_caret, Value.Length);

    /// <summary>Indices into the text; equal when nothing is selected.</summary>
    public (int Start, int End) Selection =>
        (Math.Min(_selectionAnchor, CaretPosition), Math.Clamp(_selectionAnchor, CaretPosition, Value.Length));

    /// <summary>The unscaled time of the caret's last move, from which it blinks.</summary>
    internal float CaretMovedAt { get; private set; }

    /// <summary>In the label's space.</summary>
    internal Rect CaretBox
    {
        get
        {
            var layout = Label.Layout;
            foreach (ref readonly var glyph in layout.Glyphs)
            {
                if (glyph.Character.Index >= CaretPosition)
                    return LineBox(glyph.Pen, CaretWidth);
            }

            // No glyph stands at or after the caret, as at the end of the text or in an empty
            // field.
            return LineBox(layout.End, CaretWidth);
        }
    }

    public void MoveCaret(int index, bool extendSelection)
    {
        _caret = Math.Clamp(index, 0, Value.Length);
        if (!extendSelection)
            _selectionAnchor = _caret;
        CaretMovedAt = Time.UnscaledElapsed;
    }

    public void SelectAll()
    {
        // This sets the anchor at 0; the next call moves only the caret away from it.
        MoveCaret(0, extendSelection: false);
        MoveCaret(Value.Length, extendSelection: true);
    }

    /// <summary>A box as tall as the line, starting at a pen position.</summary>
    internal Rect LineBox(Vector2 pen, float width)
    {
        var size = Label.Layout.FontSize;
        return new Rect(pen.X, pen.Y - (Font.LineHeight - Font.Ascent) * size, width, Font.LineHeight * size);
    }

    private void MoveCaretTo(PointerEvent pointer, bool extendSelection)
    {
        if (IsEditing && Label.RectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point))
            MoveCaret(IndexNearest(point), extendSelection);
    }

    /// <summary>The caret position nearest to a point: on the nearest line, and then along it.</summary>
    private int IndexNearest(Vector2 point)
    {
        // Tuples compare their first part first, so a nearer line wins however far along it the
        // glyph lies.
        var best = (Gap: GapTo(Label.Layout.End), Index: Value.Length);
        foreach (ref readonly var glyph in Label.Layout.Glyphs)
        {
            if (GapTo(glyph.Pen).CompareTo(best.Gap) < 0)
                best = (GapTo(glyph.Pen), glyph.Character.Index);
        }

        return best.Index;

        (float Lines, float Along) GapTo(Vector2 pen) => (MathF.Abs(LineBox(pen, 0).Center.Y - point.Y), MathF.Abs(pen.X - point.X));
    }

    private void KeepCaretInView()
    {
        var shift = Vector2.Zero;
        if (IsEditing)
        {
            var view = Label.RectTransform.Rect;
            // Zero, or the overflow as a negative: a view 100 wide with 148.5 of text gives -50,
            // and text that fits lets an old shift lapse.
            var spare = Vector2.Min(Vector2.Zero, view.Size - Label.Layout.Size - new Vector2(CaretWidth, 0));
            var kept = Vector2.Clamp(_labelShift, spare, -spare);
            shift = Vector2.Max(Vector2.Min(kept, view.Max - CaretBox.Max), view.Min - CaretBox.Min);
        }

        // Only the difference is added, so the label returns to its own place once the edit ends
        // and the shift is zero.
        Label.RectTransform.AnchoredPosition += shift - _labelShift;
        _labelShift = shift;
    }
}
