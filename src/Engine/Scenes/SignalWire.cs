namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>A wired handler. Without <paramref name="Call"/>, the method takes the signal's own value.</summary>
internal readonly record struct SignalWire(Delegate Method, object? Argument, Action<Delegate, object?>? Call);
