using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>Compiles each shader on first use, and a lit one anew for each arrangement of lights.</summary>
internal sealed class ShaderCache(GL gl, ShaderFiles files)
{
    private readonly Dictionary<(Shader, LightingVariant), ShaderProgram> programs = [];

    public ShaderProgram Get(Shader shader, LightingVariant lighting)
    {
        if (!programs.TryGetValue((shader, lighting), out var program))
        {
            programs[(shader, lighting)] = program = Compile(shader, lighting);
        }

        return program;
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
