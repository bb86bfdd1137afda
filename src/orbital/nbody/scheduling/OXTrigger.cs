namespace Apsis.Orbital;

/// <summary>An empty token, for a trigger whose data has only to tell it from the others.</summary>
public class OXTrigger;
