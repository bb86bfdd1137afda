namespace Apsis.Content;

/// <summary>Shows each of some objects only while the devices that are present call for it.</summary>
public sealed class DeviceFilter : Component
{
    private readonly List<(SceneObject Target, Predicate<InputType> IsShown)> rules = [];

    /// <returns>The target.</returns>
    public SceneObject When(Predicate<InputType> isShown, SceneObject target)
    {
        rules.Add((target, isShown));
        return target;
    }

    /// <summary>While a device of one kind is present.</summary>
    public SceneObject With(InputType kind, SceneObject target) => When(present => present.HasFlag(kind), target);

    /// <summary>
    /// While the player is taken to be using one kind: a gamepad before a mouse, a mouse before touch.
    /// </summary>
    public SceneObject For(InputType kind, SceneObject target) =>
        When(present => present.GetHighestFlag() == kind, target);

    protected override void HandleEnable() => InputHelper.Watch(Apply);

    protected override void HandleDisable() => InputHelper.Unwatch(Apply);

    private void Apply(InputType present)
    {
        foreach (var (target, isShown) in rules)
        {
            target.SetActive(isShown(present));
        }
    }
}
