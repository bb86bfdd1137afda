/*
 * Compiles and links one vertex and one fragment shader, then asks the driver which uniforms the
 * linked program uses. Use sends the matrix, tint and parameters under fixed names, and the other
 * float uniforms from the material's properties. Samplers are tied to texture units once, at
 * construction, so a draw only has to bind its textures in the order of Samplers. StillScenery
 * reads ReadsClock and Samplers to judge whether what a shader draws can be kept between frames.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>A linked pair of shaders, which takes each uniform from the material property of that name.</summary>
internal sealed unsafe partial class ShaderProgram : IDisposable
{
    public const int ShadowUnit = 0;
    public const int CookieUnit = 1;

    /// <summary>
    /// Units 0 and 1 belong to the shadow map and the cookie, so Samplers[0] reads from unit 2,
    /// Samplers[1] from unit 3.
    /// </summary>
    private const int FirstMaterialUnit = 2;

    private readonly GL gl;
    private readonly uint handle;
    private readonly int model;
    private readonly int tint;
    private readonly int parameters;
    private readonly List<(string Name, int Location, UniformType Type)> properties = [];
    private readonly List<string> samplers = [];

    public ShaderProgram(GL gl, Shader shader, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        var vertex = Attach(ShaderType.VertexShader, vertexSource, shader.Vertex);
        var fragment = Attach(ShaderType.FragmentShader, fragmentSource, shader.Fragment);
        gl.LinkProgram(handle);

        // The driver keeps a stage's source and syntax tree for as long as it is attached.
        gl.DetachShader(handle, vertex);
        gl.DetachShader(handle, fragment);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw Refusal($"link {shader}", gl.GetProgramInfoLog(handle));
        }

        // A search of the text, so one use in either stage is enough: "Seconds * 2.0" counts,
        // while the declaration "float Seconds;" does not.
        ReadsClock = ClockReading().IsMatch(vertexSource) || ClockReading().IsMatch(fragmentSource);
        model = gl.GetUniformLocation(handle, "Model");
        tint = gl.GetUniformLocation(handle, "Tint");
        parameters = gl.GetUniformLocation(handle, "Parameters");
        FindProperties();
    }

    /// <summary>Whether what it draws changes with the scene's clock, and not only with what it is given.</summary>
    public bool ReadsClock { get; }

    /// <summary>The names of the material's textures that the shader reads.</summary>
    public List<string> Samplers => samplers;

    /// <summary>The real time at which it was last asked for.</summary>
    public double UsedAt { get; set; }

    /// <param name="textures">One for each of <see cref="Samplers"/>.</param>
    public void Use(in DrawCall call, ReadOnlySpan<uint> textures)
    {
        // A local copy, because the address of a field behind an in parameter cannot be taken
        // without pinning it. System.Numerics lays matrices out for row vectors, which OpenGL,
        // reading them untransposed, takes as columns for column vectors.
        var matrix = call.Model;
        gl.UseProgram(handle);
        gl.UniformMatrix4(model, 1, transpose: false, (float*)&matrix);
        gl.Uniform4(tint, call.Material.Color.ToVector4());
        gl.Uniform4(parameters, call.Parameters);

        // A program keeps its uniforms between draws, so each is sent again, or the last
        // material's value would remain.
        foreach (var (name, location, type) in properties)
        {
            Set(location, type, call.Material[name].Numbers);
        }

        for (var i = 0; i < textures.Length; i++)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + FirstMaterialUnit + i);
            gl.BindTexture(TextureTarget.Texture2D, textures[i]);
        }
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private static UnfitMachineException Refusal(string task, string log) =>
        new($"The graphics driver cannot {task} ({log.ReplaceLineEndings(" ").Trim()}).");

    /// <summary>
    /// Sends as many components, from X on, as the uniform's type holds; a type not listed here is
    /// not written.
    /// </summary>
    private void Set(int location, UniformType type, Vector4 value)
    {
        switch (type)
        {
            case UniformType.Float:
                gl.Uniform1(location, value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(location, value);
                break;
        }
    }

    private uint Attach(ShaderType type, string source, string name)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        if (gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
        {
            throw Refusal($"compile {type} {name}", gl.GetShaderInfoLog(stage));
        }

        gl.AttachShader(handle, stage);
        // Deletion only marks a stage that is attached. The driver frees it once the constructor
        // detaches it, and its name stays valid until then.
        gl.DeleteShader(stage);
        return stage;
    }

    private void FindProperties()
    {
        // Uniform1 writes to the program in use, so this must come before the loop.
        gl.UseProgram(handle);
        var count = gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms);
        for (var i = 0u; i < count; i++)
        {
            var name = gl.GetActiveUniform(handle, i, out _, out var type);
            var location = gl.GetUniformLocation(handle, name);
            if (name is "ShadowMap" or "Cookie")
            {
                gl.Uniform1(location, name == "Cookie" ? CookieUnit : ShadowUnit);
            }
            else if (type == UniformType.Sampler2D)
            {
                gl.Uniform1(location, FirstMaterialUnit + samplers.Count);
                samplers.Add(name);
            }
            else if (location >= 0 && name is not ("Model" or "Tint" or "Parameters"))
            {
                // A member of a uniform block has location -1 and cannot be set on its own, so it
                // is left out.
                properties.Add((name, location, type));
            }
        }
    }

    /// <summary>A use of the clock of scene.glsl, where it is not declared.</summary>
    [GeneratedRegex(@"\bSeconds\b(?!;)")]
    private static partial Regex ClockReading();
}
