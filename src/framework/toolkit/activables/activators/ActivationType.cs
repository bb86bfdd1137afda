namespace Apsis.Framework;

/// <summary>What an activator does to its targets while its condition holds.</summary>
public enum ActivationType
{
    Activate = 0,
    Deactivate = 1,
}
