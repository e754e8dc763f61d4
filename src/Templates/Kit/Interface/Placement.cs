namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

/// <summary>
/// Where an element goes and how big it is. In a row or a column an element takes its turn unless it is anchored with
/// <c>At</c>, <c>Stretch</c> or <c>Along…</c>. Texts, rows and columns are as big as their content until given a size.
/// </summary>
public static class Placement
{
    extension<T>(T element) where T : SceneElement
    {
        public T Size(float width, float height) => element.Width(width).Height(height);

        public T Size(float side) => element.Size(side, side);

        public T Width(float width)
        {
            element.RectTransform.SetSize(Axis.Horizontal, width);
            element.GetComponent<ContentFitter>()?.FitWidth = false;
            if (element.GetComponent<ILayoutElement>() is not null || element.GetComponent<LayoutElement>() is not null)
                (element.Wishes.MinWidth, element.Wishes.PreferredWidth, element.Wishes.FlexibleWidth) = (width, width, 0);
            return element;
        }

        /// <summary>As wide as its content, up to a limit: a longer text wraps.</summary>
        public T MaxWidth(float width)
        {
            element.Wishes.MaxWidth = width;
            return element;
        }

        public T Height(float height)
        {
            element.RectTransform.SetSize(Axis.Vertical, height);
            element.GetComponent<ContentFitter>()?.FitHeight = false;
            if (element.GetComponent<ILayoutElement>() is not null || element.GetComponent<LayoutElement>() is not null)
                (element.Wishes.MinHeight, element.Wishes.PreferredHeight, element.Wishes.FlexibleHeight) = (height, height, 0);
            return element;
        }

        /// <summary>Takes a share of the spare width of its row, or the whole width of its column.</summary>
        public T Wide(float share = 1)
        {
            (element.Wishes.MinWidth, element.Wishes.FlexibleWidth) = (0, share);
            element.Wishes.PreferredWidth = element.GetComponent<ILayoutElement>() is null ? 0 : null;
            return element;
        }

        /// <summary>
        /// Takes a share of the spare width of its row and asks for no more, however long its text: a wrapped text then wraps there,
        /// rather than squeezing what stands beside it.
        /// </summary>
        public T WideInSpare(float share = 1)
        {
            element.Wide(share);
            element.Wishes.PreferredWidth = 0;
            return element;
        }

        /// <summary>Takes a share of the spare height of its column, or the whole height of its row.</summary>
        public T Tall(float share = 1)
        {
            (element.Wishes.MinHeight, element.Wishes.FlexibleHeight) = (0, share);
            element.Wishes.PreferredHeight = element.GetComponent<ILayoutElement>() is null ? 0 : null;
            return element;
        }

        public T Grow() => element.Wide().Tall();

        /// <summary>Pins the element's own corner, edge or centre to the same place on its parent; +x is right and +y up.</summary>
        public T At(TextAnchor place, float x = 0, float y = 0) => element.At(place.Fraction, place.Fraction, x, y);

        /// <summary>Pins a point of the element to a point of its parent, both as fractions from the lower left.</summary>
        public T At(Vector2 anchor, Vector2 pivot, float x = 0, float y = 0)
        {
            var rect = element.OutsideLayout().RectTransform;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, pivot, new Vector2(x, y));
            return element;
        }

        /// <summary>Covers its parent, less a margin.</summary>
        public T Stretch(Padding margin = default) =>
            element.Span(Axis.Horizontal, margin.Left, margin.Right).Span(Axis.Vertical, margin.Bottom, margin.Top);

        public T AlongTop(float height, float margin = 0) =>
            element.At(TextAnchor.UpperCenter, y: -margin).Height(height).Span(Axis.Horizontal, margin, margin);

        public T AlongBottom(float height, float margin = 0) =>
            element.At(TextAnchor.LowerCenter, y: margin).Height(height).Span(Axis.Horizontal, margin, margin);

        public T AlongLeft(float width, float margin = 0) =>
            element.At(TextAnchor.MiddleLeft, x: margin).Width(width).Span(Axis.Vertical, margin, margin);

        public T AlongRight(float width, float margin = 0) =>
            element.At(TextAnchor.MiddleRight, x: -margin).Width(width).Span(Axis.Vertical, margin, margin);

        /// <summary>Follows the parent along one axis, with a margin at the left or bottom and at the right or top.</summary>
        public T Span(Axis axis, float start = 0, float end = 0)
        {
            var rect = element.OutsideLayout().RectTransform;
            rect.SetAnchors(axis, 0, 1);
            rect.SetOffsets(rect.OffsetMin.WithElement((int)axis, start), rect.OffsetMax.WithElement((int)axis, -end));
            var fitter = element.GetComponent<ContentFitter>();
            fitter?.FitWidth &= axis != Axis.Horizontal;
            fitter?.FitHeight &= axis != Axis.Vertical;
            return element;
        }

        /// <summary>Moves the pivot and keeps the edges where they are.</summary>
        public T Pivoted(TextAnchor pivot)
        {
            var rect = element.RectTransform;
            var (min, max) = (rect.OffsetMin, rect.OffsetMax);
            rect.Pivot = pivot.Fraction;
            rect.SetOffsets(min, max);
            return element;
        }

        /// <summary>Anticlockwise.</summary>
        public T Tilted(float degrees)
        {
            element.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            return element;
        }

        private LayoutElement Wishes => element.Transform.SceneObject.GetOrAddComponent<LayoutElement>();

        private T OutsideLayout()
        {
            element.Wishes.IgnoreLayout = true;
            return element;
        }
    }
}
