/*
 * Finds the public observable fields of a component class by reflection and pairs each with a
 * non-public handler method named after it. Of looks in a static cache and has Describe build the
 * table on a miss; the constructor then resolves the value type, the delegate type and the
 * handler. The table belongs to the class, so Read and CreateHandler take the component to work
 * on.
 */
using System.Reflection;

namespace Apsis.Framework;

/// <summary>
/// A public observable field of a component class, with the handler that the naming convention gives it.
/// </summary>
public sealed class ObservableField
{
    /// <summary>
    /// Each class level is queried by itself, so walking Ancestry meets a member once and also
    /// reaches private handlers of base classes.
    /// </summary>
    private const BindingFlags OwnMembers = BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ObservableField[]> Tables = [];

    private readonly FieldInfo info;
    private readonly Type handlerType;

    private ObservableField(Type owner, FieldInfo info)
    {
        // The value type comes from the Observable base, not from the field's own type arguments:
        // an ObservableList of strings yields int, the type of its count.
        var valueType = Ancestry(info.FieldType).First(IsObservableBase).GenericTypeArguments[0];
        this.info = info;
        handlerType = typeof(Action<>).MakeGenericType(valueType);
        Handler = FindHandler(owner, $"On{info.Name}Changed", valueType);
    }

    public string Name => info.Name;

    public MethodInfo? Handler { get; }

    /// <summary>A class's fields in declaration order, inherited ones first; worked out once for each class.</summary>
    /// <exception cref="InvalidOperationException">A handler is ambiguous or does not fit its field.</exception>
    public static ObservableField[] Of(Type type)
    {
        if (!Tables.TryGetValue(type, out var table))
        {
            // If Describe throws, nothing is stored and the next call tries again.
            Tables[type] = table = Describe(type);
        }

        return table;
    }

    public IObservableValue? Read(Component component) => (IObservableValue?)info.GetValue(component);

    internal Delegate? CreateHandler(Component component) => Handler?.CreateDelegate(handlerType, component);

    private static ObservableField[] Describe(Type type) =>
    [
        .. Ancestry(type).Reverse()
            .SelectMany(PublicFieldsInOrder)
            .Where(field => Ancestry(field.FieldType).Any(IsObservableBase))
            .Select(field => new ObservableField(type, field)),
    ];

    /// <summary>
    /// GetFields promises no order, so the metadata token supplies it.
    /// </summary>
    private static IEnumerable<FieldInfo> PublicFieldsInOrder(Type type) =>
        type.GetFields(OwnMembers | BindingFlags.Public).OrderBy(field => field.MetadataToken);

    private static MethodInfo? FindHandler(Type owner, string name, Type valueType)
    {
        // Derived levels come first, so DistinctBy keeps the last override and drops the methods
        // it overrides. Names match without regard to case: a field named speed finds
        // OnSpeedChanged.
        var candidates = Ancestry(owner)
            .SelectMany(level => level.GetMethods(OwnMembers | BindingFlags.NonPublic))
            .Where(method => method.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            .DistinctBy(method => method.GetBaseDefinition().MethodHandle);
        return candidates.ToArray() switch
        {
            [] => null,
            [var handler] when handler.ReturnType == typeof(void)
                && handler.GetParameters() is [var parameter] && parameter.ParameterType == valueType => handler,
            _ => throw new InvalidOperationException($"{owner.Name} needs exactly one void {name}({valueType.Name})."),
        };
    }

    private static bool IsObservableBase(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Observable<>);

    private static IEnumerable<Type> Ancestry(Type type) =>
        type.BaseType is { } parent ? [type, .. Ancestry(parent)] : [type];
}
