/*
 * Checks where the layout components put and size their children, and how little work a frame
 * spends on it. The tests build small trees under the fixture's canvas and compare rectangles with
 * sums done by hand. Layout runs in two ways here: within Host.Step, which follows changes as
 * frames pass, and through Layout.Rebuild, which lays out a given root at once. The largest test
 * plays one against the other, taking the whole rebuild as the measure of the frame's result.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

public sealed class LayoutTests : CanvasFixture
{
    [Fact]
    public void StretchedRectanglesFollowTheScreenAndAreToldEvenIfHiddenAtTheTime()
    {
        var listener = Add(new SizeListener(), new Rect(10, 20, -30, -40));
        listener.RectTransform.AnchorMax = Vector2.One;
        // Anchored to both corners, the last two numbers of the rectangle add to the parent's
        // size: 800 - 30 = 770 and 600 - 40 = 560.
        Assert.Equal(new Rect(10, 20, 770, 560), OnScreen(listener));

        listener.SceneObject.SetActive(false);
        Screen.Resize(400, 900);
        Host.Step();
        // Forgets whatever was told before this point, so the list holds only what comes from
        // showing the object again: one call with 400 - 30 and 900 - 40, not one for each of the
        // three steps.
        listener.Sizes.Clear();
        listener.SceneObject.SetActive(true);
        Host.Step(3);

        Assert.Equal([new Vector2(370, 860)], listener.Sizes);
        Assert.Equal(OnScreen(listener), OnScreen(listener.Instantiate(Canvas.Transform)));
    }

    [Fact]
    public void ARowGivesSpareRoomToFlexibleChildrenAndSkipsHiddenOnes()
    {
        var row = Add(new StackLayout { Spacing = 10, Padding = 5, ChildAlignment = TextAnchor.MiddleLeft }, new Rect(0, 0, 300, 50));
        var first = Add(new Image(), new Rect(0, 0, 40, 20), row);
        var wide = Add(new LayoutElement { PreferredWidth = 0, FlexibleWidth = 1, FlexibleHeight = 1 }, default, row);
        Host.Step();
        // The padding leaves a height of 40, and a child 20 high is centred in it: 5 + (40 - 20) /
        // 2 = 15.
        Assert.Equal(new Rect(5, 15, 40, 20), OnScreen(first));
        // The flexible child starts after padding, first child and spacing, 5 + 40 + 10 = 55, and
        // takes what is left of the width: 300 - 10 - 40 - 10 = 240.
        Assert.Equal(new Rect(55, 5, 240, 40), OnScreen(wide));

        first.SceneObject.SetActive(false);
        Host.Step();
        // A hidden child gives up its spacing as well as its width, so the whole inner width of
        // 290 goes to the other.
        Assert.Equal(new Rect(5, 5, 290, 40), OnScreen(wide));
    }

    [Fact]
    public void AFittedColumnWrapsATextThatWouldPassItsMostWidth()
    {
        var column = Add(new StackLayout { Direction = Axis.Vertical }, default);
        column.SceneObject.With(new ContentFitter { FitWidth = true, FitHeight = true });
        var text = Add(new Text { Value = "driftwood" }, default, column);
        text.SceneObject.With(new LayoutElement { MaxWidth = 100 });

        Layout.Rebuild(column.RectTransform);
        var oneLine = column.RectTransform.Rect;
        // One word must fit below the maximum, or the width of 100 further down would not prove
        // that the limit caused the wrapping.
        Assert.True(oneLine.Width < 100);

        text.Value = "driftwood driftwood driftwood driftwood";
        Layout.Rebuild(column.RectTransform);
        Assert.Equal(100, column.RectTransform.Rect.Width, 0.01f);
        Assert.True(text.Layout.LineCount > 1);
        Assert.Equal(text.PreferredHeight, column.RectTransform.Rect.Height, 0.01f);
    }

    [Fact]
    public void AFittedColumnGrowsToItsWrappedTextAndItsGridInOnePass()
    {
        var column = Add(new StackLayout { Direction = Axis.Vertical }, new Rect(0, 0, 100, 0));
        column.SceneObject.With(new ContentFitter { FitHeight = true });
        var text = Add(new Text { Value = "driftwood driftwood driftwood" }, default, column);
        // Three cells fill the column exactly, 3 * 30 + 2 * 5 = 100, so the four make two rows, 2
        // * 30 + 5 = 65 high. That is the 65 added to the text's height below.
        var grid = Add(new GridLayout { CellSize = new Vector2(30), Spacing = new Vector2(5) }, default, column);
        for (var i = 0; i < 4; i++)
            Add(new Image(), default, grid);

        Layout.Rebuild(column.RectTransform);

        // Height depends on width: the lines can be counted only once the text has its 100 units,
        // and the column's height must follow within the same rebuild.
        Assert.Equal(3, text.Layout.LineCount);
        Assert.Equal(text.PreferredHeight + 65, column.RectTransform.Rect.Height, 0.01f);
    }

    /// <summary>
    /// The flag tells whether the change should alter any placement. Each name must match an arm of
    /// the switch in the test, except "label nudged", which falls to the default arm; a misspelt
    /// name would silently nudge the label too.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "longer label", true }, { "icon asks for more", true }, { "wider spacing", true }, { "cell hidden", true },
        { "cell added", true }, { "narrow screen", true }, { "label ignores layout", true }, { "one column", true },
        { "grid padded", true }, { "row's layout off", false }, { "height not fitted", false }, { "label nudged", false },
    };

    // A panel fitted to its content within the screen: a title, a row of an icon and a label, a grid; and a column beside it. A
    // change that moves or sizes nothing, such as a layout switched off, must still leave what a whole rebuild would.
    [Theory]
    [MemberData(nameof(Changes))]
    public void TheFramesLayoutWalksOnlyWhatChangedAndComesOutAsAWholeRebuildWould(string change, bool movesAnything)
    {
        var panel = Add(new StackLayout { Direction = Axis.Vertical, Spacing = 4, Padding = 6 }, new Rect(10, 10, 0, 0));
        var fitter = new ContentFitter { FitWidth = true, FitHeight = true, ParentMargin = 20 };
        panel.SceneObject.With(fitter);
        Add(new Text { Value = "driftwood and kelp" }, default, panel);
        var row = Add(new StackLayout { Spacing = 5, ChildAlignment = TextAnchor.MiddleLeft }, default, panel);
        var icon = Add(new LayoutElement { PreferredWidth = 20, PreferredHeight = 20 }, default, row);
        var label = Add(new Text { Value = "kelp", Wrap = false }, default, row);
        var rule = new LayoutElement();
        label.SceneObject.With(rule);
        var grid = Add(new GridLayout { CellSize = new Vector2(30), Spacing = new Vector2(5) }, default, panel);
        var cells = Enumerable.Range(0, 5).Select(_ => Add(new Image(), default, grid)).ToList();
        var side = Add(new StackLayout { Direction = Axis.Vertical }, new Rect(600, 10, 100, 200));
        var tide = Add(new Text { Value = "tide" }, default, side);
        Host.Step(2);
        var walks = Layout.FrameWalks;
        Host.Step(3);
        side.RectTransform.AnchoredPosition += new Vector2(3, 0);
        Host.Step(2);
        // Neither idle frames nor moving the side column as a whole cost a walk, since its size
        // and its content stay as they were.
        Assert.Equal(walks, Layout.FrameWalks);

        tide.Value = "high tide";
        Host.Step();
        // The count still starts from the earlier reading, which the assert above showed to be
        // unchanged, so these three walks belong to the new text alone.
        Assert.Equal(3, Layout.FrameWalks - walks);

        // The arms only build the action. It runs after the placements have been noted, so that
        // before and after differ by this change alone.
        Action act = change switch
        {
            "longer label" => () => label.Value = "kelp and bladderwrack",
            "icon asks for more" => () => icon.PreferredWidth = 60,
            "wider spacing" => () => row.Spacing = 20,
            "cell hidden" => () => cells[1].SceneObject.SetActive(false),
            "cell added" => () => Add(new Image(), default, grid),
            "narrow screen" => () => Screen.Resize(160, 600),
            "row's layout off" => () => row.Enabled = false,
            "label ignores layout" => () => rule.IgnoreLayout = true,
            "height not fitted" => () => fitter.FitHeight = false,
            "one column" => () => grid.Columns = 1,
            "grid padded" => () => grid.Padding = 10,
            _ => () => label.RectTransform.AnchoredPosition += new Vector2(3, 0),
        };
        Host.Step(2);
        var before = Placements();
        act();
        Host.Step();
        // Must be taken before the rebuild below, which would otherwise hide anything the frame
        // had left undone.
        var laidOut = Placements();

        Layout.Rebuild(Canvas.RectTransform);
        Assert.Equal(Placements(), laidOut);
        // Keeps the comparison above from passing emptily: a change meant to move something must
        // do so. The nudged label counts as unmoved because its row puts it back within the step.
        Assert.Equal(movesAnything, !before.SequenceEqual(laidOut));
    }

    /// <summary>
    /// Pairs each rectangle's path with its position and size, all compared by value, so two
    /// snapshots are equal only if they list the same objects in the same order and place.
    /// </summary>
    private List<(string, Vector2, Rect)> Placements() =>
        [.. Canvas.GetComponentsInChildren<RectTransform>().Select(rect => (rect.Path, rect.AnchoredPosition, rect.Rect))];

    /// <summary>
    /// Notes the size at the moment of each call, so the list shows both how often the object was
    /// told and what it could read then.
    /// </summary>
    private sealed class SizeListener : UIBehaviour
    {
        public List<Vector2> Sizes { get; } = [];

        protected override void OnSizeChanged() => Sizes.Add(RectTransform.Rect.Size);
    }
}
