namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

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
        _host.Run(0.95f);
        Assert.Equal(("+2", 1f, true), (label.Value, label.Color.A, label.SceneObject.ActiveSelf));

        _host.Run(0.5f);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    private static T Spawn<T>(T component) where T : Component =>
        new SceneObject("Widget", new RectTransform()).Spawn().AddComponent(component);
}
