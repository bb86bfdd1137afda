namespace Apsis.Platform;

/// <summary>Names for the axes of our left-handed space.</summary>
public static class SpaceAxes
{
    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;

        /// <summary>Away from the viewer.</summary>
        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => -Vector3.UnitZ;
    }
}
