/*
 * Drives a text field with posted text and keys, then checks its value, its submissions and
 * whether an edit is still open. The constructor builds a field holding "Kelp" and clicks it, so
 * each test begins in the middle of an edit. Type and Strike post input and then settle, so an
 * assert reads what the field made of it.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

public sealed class InputFieldTests : CanvasFixture
{
    private readonly InputField _field;

    public InputFieldTests()
    {
        var box = Add(new Image(), new Rect(0, 0, 200, 30));
        _field = box.SceneObject.AddComponent(new InputField { Label = Add(new Text(), new Rect(0, 0, 200, 30), box), Value = "Kelp" });
        // The click lands near the right edge, past the short text, so the caret stands after
        // "Kelp" and typing "moor" gives "Kelpmoor".
        Stroke(new Vector2(190, 15));
    }

    [Theory]
    [InlineData(Key.Enter, "Kelpmoor", "Kelpmoor")]
    [InlineData(Key.Escape, "Kelp", null)]
    public void EnterSubmitsAndEscapeRestores(Key key, string kept, string? expectedSubmission)
    {
        string? submitted = null;
        _field.Submitted.Add(text => submitted = text);
        Assert.True(Host.IsTextEntryActive);

        Type("moor");
        Strike(key);

        Assert.Equal((kept, expectedSubmission, false), (_field.Label.Value, submitted, Host.IsTextEntryActive));
    }

    [Fact]
    public void APasteReplacesTheSelectionWithinTheValidatorAndTheLimit()
    {
        (_field.CharacterLimit, _field.ValidateInput) = (6, (_, _, typed) => typed == '*' ? '\0' : typed);
        // Two Shift+Left strokes select "lp" and leave "Ke". The validator turns '*' into '\0',
        // which drops it, the line break is dropped too, and the limit of 6 cuts the rest: "Ke" +
        // "tche".
        Host.Clipboard = "t*\nches and more";

        Strike(Key.Shift, Key.Left);
        Strike(Key.Shift, Key.Left);
        Strike(Key.Control, Key.V);

        Assert.Equal("Ketche", _field.Value);
    }

    [Fact]
    public void BackspaceTakesAWholeEmojiAndLongTextKeepsItsCaretInView()
    {
        // This emoji is two chars in a C# string, so deleting a single char would leave half a
        // surrogate pair behind.
        Type("\U0001F41F");
        Strike(Key.Backspace);
        Assert.Equal("Kelp", _field.Value);

        Type(new string('m', 40));
        Assert.InRange(_field.Label.Transform.TransformPoint(_field.Label.Layout.End.WithZ(0)).X, 190, 200);
    }

    [Fact]
    public void TheEnterThatBeginsAnEditDoesNotSubmitIt()
    {
        // Ends the edit the constructor opened; otherwise the Enter below would submit that one.
        Strike(Key.Escape);
        string? submitted = null;
        _field.Submitted.Add(text => submitted = text);
        _field.SceneObject.AddComponent(new EditOnEnter { Field = _field });

        Strike(Key.Enter);

        Assert.Equal((true, null), (_field.IsEditing, submitted));
    }

    private void Type(string text)
    {
        Input.PostText(text);
        Settle();
    }

    /// <summary>
    /// Presses the whole chord before settling and releases it after, so a modifier listed first is
    /// already held when the next key arrives.
    /// </summary>
    private void Strike(params Key[] chord)
    {
        foreach (var isDown in new[] { true, false })
        {
            foreach (var key in chord)
                Input.PostKey(key, isDown);
            Settle();
        }
    }

    /// <summary>Stands for a message whose closing by Enter puts the player back in the field.</summary>
    private sealed class EditOnEnter : Component
    {
        public InputField? Field;

        protected override void OnUpdate()
        {
            if (Input.WasPressed(Key.Enter))
                Field?.BeginEdit();
        }
    }
}
