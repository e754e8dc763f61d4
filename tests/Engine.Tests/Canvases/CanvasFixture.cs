namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

/// <summary>An 800 by 600 screen canvas at scale 1, and a mouse to work it with.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected CanvasFixture()
    {
        Screen.Resize(800, 600);
        SceneObject.Create("Events").With(new EventSystem(), new PointerModule());
        Canvas = new SceneObject("Canvas", new RectTransform()).Spawn().AddComponent<Canvas>();
    }

    protected TestHost Host { get; } = new();

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        var faults = Host.Faults.ToList();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(faults);
    }

    /// <summary>Puts a component on a new rectangle, placed from its parent's lower-left corner.</summary>
    protected T Add<T>(T component, Rect place, SceneElement? parent = null) where T : Component
    {
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero };
        rect.SetOffsets(place.Min, place.Max);
        new SceneObject(typeof(T).Name, rect).With(component).Spawn((parent ?? Canvas).Transform);
        return component;
    }

    protected static Rect OnScreen(SceneElement element) =>
        new(element.Transform.Position.XY + element.RectTransform.Rect.Min, element.RectTransform.Rect.Size);

    /// <summary>Presses at the first point, moves through the rest a frame at a time, and lets go.</summary>
    protected void Stroke(params Vector2[] points)
    {
        Input.PostMouseMove(points[0]);
        Input.PostKey(Key.LeftMouse, isDown: true);
        foreach (var point in points.Skip(1))
        {
            Host.Step();
            Input.PostMouseMove(point);
        }

        Input.PostKey(Key.LeftMouse, isDown: false);
        Settle();
    }

    protected void Settle() => Host.RunUntil(() => !Input.HasBacklog);
}
