namespace Vandrelle.Desktop;

/// <summary>The OpenGL context, and what the renderer's passes share in it.</summary>
internal sealed class Gpu : IDisposable
{
    private readonly Dictionary<(string, string, string), ShaderProgram> programs = [];
    private readonly uint noVertices;

    public Gpu(Func<string, nint> findFunction)
    {
        Gl = GL.GetApi(findFunction);
        var name = Gl.GetStringS(StringName.Renderer);
        string[] softwareNames = ["llvmpipe", "softpipe", "software", "basic render"];
        IsSoftware = softwareNames.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        MipmapFilter = IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        Cache = new GpuCache(Gl, MipmapFilter);
        noVertices = Gl.GenVertexArray();
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Gl.DepthFunc(DepthFunction.Lequal);
        if (!IsSoftware) Gl.Enable(EnableCap.TextureCubeMapSeamless);
    }

    public GL Gl { get; }
    public GpuCache Cache { get; }

    /// <summary>The processor does the drawing, so every texture fetch and every pixel counts.</summary>
    public bool IsSoftware { get; }

    public GLEnum MipmapFilter { get; }

    /// <summary>Makes a program current, compiling it on first use. <paramref name="defines"/> are parted by spaces.</summary>
    public ShaderProgram Use(string vertex, string fragment, string defines = "")
    {
        if (!programs.TryGetValue((vertex, fragment, defines), out var program))
        {
            program = new ShaderProgram(Gl, vertex, fragment, defines.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            programs.Add((vertex, fragment, defines), program);
        }

        program.Use();
        return program;
    }

    /// <summary>Sets the switches that differ between the passes.</summary>
    public void SetState(bool testsDepth = false, bool writesDepth = false, bool culls = false, bool blends = false)
    {
        Switch(EnableCap.DepthTest, testsDepth);
        Switch(EnableCap.CullFace, culls);
        Switch(EnableCap.Blend, blends);
        Gl.DepthMask(writesDepth);
    }

    public void Switch(EnableCap capability, bool isOn)
    {
        if (isOn) Gl.Enable(capability);
        else Gl.Disable(capability);
    }

    public void SetViewport(Rect area) => Gl.Viewport((int)area.Min.X, (int)area.Min.Y, (uint)area.Width, (uint)area.Height);

    /// <summary>Keeps drawing inside a rectangle of the target's pixels, or with none lifts that limit.</summary>
    public void Clip(Rect? area)
    {
        Switch(EnableCap.ScissorTest, area is not null);
        if (area is not { } limit) return;
        var (min, max) = (Vector2.Round(limit.Min), Vector2.Round(limit.Max));
        Gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }

    public void Clear(Color color)
    {
        Gl.DepthMask(true);
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Leaves the colours as they are.</summary>
    public void ClearDepthAndStencil()
    {
        Gl.DepthMask(true);
        Gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Runs the current program, one with the "screen" vertex shader, over the whole viewport.</summary>
    public void FillViewport()
    {
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>The rest goes with the context.</summary>
    public void Dispose() => Cache.Dispose();
}
