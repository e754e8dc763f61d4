namespace Quillhaven.Kelpmoor.Game.Foundation.Singletons;

/// <summary>The base of a plain object that is made on first use and kept for the whole run.</summary>
public abstract class SingletonTemplate<T> where T : class, new()
{
    private static T? mInstance;

    public static T Instance => mInstance ??= new T();
}
