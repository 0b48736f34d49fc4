/*
 * Builds GL programs from shader sources embedded in the assembly and keeps each under its name
 * and features. Get looks there first; on a miss, Link puts the defines and the common source
 * ahead of both stages, links them, ties each sampler to its texture unit and looks up the
 * uniforms that callers set. A failed compile or link throws with the driver's log, and nothing is
 * stored, so the next request tries again.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>Where each of the shaders' samplers is bound.</summary>
internal enum TextureSlot
{
    /// <summary>
    /// Each value is a texture unit and each name, in camel case, a sampler in the shaders:
    /// ShadowMap is unit 1 and shadowMap. Renaming one here means renaming it there.
    /// </summary>
    Picture,
    ShadowMap,
    Clouds,
    Waves,
}

/// <summary>A linked program and the locations of its uniforms; -1 for those that it lacks.</summary>
internal sealed record ShaderProgram(uint Handle, int Placement, int Finish, int Lamps, int LampsReaching);

/// <summary>Compiles each shader with each set of features when it is first asked for.</summary>
internal sealed class ShaderLibrary(GL gl)
{
    private readonly Dictionary<(string Name, ShaderFeatures Features), ShaderProgram> _programs = [];

    public int Count
    {
        get
        {
            lock (_programs)
                return _programs.Count;
        }
    }

    /// <summary>Safe on any thread whose context shares this one's shaders.</summary>
    public ShaderProgram Get(string name, ShaderFeatures features)
    {
        // Held through the compile as well, so that two threads asking for the same program do not
        // both build it.
        lock (_programs)
        {
            if (!_programs.TryGetValue((name, features), out var program))
                _programs[(name, features)] = program = Link(name, features);
            return program;
        }
    }

    // Those that cover the whole picture share one.
    private static string VertexFile(string name) =>
        name is "edges" or "copy" or "overlay" ? "screen.vert" : $"{name}.vert";

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private ShaderProgram Link(string name, ShaderFeatures features)
    {
        // None has no bits, so the filter drops it; ShadowCatcher with Fine gives the defines
        // SHADOW_CATCHER and FINE.
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        // The version has to come first. The closing line directive restarts the count, so that
        // errors in the log carry the line numbers of the shader's own file.
        var preamble = $"#version 330 core\n{string.Concat(defines)}{Source("common.glsl")}\n#line 1\n";

        var handle = gl.CreateProgram();
        Attach(handle, ShaderType.VertexShader, VertexFile(name), preamble);
        Attach(handle, ShaderType.FragmentShader, $"{name}.frag", preamble);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The {name} shader ({features}): {gl.GetProgramInfoLog(handle)}");

        // Uniform1 writes to the program in use. GL ignores location -1, so a shader may lack any
        // of the samplers.
        gl.UseProgram(handle);
        foreach (var slot in Enum.GetValues<TextureSlot>())
            gl.Uniform1(Locate(JsonNamingPolicy.CamelCase.ConvertName(slot.ToString())), (int)slot);
        return new ShaderProgram(
            handle,
            Locate("placement"),
            Locate("finish"),
            Locate("lamps"),
            Locate("lampsReaching")
        );

        int Locate(string uniform) => gl.GetUniformLocation(handle, uniform);
    }

    private void Attach(uint program, ShaderType type, string file, string preamble)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, preamble + Source(file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file}: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(program, shader);
        // Only marks it for deletion: GL keeps an attached shader until its program lets go of it.
        gl.DeleteShader(shader);
    }
}
