/*
 * Links two endpoints so that a value announced by one is converted and set on the other. Bind
 * subscribes a handler to each end that the direction calls for, and both handlers lead to Carry,
 * which converts through TryConvert and then sets the opposite end. One busy flag covers both ways
 * and stops echoes. Validate is separate from this path: it only logs mismatches and changes
 * nothing.
 */
using System.Reflection;

namespace Apsis.Framework;

/// <summary>
/// Copies changes between two observables whose owners do not know each other, converting on the way.
/// </summary>
public sealed class Binding(BindingEndpoint source, BindingEndpoint target, IValueConverter? valueConverter = null)
{
    public Direction direction = Direction.Forward;

    /// <summary>Whether the current value is pushed through once on binding.</summary>
    public bool invokeImmediately = true;

    /// <summary>Shared by both directions, so that a change does not come back to where it began.</summary>
    private bool isBusy;

    [Flags]
    public enum Direction
    {
        None = 0,
        Forward = 1,
        Reverse = 2,
        Bidirectional = Forward | Reverse,
    }

    private bool RunsForward => (direction & Direction.Forward) != 0;

    private bool RunsInReverse => (direction & Direction.Reverse) != 0;

    public void Bind()
    {
        // Only logs: the subscriptions below are still made, and values are then passed on
        // unconverted.
        if (valueConverter is null && source.Type != target.Type)
        {
            Log.Error($"Converter required for binding between types {source.Type} and {target.Type}");
        }

        if (RunsForward)
        {
            source.Subscribe(OnSourceChanged);
        }

        if (RunsInReverse)
        {
            target.Subscribe(OnTargetChanged);
        }

        // Comes after subscribing, since the announcement reaches the other end only through the
        // handlers just attached.
        if (invokeImmediately)
        {
            Invoke();
        }
    }

    public void Unbind()
    {
        // Detaches both ends whatever the direction is now, because the public field may have
        // changed since Bind.
        source.Unsubscribe(OnSourceChanged);
        target.Unsubscribe(OnTargetChanged);
    }

    /// <summary>Has the ends announce their values again, the source first.</summary>
    public void Invoke()
    {
        // With both directions on, the source's value overwrites the target's before the target
        // announces, so the source wins at the start.
        if (RunsForward)
        {
            source.Invoke();
        }

        if (RunsInReverse)
        {
            target.Invoke();
        }
    }

    public void OnSourceChanged(object? value) => Carry(value, forward: true);

    public void OnTargetChanged(object? value) => Carry(value, forward: false);

    /// <summary>Logs whatever does not fit among the ends, the direction and the converter's declaration.</summary>
    public void Validate()
    {
        Check(!IsObsolete(source.Type), $"Binding source endpoint references obsolete type {source.Type} ");
        Check(!IsObsolete(target.Type), $"Binding target endpoint references obsolete type {target.Type} ");
        if (valueConverter?.GetType() is not { } converter)
        {
            return;
        }

        if (converter.GetCustomAttribute<ValueConverterAttribute>() is not { } declared)
        {
            Log.Error($"Value converter {converter} is missing ValueConverterAttribute");
            return;
        }

        Check(
            source.Type.IsAssignableTo(declared.Input),
            $"Value converter input type {declared.Input} does not match binding source type {source.Type}");
        Check(
            target.Type.IsAssignableTo(declared.Output),
            $"Value converter output type {declared.Output} does not match binding target type {target.Type}");
        // Reverse alone counts as two-way here, since it too depends on TryConvertBack.
        Check(
            declared.SupportsTwoWay || !RunsInReverse,
            $"Two-way binding not supported by value converter {converter}");
        (valueConverter as UniversalToStringConverter)?.Validate();
    }

    private static bool IsObsolete(Type type) => type.IsDefined(typeof(ObsoleteAttribute));

    private static void Check(bool holds, string complaint)
    {
        if (!holds)
        {
            Log.Error(complaint);
        }
    }

    private void Carry(object? value, bool forward)
    {
        // If setting the target to 5 makes it announce 5, OnTargetChanged arrives here while the
        // flag is up and is dropped, which ends the loop.
        if (isBusy)
        {
            return;
        }

        isBusy = true;
        // The flag must come down even when a converter or a subscriber throws, or the binding
        // would ignore every later change.
        try
        {
            if (TryConvert(ref value, forward))
            {
                (forward ? target : source).Set(value);
            }
        }
        finally
        {
            isBusy = false;
        }
    }

    /// <summary>
    /// The result replaces the caller's value in place. When conversion fails, Carry skips Set and
    /// the other end keeps what it had.
    /// </summary>
    private bool TryConvert(ref object? value, bool forward) =>
        valueConverter is null
        || (forward ? valueConverter.TryConvert(value, out value) : valueConverter.TryConvertBack(value, out value));
}
