namespace Apsis.Orbital;

/// <summary>
/// Converts between the units that a scene is entered in, SI units, and the engine's physics units, in which the
/// gravitational constant is folded into the masses. The factors are those of the scene's engine.
/// </summary>
public static partial class GravityScaler
{
    public const float G = 6.67408e-11f;
    public const float M_PER_KM = 1000;
    public const float M_PER_AU = 1.49598e11f;
    public const float SEC_PER_HOUR = 3600;
    public const float SEC_PER_DAY = 86400;
    public const float SEC_PER_YEAR = 31557600;
    public const float SECS_PER_SIDEREAL_DAY = 86164.1f;
    public const float KM_HOUR_TO_M_SEC = 1000f / 3600f;
    public const float M_SEC_TO_KM_HOUR = 3.6f;
    public const float FT_TO_M = 0.3048f;
    public const float FTSEC_TO_KMHR = 1.09728f;
    public const float KM_SEC_TO_AU_YR = 0.21094953f;

    /// <summary>The seconds in the time unit that makes G equal 1 for metres and kilograms.</summary>
    public const float G1_TIME_SI = 122406.445f;

    /// <summary>In m³ / (kg s²).</summary>
    public const double NEWTONS_G_SI = 6.6743e-11;

    /// <summary>In km³ / (1e24 kg hr²).</summary>
    public const double NEWTONS_G_KMHR = 8.6498928e11;

    /// <summary>In AU³ / (1e24 kg yr²).</summary>
    public const double NEWTONS_G_AUYR = 1.98534641318525e-5;

    private const float M_SEC2_TO_KM_HOUR2 = 12960;

    private static readonly string[] lengthUnits = ["", "m", "km", "AU"];
    private static readonly string[] massUnits = ["", "kg", "1E24 kg", "1E24 kg"];
    private static readonly string[] velocityUnits = ["", "m/s", "km/hr", "km/s"];

    static GravityScaler() => Statics.OnReset(() => (velocityScale, game_sec_per_phys_sec) = (0, 1));

    public enum Units
    {
        DIMENSIONLESS,

        /// <summary>Metres, kilograms and seconds.</summary>
        SI,

        /// <summary>Kilometres, 1e24 kg and hours.</summary>
        ORBITAL,

        /// <summary>Astronomical units, 1e24 kg and years; velocities are entered in km/s.</summary>
        SOLAR,
    }

    /// <summary>Physics velocity per entered velocity unit; 0 until an engine has been created.</summary>
    public static float velocityScale { get; private set; }

    /// <summary>Seconds of the simulated world per unit of physics time.</summary>
    public static double game_sec_per_phys_sec { get; private set; } = 1;

    private static Units SceneUnits => Orrex.Instance?.units ?? Units.DIMENSIONLESS;

    private static float LengthScale => Orrex.Instance?.lengthScale ?? 1;

    private static float TimeScale => Orrex.Instance?.timeScale ?? 1;

    private static float MassScale => Orrex.Instance?.massScale ?? 1;

    /// <summary>Derives the velocity and time factors from the engine's configuration.</summary>
    public static void Init() => UpdateMassScale(SceneUnits, TimeScale, LengthScale);

    /// <summary>Derives the velocity and time factors, and returns the factor from entered to internal mass.</summary>
    public static double UpdateMassScale(Units units, float timeScale, float lengthScale)
    {
        if (!Enum.IsDefined(units))
        {
            Log.Error("Unsupported units");
            return 0;
        }

        if (units == Units.DIMENSIONLESS)
        {
            (velocityScale, game_sec_per_phys_sec) = (1, 1);
            return MassScale;
        }

        game_sec_per_phys_sec = SecondsPerTimeUnit(units) / timeScale;
        velocityScale = lengthScale * (units == Units.SOLAR ? KM_SEC_TO_AU_YR : 1) / timeScale;
        var g = units switch
        {
            Units.SI => NEWTONS_G_SI,
            Units.ORBITAL => NEWTONS_G_KMHR,
            _ => NEWTONS_G_AUYR,
        };
        return 1.0 / (timeScale * timeScale) * g * (lengthScale * lengthScale * lengthScale);
    }

