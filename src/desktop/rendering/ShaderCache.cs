using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>Compiles each shader on first use, and a lit one anew for each arrangement of lights.</summary>
internal sealed class ShaderCache(GL gl, ShaderFiles files)
{
    private const double IdleSeconds = 30;

    private readonly Dictionary<(Shader, LightingVariant), ShaderProgram> programs = [];

    public ShaderProgram Get(Shader shader, LightingVariant lighting)
    {
        if (!programs.TryGetValue((shader, lighting), out var program))
        {
            programs[(shader, lighting)] = program = Compile(shader, lighting);
        }

        program.UsedAt = Time.RealNow;
        return program;
    }

    /// <summary>Frees what has not been drawn with lately: a driver may hold megabytes for one program.</summary>
    public void DropIdle()
    {
        var idle = programs.Where(entry => entry.Value.UsedAt < Time.RealNow - IdleSeconds).ToList();
        idle.ForEach(entry => programs.Remove(entry.Key));
        foreach (var program in idle.Select(entry => entry.Value).Distinct())
        {
            program.Dispose();
        }
    }

    private ShaderProgram Compile(Shader shader, LightingVariant lighting)
    {
        var (vertex, fragment) = (files.Read($"{shader.Vertex}.vert"), files.Read($"{shader.Fragment}.frag"));
        if (lighting != LightingVariant.Plain && !fragment.Contains("LIGHTS"))
        {
            return Get(shader, LightingVariant.Plain);
        }

        var header = $"#version 330 core\n{lighting.Defines}";
        return new ShaderProgram(gl, shader, header + vertex, header + fragment);
    }
}
