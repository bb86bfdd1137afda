namespace Apsis.Platform;

/// <summary>Chained setters that let a builder stay one expression. Poses are local.</summary>
public static class SceneBuilding
{
    extension(SceneObject target)
    {
        public SceneObject At(Vector3 position)
        {
            target.Transform.LocalPosition = position;
            return target;
        }

        public SceneObject At(float x, float y, float z = 0f) => target.At(new Vector3(x, y, z));

        public SceneObject Turned(Quaternion rotation)
        {
            target.Transform.LocalRotation = rotation;
            return target;
        }

        public SceneObject Turned(float x, float y, float z) => target.Turned(Quaternion.Euler(x, y, z));

        public SceneObject Scaled(Vector3 scale)
        {
            target.Transform.LocalScale = scale;
            return target;
        }

        public SceneObject Scaled(float scale) => target.Scaled(new Vector3(scale));

        public SceneObject Tagged(string tag)
        {
            target.Tag = tag;
            return target;
        }

        /// <summary>Sets the layer of the object and of the descendants that it has so far.</summary>
        public SceneObject OnLayer(int layer)
        {
            target.Layer = layer;
            foreach (var child in target.Transform.Children)
            {
                child.SceneObject.OnLayer(layer);
            }

            return target;
        }

        public SceneObject Inactive()
        {
            target.SetActive(false);
            return target;
        }
    }

    /// <summary>Names a part in passing, for wiring further down the outline.</summary>
    public static T As<T>(this T part, out T name) where T : Entity => name = part;
}
