/*
 * Tells which hat an outfit has; None is zero, the default.
 */
namespace Apsis.Content;

internal enum Headgear
{
    None,
    Brimmed,
    Helmet,
    Bobble,
}
