using System.Diagnostics.CodeAnalysis;

namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>Destroyed means absent.</summary>
public static class Existence
{
    extension([NotNullWhen(true)] object? thing)
    {
        /// <summary>False for null and for a destroyed object or component, also when it is held through an interface.</summary>
        public bool Exists => thing is not (null or SceneElement { IsDestroyed: true });
    }

    // The same test, for an object or component known as one, without the type test that the most frequent question would pay.
    extension([NotNullWhen(true)] SceneElement? thing)
    {
        public bool Exists => thing is not null && !thing.IsDestroyed;
    }
}
