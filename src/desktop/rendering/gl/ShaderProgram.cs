/*
 * Builds a program from embedded GLSL sources and feeds it uniform values. The constructor
 * compiles both stages, links them, lists the active uniforms by name and points the samplers at
 * their texture units. From then on a caller first makes the program current with Use, then calls
 * Set, which reaches the driver only when the value differs from the one remembered.
 */
namespace Vandrelle.Desktop;

/// <summary>A linked pair of the embedded shaders. It remembers its uniforms' values and uploads only what changed.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, Uniform> uniforms = [];

    public ShaderProgram(GL gl, string vertex, string fragment, params string[] defines)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, $"{vertex}.vert.glsl", defines);
        Attach(ShaderType.FragmentShader, $"{fragment}.frag.glsl", defines);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new StartupException($"The graphics driver refused the {fragment} shader: {gl.GetProgramInfoLog(handle)}");

        // The driver lists only uniforms that survived linking, so one that a variant's defines
        // leave unused gets no entry here and Set ignores it.
        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(handle, i, out _, out var type);
            uniforms[name] = new Uniform(type, gl.GetUniformLocation(handle, name));
        }

        // Uniform calls act on the program in use, so it must be current before the samplers are
        // set. Slot 0 uploads nothing, since a fresh uniform already holds zero; slot 1 goes up as
        // the integer 1.
        Use();
        foreach (var slot in Enum.GetValues<TextureSlot>()) Set(slot.UniformName(), (int)slot);
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>Sets a uniform of the program in use. One that this variant does not have is passed over.</summary>
    public void Set(string name, Vector4 value)
    {
        if (uniforms.TryGetValue(name, out var uniform) && uniform.Vector != value) Upload(uniform, value);
    }

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Vector3 value) => Set(name, new Vector4(value, 0));

    public void Set(string name, Vector2 value) => Set(name, new Vector4(value, 0, 0));

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Matrix4x4 value)
    {
        if (!uniforms.TryGetValue(name, out var uniform) || uniform.Matrix == value) return;
        uniform.Matrix = value;
        // Without transposing, each row in memory becomes a GLSL column, so a translation in the
        // fourth row lands in the fourth column, as matrix * vector expects.
        gl.UniformMatrix4(uniform.Location, 1, false, (float*)&value);
    }

    private void Upload(Uniform uniform, Vector4 value)
    {
        uniform.Vector = value;
        switch (uniform.Type)
        {
            case UniformType.Float: gl.Uniform1(uniform.Location, value.X); break;
            case UniformType.FloatVec2: gl.Uniform2(uniform.Location, value.X, value.Y); break;
            case UniformType.FloatVec3: gl.Uniform3(uniform.Location, value.X, value.Y, value.Z); break;
            case UniformType.FloatVec4: gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W); break;
            // Samplers, integers and bools take the integer call, so the float that carried the
            // value is cast back.
            default: gl.Uniform1(uniform.Location, (int)value.X); break;
        }
    }

    private void Attach(ShaderType stage, string file, string[] defines)
    {
        var header = string.Concat(defines.Select(define => $"#define {define}\n"));
        var shader = gl.CreateShader(stage);
        // The version must come first, and the defines precede the common code so that both
        // sources see them. Restarting the line count makes the driver's messages match the lines
        // of the stage's own file.
        gl.ShaderSource(shader, $"#version 330 core\n{header}{Source("common.glsl")}#line 1\n{Source(file)}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new StartupException($"The graphics driver refused {file}: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // An attached shader is only marked for deletion and lives as long as the program needs
        // it.
        gl.DeleteShader(shader);
    }

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    /// <summary>A uniform and what it holds; like the driver's, it starts at zero.</summary>
    private sealed record Uniform(UniformType Type, int Location)
    {
        public Vector4 Vector;
        public Matrix4x4 Matrix;
    }
}