    /// <summary>Converts the entered state of every active body to physics units.</summary>
    public static void ScaleScene(Units units, float lengthScale) =>
        World.FindAll<NBody>().ForEach(nbody => ScaleNBody(nbody, units, lengthScale));

    public static void ScaleNBody(NBody nbody, Units units, float lengthScale)
    {
        if (nbody.TryGet<IOrbitScalable>(out var orbit))
        {
            orbit.ApplyScale(lengthScale);
        }
        else
        {
            nbody.ApplyScale(lengthScale, velocityScale);
        }
    }

    public static string LengthUnits(Units units) => lengthUnits[(int)units];

    public static string MassUnits(Units units) => massUnits[(int)units];

    public static string VelocityUnits(Units units) => velocityUnits[(int)units];

    /// <summary>From a physics length to the unit system's.</summary>
    public static float ScaleDistancePhyToScene(float distance) => distance / LengthScale;

    public static Vector3d ScaleVector3dPhyToScene(Vector3d v) => v / LengthScale;

    public static Vector3 ScalePositionSceneToPhys(Vector3 position) => position;

    /// <summary>Metres per length unit of the unit system.</summary>
    public static double PositionScaletoSIUnits() => SceneUnits switch
    {
        Units.SOLAR => M_PER_AU,
        Units.ORBITAL => M_PER_KM,
        _ => 1,
    };

    public static Vector3d ScaleOXPositionToSI(Vector3d r) => r * (PositionScaletoSIUnits() / LengthScale);

    public static Vector3 ScaleOXPositionToSI(Vector3 r) => r * (float)(PositionScaletoSIUnits() / LengthScale);

    public static float GetVelocityScale() => velocityScale;

    public static Vector3 ScaleVelSceneToPhys(Vector3 velocity) => velocity * velocityScale;

    public static Vector3 ScaleVelPhysToScene(Vector3 velocity) => velocity / velocityScale;

    public static Vector3d ScaleVelPhysToScene(Vector3d velocity) => velocity / velocityScale;

    public static double ScaleVelPhysMagnitudeToScene(double speed) => speed / velocityScale;

    /// <summary>Metres per second in a velocity unit of the unit system.</summary>
    public static double VelocityScaletoSIUnits() => SceneUnits switch
    {
        Units.SOLAR => M_PER_KM,
        Units.ORBITAL => KM_HOUR_TO_M_SEC,
        _ => 1,
    };

    public static Vector3d ScaleOXVelocityToSI(Vector3d v) => v * (VelocityScaletoSIUnits() / velocityScale);

    public static Vector3 ScaleOXVelocityToSI(Vector3 v) => v * (float)(VelocityScaletoSIUnits() / velocityScale);

    /// <summary>From m/s² to the unit system's acceleration. Not defined for solar units.</summary>
    public static double AccelSItoOXUnits()
    {
        if (SceneUnits == Units.SOLAR)
        {
            Log.Error("Implement me");
        }

        return SceneUnits == Units.ORBITAL ? M_SEC2_TO_KM_HOUR2 : 1;
    }

    public static double AccelOXtoSIUnits() => 1 / (float)AccelSItoOXUnits();

    /// <summary>From a physics acceleration to the unit system's.</summary>
    public static double AccelerationScaleInternalToOXUnits() => TimeScale * TimeScale / LengthScale;

    /// <summary>From the unit system's acceleration to a physics one.</summary>
    public static double AccelOXtoInternalUnits() => LengthScale / (TimeScale * TimeScale);

    /// <summary>From m/s² to a physics acceleration.</summary>
    public static double AccelSItoInternalUnits() => AccelSItoOXUnits() * AccelOXtoInternalUnits();

    public static Vector3 ScaleAcceleration(Vector3 a, float lengthScale, float timeScale) =>
        a * (timeScale * timeScale) / lengthScale;
}
