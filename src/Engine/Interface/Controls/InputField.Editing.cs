/*
 * Applies a frame's keys to the text being edited. Insertions go through Append, which filters
 * characters with Accept, and removals through Erase. Both assign Value before placing the caret,
 * because MoveCaret limits the index to the text's present length. ReadKeyboard takes the keys
 * that end the edit last, so text typed in the same frame is still included.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

public partial class InputField
{
    /// <summary>Types text over the selection, as far as the validator and the limit allow.</summary>
    public virtual void Append(string text)
    {
        var (start, end) = Selection;
        var edited = Value.Remove(start, end - start);
        var caret = start;
        foreach (var rune in text.EnumerateRunes())
        {
            var accepted = string.Concat(rune.ToString().Select(typed => Accept(edited, caret, typed)).Where(typed => typed != 0));
            // The limit is tested on a whole rune, so it cannot split a surrogate pair. With a
            // limit of 5, typing xyz after abcd leaves abcdx.
            if (CharacterLimit > 0 && edited.Length + accepted.Length > CharacterLimit)
                break;
            edited = edited.Insert(caret, accepted);
            caret += accepted.Length;
        }

        // Nothing was accepted, so the selected text stays as well.
        if (caret == start)
            return;
        Value = edited;
        MoveCaret(caret, extendSelection: false);
    }

    private char Accept(string text, int index, char typed)
    {
        // Dropped before the validator is asked, so a pasted carriage return never reaches it.
        if (char.IsControl(typed) && (typed != '\n' || LineType != LineType.MultiLineNewline))
            return '\0';
        return ValidateInput?.Invoke(text, index, typed) ?? typed;
    }

    private void ReadKeyboard()
    {
        if (Input.TypedText.Length > 0)
            Append(Input.TypedText);
        // The release counts too, for a Control let go in the frame its letter was pressed.
        if (Input.IsHeld(Key.Control) || Input.WasReleased(Key.Control))
            ReadShortcuts();
        if (Input.WasStruck(Key.Backspace))
            Erase(PreviousStop);
        if (Input.WasStruck(Key.Delete))
            Erase(NextStop);
        ReadCaretKeys();

        if (Input.WasPressed(Key.Escape))
            Cancel();
        else if (Input.WasStruck(Key.Enter) && LineType == LineType.MultiLineNewline)
            Append("\n");
        else if (Input.WasPressed(Key.Enter))
            Submit();
    }

    private void ReadShortcuts()
    {
        var (start, end) = Selection;
        if (Input.WasPressed(Key.A))
            SelectAll();
        if (Input.WasStruck(Key.V))
            Append(GameLoop.Host.Clipboard);
        if (end > start && (Input.WasPressed(Key.C) || Input.WasPressed(Key.X)))
            GameLoop.Host.Clipboard = Value[start..end];
        // Without a selection this reaches from the caret to itself and removes nothing.
        if (Input.WasPressed(Key.X))
            Erase(CaretPosition);
    }

    private void ReadCaretKeys()
    {
        var (start, end) = Selection;
        var extend = Input.IsHeld(Key.Shift);
        // With 2 to 5 selected and no Shift, Left goes to 2 and Right to 5, wherever the caret is.
        var collapse = end > start && !extend;
        if (Input.WasStruck(Key.Left))
            MoveCaret(collapse ? start : PreviousStop, extend);
        if (Input.WasStruck(Key.Right))
            MoveCaret(collapse ? end : NextStop, extend);
        // Aims one line height above the caret; on the top line the nearest line is still that
        // one.
        if (Input.WasStruck(Key.Up))
            MoveCaret(IndexNearest(CaretBox.Center + new Vector2(0, CaretBox.Height)), extend);
        if (Input.WasStruck(Key.Down))
            MoveCaret(IndexNearest(CaretBox.Center - new Vector2(0, CaretBox.Height)), extend);
        if (Input.WasPressed(Key.Home))
            MoveCaret(0, extend);
        if (Input.WasPressed(Key.End))
            MoveCaret(Value.Length, extend);
    }

    /// <summary>Removes the selection, or without one what lies between the caret and <paramref name="reach"/>.</summary>
    private void Erase(int reach)
    {
        // Selecting up to the reach lets both cases share the removal below.
        if (Selection.End == Selection.Start)
            MoveCaret(reach, extendSelection: true);
        var (start, end) = Selection;
        Value = Value.Remove(start, end - start);
        MoveCaret(start, extendSelection: false);
    }

    // The caret stops between whole characters as the player sees them, never inside an emoji or before an accent.
    private int NextStop => CaretPosition + StringInfo.GetNextTextElementLength(Value, CaretPosition);

    /// <summary>
    /// The starts of whole characters come in ascending order; when none lies before the caret, the
    /// default of 0 keeps it at the start.
    /// </summary>
    private int PreviousStop => StringInfo.ParseCombiningCharacters(Value).LastOrDefault(stop => stop < CaretPosition);
}
