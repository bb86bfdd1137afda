namespace Apsis.Content;

/// <summary>Entrances for elements that are simply switched on.</summary>
public static class Easing
{
    extension(SceneObject element)
    {
        /// <summary>Fades the element in whenever it is activated.</summary>
        public SceneObject FadingIn(float seconds = Theme.PanelEase) => element.Entering(seconds, null);

        /// <summary>Fades the element in whenever it is activated, while it settles to its size from another.</summary>
        public SceneObject PoppingIn(float fromScale, float seconds = Theme.PanelEase) => element.Entering(
            seconds, eased => element.Transform.LocalScale = new Vector3(float.Lerp(fromScale, 1f, eased)));

        private SceneObject Entering(float seconds, Action<float>? alongside)
        {
            var group = element.Get<CanvasGroup>() ?? element.Add<CanvasGroup>();
            var entrance = new Timeline(seconds).Span(0f, seconds, Show, Curve.EaseOut);
            return element.With(new TimelinePlayer { Timeline = entrance, UseRealTime = true });

            void Show(float eased)
            {
                group.Alpha = eased;
                alongside?.Invoke(eased);
            }
        }
    }
}
