namespace Apsis.Content;

/// <summary>Chained setters that size, place and wire an element within a screen's outline.</summary>
public static class Placement
{
    extension(SceneObject element)
    {
        private LayoutElement LayoutWishes => element.Get<LayoutElement>() ?? element.Add<LayoutElement>();

        /// <summary>
        /// Pins the element to a place in its parent. Offsets run inward from an edge, or else right and up.
        /// </summary>
        public SceneObject Anchored(Anchor anchor, float x = 0f, float y = 0f)
        {
            var (rect, point) = (element.RectTransform, anchor.Point);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = point;
            rect.AnchoredPosition = new Vector2(point.X == 1f ? -x : x, point.Y == 1f ? -y : y);
            return element.OutsideLayout();
        }

        /// <summary>Pins the element to a corner or an edge, the screen's margin away from it.</summary>
        public SceneObject AtEdge(Anchor anchor)
        {
            var margins = Vector2.Abs(anchor.Point * 2f - Vector2.One) * Theme.ScreenMargin;
            return element.Anchored(anchor, margins.X, margins.Y);
        }

        /// <summary>Stretches the element over its parent.</summary>
        public SceneObject Filling(float margin = 0f) => element.Filling(margin, margin, margin, margin);

        /// <inheritdoc cref="Filling(SceneObject, float)"/>
        public SceneObject Filling(float left, float right, float top, float bottom)
        {
            var rect = element.RectTransform;
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.SetOffsets(new Vector2(left, bottom), -new Vector2(right, top));
            return element.OutsideLayout();
        }

        /// <summary>Stretches an anchored element across its parent's width.</summary>
        public SceneObject Spanning(float margin = 0f)
        {
            var rect = element.RectTransform;
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 0f }, rect.AnchorMax with { X = 1f });
            rect.SetOffsets(rect.OffsetMin with { X = margin }, rect.OffsetMax with { X = -margin });
            return element.OutsideLayout();
        }

        public SceneObject Sized(float width, float height) => element.Wide(width).Tall(height);

        public SceneObject Sized(float side) => element.Sized(side, side);

        public SceneObject Wide(float width)
        {
            element.RectTransform.SetSize(LayoutAxis.Horizontal, element.LayoutWishes.PreferredWidth = width);
            return element;
        }

        public SceneObject Tall(float height)
        {
            element.RectTransform.SetSize(LayoutAxis.Vertical, element.LayoutWishes.PreferredHeight = height);
            return element;
        }

        /// <summary>Takes up whatever width its row or column has to spare, and asks for none.</summary>
        public SceneObject Widening(float weight = 1f)
        {
            (element.LayoutWishes.PreferredWidth, element.LayoutWishes.FlexibleWidth) = (0f, weight);
            return element;
        }

        /// <summary>Takes up whatever height its row or column has to spare, and asks for none.</summary>
        public SceneObject Growing(float weight = 1f)
        {
            (element.LayoutWishes.PreferredHeight, element.LayoutWishes.FlexibleHeight) = (0f, weight);
            return element;
        }

        /// <summary>Aligns a label's text, or the children of a row, column or grid.</summary>
        public SceneObject Aligned(Anchor anchor)
        {
            element.Get<Label>()?.Alignment = anchor;
            element.Get<LayoutGroup>()?.ChildAlignment = anchor;
            return element;
        }

        public SceneObject Spaced(float gap) => element.Set<StackLayout>(stack => stack.Spacing = gap);

        public SceneObject Padded(int horizontal, int vertical) =>
            element.Set<LayoutGroup>(group => group.Padding = new Padding(horizontal, vertical));

        /// <summary>Makes every child of a row or column as broad as it is.</summary>
        public SceneObject Justified() => element.Set<StackLayout>(stack => stack.Stretch = true);

        public SceneObject Colored(Color color) => element.Set<Graphic>(graphic => graphic.Color = color);

        /// <summary>Gives a label a text that is not translated.</summary>
        public SceneObject Saying(string text) => element.Set<Label>(label => label.Text = text);

        /// <summary>Lets a label's text shrink to fit the room that it is given.</summary>
        public SceneObject Shrinking() => element.Set<Label>(label => label.AutoSize = true);

        public SceneObject Named(string name)
        {
            element.Name = name;
            return element;
        }

        /// <summary>Configures the first component of a kind at or below the element.</summary>
        public SceneObject Set<T>(Action<T> configure) where T : class
        {
            element.Exposing(out T component);
            configure(component);
            return element;
        }

        /// <summary>Names the first component of a kind at or below the element, for wiring further on.</summary>
        public SceneObject Exposing<T>(out T component) where T : class
        {
            component = element.GetInChildren<T>(includeInactive: true) ?? element.Require<T>();
            return element;
        }

        private SceneObject OutsideLayout()
        {
            element.LayoutWishes.IgnoreLayout = true;
            return element;
        }
    }
}
