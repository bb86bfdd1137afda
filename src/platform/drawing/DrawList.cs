using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>Everything one camera sees, in drawing order. A host keeps one and refills it for each view.</summary>
public sealed class DrawList
{
    /// <summary>The shaders have room for this many lights.</summary>
    public const int MaxLights = 4;

    private readonly List<DrawCall> calls = [];
    private readonly List<(int Queue, float Depth, int Index)> order = [];
    private readonly List<DrawCall> shadowCasters = [];
    private readonly List<Light> lights = [];
    private Vector3 eye;

    public Camera Camera { get; private set; } = null!;

    public int Count => order.Count;

    /// <summary>The first is the key light, the only one that may cast shadows.</summary>
    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(lights);

    /// <summary>The meshes that block the key light, in view or not; empty when it casts no shadows.</summary>
    public ReadOnlySpan<DrawCall> ShadowCasters => CollectionsMarshal.AsSpan(shadowCasters);

    public DrawCall this[int index] => calls[order[index].Index];

    public void Collect(Camera camera)
    {
        Camera = camera;
        eye = camera.Transform.Position;
        calls.Clear();
        order.Clear();
        shadowCasters.Clear();
        ChooseLights();

        foreach (var renderer in Renderer.Active)
        {
            if (camera.CullingMask.Contains(renderer.SceneObject.Layer))
            {
                renderer.Draw(this);
            }
        }

        order.Sort();
    }

    /// <summary>Within a queue, opaque meshes go front to back to save shading and the rest back to front.</summary>
    public void Add(in DrawCall call)
    {
        if (call.Mesh.Vertices.IsEmpty || call.Material.Color.A <= 0f)
        {
            return;
        }

        var distance = Vector3.Distance(eye, Vector3.Transform(call.Mesh.Bounds.Center, call.Model));
        order.Add((call.Material.RenderQueue, call.Material.IsOpaque ? distance : -distance, calls.Count));
        calls.Add(call);
    }

    /// <summary>Adds a mesh that its shader keeps within its bounds, so that it can be left out when unseen.</summary>
    public void AddSolid(Mesh mesh, Material material, Matrix4x4 model, bool castsShadows = false)
    {
        var call = new DrawCall(mesh, material, model);
        if (castsShadows && material.IsOpaque && Lights is [{ CastsShadows: true }, ..])
        {
            shadowCasters.Add(call);
        }

        if (Camera.Sees(WorldBounds(mesh.Bounds, model)))
        {
            Add(call);
        }
    }

    private static Bounds WorldBounds(Bounds local, Matrix4x4 model)
    {
        var size = Vector3.Abs(model.X.AsVector3()) * local.Size.X
            + Vector3.Abs(model.Y.AsVector3()) * local.Size.Y
            + Vector3.Abs(model.Z.AsVector3()) * local.Size.Z;
        return new Bounds(Vector3.Transform(local.Center, model), size);
    }

    /// <summary>Keeps the lights that matter most from where the camera stands.</summary>
    private void ChooseLights()
    {
        lights.Clear();
        foreach (var light in Light.Active)
        {
            if (light.Intensity <= 0f)
            {
                continue;
            }

            var rank = lights.Count;
            while (rank > 0 && light.ImportanceAt(eye) > lights[rank - 1].ImportanceAt(eye))
            {
                rank--;
            }

            lights.Insert(rank, light);
        }

        CollectionsMarshal.SetCount(lights, Math.Min(lights.Count, MaxLights));
    }
}
