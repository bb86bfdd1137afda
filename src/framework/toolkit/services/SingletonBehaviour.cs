namespace Apsis.Framework;

/// <summary>
/// A component of which there is one: the first wins, and later ones destroy their objects. A class marked
/// <see cref="GlobalAttribute"/> survives scene loads.
/// </summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>, new()
{
    protected static T? instance;

    private static bool initialized;

    static SingletonBehaviour() => Statics.OnReset(() => (instance, initialized) = (null, false));

    /// <summary>
    /// The instance, made on demand only once, so that shutting down cannot bring a destroyed one back.
    /// </summary>
    protected static T This
    {
        get
        {
            if (!instance.IsAlive && !initialized)
            {
                SceneObject.Create(typeof(T).FullName!, new T());
                initialized = true;
            }

            return instance!;
        }
    }

    /// <summary>An override calls this first, and goes on only if it is then the <see cref="instance"/>.</summary>
    protected override void HandleCreate()
    {
        if (instance.IsAlive)
        {
            SceneObject.Destroy();
            return;
        }

        instance = (T)this;
        if (GetType().IsDefined(typeof(GlobalAttribute), inherit: false))
        {
            SceneObject.KeepAcrossLoads();
        }
    }
}
