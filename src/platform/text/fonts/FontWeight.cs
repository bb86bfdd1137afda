/*
 * Order matters: Typeface indexes by these values, and TextShaper adds to them.
 */
namespace Apsis.Platform;

public enum FontWeight
{
    Thin,
    Light,
    Regular,
    Medium,
    SemiBold,
    Bold,
}
