namespace Apsis.Game;

/// <summary>The axes in which a rotation is meant.</summary>
public enum Space
{
    World,
    Self,
}

/// <summary>Rotations in either space.</summary>
public static class SpaceExtensions
{
    public static void Rotate(this Transform transform, Quaternion turn, Space space)
    {
        if (space == Space.Self)
        {
            transform.LocalRotation *= turn;
        }
        else
        {
            transform.Rotation = turn * transform.Rotation;
        }
    }
}
