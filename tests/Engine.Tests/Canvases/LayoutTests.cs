namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

public sealed class LayoutTests : CanvasFixture
{
    [Fact]
    public void StretchedRectanglesFollowTheScreenAndAreToldEvenIfHiddenAtTheTime()
    {
        var listener = Add(new SizeListener(), new Rect(10, 20, -30, -40));
        listener.RectTransform.AnchorMax = Vector2.One;
        Assert.Equal(new Rect(10, 20, 770, 560), OnScreen(listener));

        listener.SceneObject.SetActive(false);
        Screen.Resize(400, 900);
        Host.Step();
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
        Assert.Equal(new Rect(5, 15, 40, 20), OnScreen(first));
        Assert.Equal(new Rect(55, 5, 240, 40), OnScreen(wide));

        first.SceneObject.SetActive(false);
        Host.Step();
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
        var grid = Add(new GridLayout { CellSize = new Vector2(30), Spacing = new Vector2(5) }, default, column);
        for (var i = 0; i < 4; i++)
            Add(new Image(), default, grid);

        Layout.Rebuild(column.RectTransform);

        Assert.Equal(3, text.Layout.LineCount);
        Assert.Equal(text.PreferredHeight + 65, column.RectTransform.Rect.Height, 0.01f);
    }

    private sealed class SizeListener : UIBehaviour
    {
        public List<Vector2> Sizes { get; } = [];

        protected override void OnSizeChanged() => Sizes.Add(RectTransform.Rect.Size);
    }
}
