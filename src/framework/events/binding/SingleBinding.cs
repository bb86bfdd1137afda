namespace Apsis.Framework;

/// <summary>Keeps one binding alive while it is enabled. <see cref="Binder"/> does the same for any number.</summary>
public sealed class SingleBinding : Component
{
    public required Binding binding;

    protected override void HandleEnable() => binding.Bind();

    protected override void HandleDisable() => binding.Unbind();
}
