namespace Apsis.Game;

/// <summary>One sample of one body. The order of the fields is that of the stored text.</summary>
public struct Mark(BodyType bodyType, float time, Vector3 position, Quaternion rotation, int data)
{
    /// <summary>The <see cref="Probe.Type"/> of a probe, the <see cref="ObjectiveType"/> of any other body.</summary>
    public int data = data;

    public BodyType bodyType = bodyType;

    /// <summary>Simulation seconds.</summary>
    public float time = time;

    public Triple position = new(position);

    /// <summary>Euler angles, each from 0 up to 360 degrees.</summary>
    public Triple rotation = new(rotation.EulerAngles);

    public readonly ReplayTransform ReplayTransform => new(position.Vector, Quaternion.Euler(rotation.Vector));

    /// <summary>A vector in its stored form.</summary>
    public struct Triple(Vector3 vector)
    {
        public float x = vector.X;
        public float y = vector.Y;
        public float z = vector.Z;

        public readonly Vector3 Vector => new(x, y, z);
    }
}
