/*
 * Holds an enumeration value in an observable, refusing other value types on construction.
 */
namespace Apsis.Framework;

/// <summary>An observable value of an enumeration.</summary>
public class ObservableEnum<T> : Observable<T> where T : struct
{
    public ObservableEnum(T value = default) : base(value)
    {
        // The struct constraint alone would let int through.
        if (!typeof(T).IsEnum)
        {
            throw new ArgumentException("Argument must be an enumerable type.");
        }
    }
}
