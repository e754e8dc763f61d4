/*
 * Checks small widgets by what they show after some frames: a value bar, a canvas group helper, a
 * fanfare text and a list box worked with posted mouse events. Spawn puts each component on an
 * object of its own, and the tests step the host themselves, so they can set properties before the
 * first frame.
 */
using Quillhaven.Kelpmoor.Templates;
using Quillhaven.Kelpmoor.Templates.Kit.Interface;

namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Halves go to the even number, so 2.5 reads 2 and 13.5 reads 14. The width runs from 10 to
    /// 90: a quarter filled gives 10 + 0.25 * 80 = 30, and anything above the maximum stays at 90.
    /// A maximum of zero hides the fill, which the expected null stands for.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 10, "2/10 XP", 30f)]
    [InlineData(13.5f, 10, "14/10 XP", 90f)]
    [InlineData(0, 0, "0/0 XP", null)]
    public void ABarShowsItsValueAndCapsItsFill(float value, float maximum, string label, float? width)
    {
        var (text, fill) = (Spawn(new Text()), Spawn(new Image()));
        var bar = Spawn(new QVScrollBar { Text = text, BarImage = fill, BarTransform = fill.RectTransform, LabelSuffix = " XP" });
        (bar.BarMinWidth, bar.BarMaxWidth) = (10, 90);

        bar.SetValues(value, maximum);
        _host.Step();

        Assert.Equal((label, width), (text.Value, fill.Enabled ? fill.RectTransform.Rect.Width : (float?)null));
    }

    [Fact]
    public void AnAlphaSetBeforeTheStartIsAppliedAtTheStart()
    {
        var group = Spawn(new CanvasGroup());
        group.SceneObject.AddComponent<QVCanvasGroupHelper>().Alpha = 0.25f;
        _host.Step();
        Assert.Equal(0.25f, group.Alpha);
    }

    [Fact]
    public void ASecondFanfareHoldsForItsOwnSecondAndThenHides()
    {
        var label = Spawn(new Text());
        var fanfare = Spawn(new TextModificationFanfare { mTextField = label });
        _host.Step();

        fanfare.ShowFanfare("+1");
        _host.Run(0.5f);
        fanfare.ShowFanfare("+2");
        // This is 1.45 seconds after the first fanfare, so a timer left over from it would have
        // hidden the label by now.
        _host.Run(0.95f);
        Assert.Equal(("+2", 1f, true), (label.Value, label.Color.A, label.SceneObject.ActiveSelf));

        _host.Run(0.5f);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first click opens the list and a second on the same spot is ignored; a third picks 4,
    /// the row under the pointer. Moved by 32, the second click is no double click and picks 5 at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, 1)]
    [InlineData(2, 0, true, 1)]
    [InlineData(3, 0, false, 4)]
    [InlineData(2, -32, false, 5)]
    public void AListOpensOnAClickStaysOpenThroughADoubleClickAndPicksOnTheNext(int clicks, float laterClickShiftY, bool open, int chosen)
    {
        GameSetup.RegisterResources();
        // The size makes (400, 300) the middle of the screen, where the box is anchored and the
        // clicks land.
        Screen.Resize(800, 600);
        SceneObject.Create("Events").With(new EventSystem(), new PointerModule());
        var canvas = new SceneObject("Canvas", new RectTransform()).Spawn().AddComponent<Canvas>();
        var box = Ui.ListBox(100).At(TextAnchor.MiddleCenter);
        box.SceneObject.Spawn(canvas.Transform);
        _host.Step();
        box.SetOptions([1, 2, 3, 4, 5, 6, 7]);
        box.SetSelectedIndex(0, true);

        // Each click is down and up in one go, as some window systems report a tap, and they follow one another at once.
        for (var click = 0; click < clicks; click++)
        {
            Input.PostMouseMove(new Vector2(400, 300 + (click > 0 ? laterClickShiftY : 0)));
            Input.PostKey(Key.LeftMouse, isDown: true);
            Input.PostKey(Key.LeftMouse, isDown: false);
            // The queued press and release must both be taken in before the next click is posted.
            _host.RunUntil(() => !Input.HasBacklog);
        }

        _host.Run(0.5f);
        Assert.Equal((open, chosen), (box.openedListBox.ActiveSelf, box.valueInt));
    }

    private static T Spawn<T>(T component) where T : Component =>
        new SceneObject("Widget", new RectTransform()).Spawn().AddComponent(component);
}
