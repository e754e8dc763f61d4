namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>Draws a text field's blinking caret and its selection, over its label.</summary>
internal sealed class TextCursor : Graphic
{
    private const float BlinkSeconds = 1.06f;
    private const float SelectionAlpha = 0.25f;

    private bool _wasEditing;

    public required InputField Field { get; set; }

    public static void AddTo(InputField field)
    {
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        rect.Pivot = field.Label.RectTransform.Pivot;
        var cursor = new TextCursor { Field = field, Color = field.Label.Color, TakesHits = false };
        field.Label.SceneObject.Add(new SceneObject("Cursor", rect).With(cursor));
    }

    /// <summary>The caret blinks and the selection moves as the player types, so an edit repaints every frame, and so does its end.</summary>
    protected override void OnUpdate()
    {
        if (Field.IsEditing || _wasEditing)
            MarkChanged();
        _wasEditing = Field.IsEditing;
    }

    protected override void Paint(CanvasPainter painter, Color color)
    {
        if (!Field.IsEditing)
            return;

        var (start, end) = Field.Selection;
        var highlight = color.WithAlpha(color.A * SelectionAlpha);
        foreach (ref readonly var glyph in Field.Label.Layout.Glyphs)
        {
            if (glyph.Character.Index >= start && glyph.Character.Index < end)
                painter.AddRect(Texture.White, Field.LineBox(glyph.Pen, glyph.Advance), Rect.Unit, highlight);
        }

        if ((Time.UnscaledElapsed - Field.CaretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
            painter.AddRect(Texture.White, Field.CaretBox, Rect.Unit, color);
    }
}
