namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

/// <summary>Small changes to an element that return it, so that a template reads as one tree.</summary>
public static class Modifiers
{
    extension<T>(T element) where T : SceneElement
    {
        /// <summary>Keeps hold of an element in the middle of a tree, to wire it afterwards.</summary>
        public T As(out T captured) => captured = element;

        public T Named(string name)
        {
            element.Transform.SceneObject.Name = name;
            return element;
        }

        public T Hidden()
        {
            element.Transform.SceneObject.SetActive(false);
            return element;
        }

        public T Holding(params IEnumerable<SceneElement> children)
        {
            element.Transform.SceneObject.Add(children);
            return element;
        }

        /// <summary>Cuts its children off at its edges.</summary>
        public T Clipped()
        {
            element.Transform.SceneObject.AddComponent<ClipRect>();
            return element;
        }
    }

    extension<T>(T component) where T : Component
    {
        /// <summary>Adds more components to the same object.</summary>
        public T With(params ReadOnlySpan<Component> others)
        {
            component.SceneObject.With(others);
            return component;
        }
    }

    extension<T>(T graphic) where T : Graphic
    {
        public T Tinted(Color color)
        {
            graphic.Color = color;
            return graphic;
        }

        /// <summary>Stops the pointer, which pictures and texts otherwise let through.</summary>
        public T Solid()
        {
            graphic.TakesHits = true;
            return graphic;
        }
    }

    extension<T>(T text) where T : Text
    {
        public T Wrapped()
        {
            text.Wrap = true;
            return text;
        }

        public T Aligned(TextAnchor alignment)
        {
            text.Alignment = alignment;
            return text;
        }

        /// <summary>Shows something that needs no translation, such as a number.</summary>
        public T Showing(string value)
        {
            text.Value = value;
            return text;
        }
    }

    extension(StackLayout stack)
    {
        public StackLayout Spaced(float spacing)
        {
            stack.Spacing = spacing;
            return stack;
        }

        public StackLayout Padded(Padding padding)
        {
            stack.Padding = padding;
            return stack;
        }

        public StackLayout Aligned(TextAnchor alignment)
        {
            stack.ChildAlignment = alignment;
            return stack;
        }

        /// <summary>Puts a surface behind the row or the column. It stops the pointer.</summary>
        public StackLayout On(Sprite surface, Padding padding) => stack.Padded(padding).With(new Image { Sprite = surface });
    }
}
