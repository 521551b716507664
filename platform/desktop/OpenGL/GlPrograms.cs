/*
 * Hands out the linked OpenGL program for a shader pass and keeps each outcome, so Get pays for a
 * build only on the first request. Build derives a key from both sources, tries the disk cache
 * with it, and otherwise compiles, links and stores the result. DropDestroyed must run now and
 * then to free the programs of dead shaders, and Finish waits for cache writes still under way.
 */
using Silk.NET.OpenGL;

namespace Tresk.Engine.Desktop;

/// <summary>
/// Compiles each pass of a shader when it is first needed, unless the cache holds it already; one that fails is
/// reported once and draws nothing.
/// </summary>
internal sealed class GlPrograms(GL gl, GlTextures textures, GlProgramCache cache)
{
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec2 uv0;
        layout(location = 3) in vec2 uv1;
        uniform mat4 uToClip;
        out vec4 vColor;
        out vec2 vUv0;
        out vec2 vUv1;

        void main()
        {
            gl_Position = uToClip * vec4(position, 1.0);
            vColor = color;
            vUv0 = uv0;
            vUv1 = uv1;
        }
        """;

    /// <summary>
    /// The #line directive restarts the count, so that driver messages give line numbers of the
    /// pass's own source. The blank last line supplies the line break that ends the directive;
    /// without it the pass's first line would be joined to it.
    /// </summary>
    private const string FragmentPreamble = """
        #version 330 core
        in vec4 vColor;
        in vec2 vUv0;
        in vec2 vUv1;
        uniform sampler2D uTexture;
        uniform vec2 uTexelSize;
        out vec4 fragment;
        #line 1

        """;

    /// <summary>
    /// A null value is a remembered failure, which stops Get from building and logging the same
    /// pass again.
    /// </summary>
    private readonly Dictionary<(Shader Shader, int Pass), GlProgram?> _programs = [];

    public GlProgram? Get(Shader shader, int pass)
    {
        if (!_programs.TryGetValue((shader, pass), out var program))
            _programs[(shader, pass)] = program = Build(shader, pass);
        return program;
    }

    public void Finish() => cache.Finish();

    public void DropDestroyed()
    {
        foreach (var (key, program) in _programs)
        {
            // Removing entries while enumerating a Dictionary is allowed in .NET, so no copy of
            // the keys is needed.
            if (!key.Shader.IsAlive() && _programs.Remove(key))
                program?.Delete();
        }
    }

    private GlProgram? Build(Shader shader, int pass)
    {
        string fragmentSource = FragmentPreamble + shader.Passes[pass].FragmentSource;
        byte[] key = cache.KeyOf(VertexSource, fragmentSource);
        if (cache.TryLoad(key) is { } cached)
            return new(gl, textures, cached);

        uint program = gl.CreateProgram();
        // Attach does not report failure: a stage that did not compile makes the link fail, and
        // only then are both logs used.
        string complaints = Attach(program, ShaderType.VertexShader, VertexSource)
            + Attach(program, ShaderType.FragmentShader, fragmentSource);
        cache.PrepareToStore(program);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
        {
            cache.Store(program, key);
            return new(gl, textures, program);
        }

        string details = complaints + gl.GetProgramInfoLog(program);
        Log.Error($"Pass {pass} of the shader \"{shader.Name}\" does not compile: {details}", shader);
        gl.DeleteProgram(program);
        return null;
    }

    private string Attach(uint program, ShaderType type, string source)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
        string complaints = gl.GetShaderInfoLog(stage);
        // OpenGL only marks an attached shader for deletion; it goes away together with the
        // program.
        gl.DeleteShader(stage);
        return complaints;
    }
}
