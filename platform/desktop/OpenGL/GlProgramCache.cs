using Silk.NET.OpenGL;

namespace Tresk.Engine.Desktop;

/// <summary>
/// Keeps linked programs between runs, so that a start with the same driver and sources compiles no shader.
/// </summary>
/// <remarks>
/// An entry is named for the hash of the driver's identity and both sources, so a new driver or an edited shader
/// finds no entry; one that is damaged, foreign or refused by the driver is compiled anew and written again.
/// </remarks>
internal sealed class GlProgramCache
{
    private readonly GL _gl;
    private readonly string _folder;
    private readonly string _driver;
    private readonly bool _supported;
    private readonly List<Task> _writes = [];

    public GlProgramCache(GL gl, string folder)
    {
        (_gl, _folder) = (gl, folder);
        _driver = string.Join('\n', Describe(StringName.Vendor), Describe(StringName.Renderer), Describe(StringName.Version));
        _supported = gl.GetInteger(GLEnum.NumProgramBinaryFormats) > 0;
    }

    public byte[] KeyOf(string vertexSource, string fragmentSource) =>
        GlProgramEntry.KeyOf(_driver, vertexSource, fragmentSource);

    /// <summary>A linked program from the cache, or none when it has no usable entry for the key.</summary>
    public uint? TryLoad(byte[] key)
    {
        if (!_supported || !TryRead(PathOf(key), out byte[] entry)
            || !GlProgramEntry.TryDecode(entry, key, out int format, out byte[] binary))
        {
            return null;
        }

        uint program = _gl.CreateProgram();
        _gl.ProgramBinary(program, (GLEnum)format, binary.AsSpan(), (uint)binary.Length);
        if (_gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
            return program;

        // The driver may refuse what an earlier version of itself wrote.
        _gl.DeleteProgram(program);
        return null;
    }

    /// <summary>Asks the driver to keep a program's binary readable; called before it is linked.</summary>
    public void PrepareToStore(uint program)
    {
        if (_supported)
            _gl.ProgramParameter(program, ProgramParameterPName.BinaryRetrievableHint, 1);
    }

    /// <summary>Writes a linked program's binary under its key, off the main thread.</summary>
    public void Store(uint program, byte[] key)
    {
        int length = _supported ? _gl.GetProgram(program, ProgramPropertyARB.ProgramBinaryLength) : 0;
        if (length <= 0)
            return;

        var binary = new byte[length];
        var (written, format) = ReadBinary(program, binary);
        byte[] entry = GlProgramEntry.Encode(key, (int)format, binary.AsSpan(0, (int)written));
        string path = PathOf(key);
        _writes.Add(Task.Run(() => Write(path, entry)));
    }

    /// <summary>Waits for the entries still being written, so that a run that ends at once keeps them too.</summary>
    public void Finish() => Task.WaitAll(_writes);

    private unsafe (uint Written, GLEnum Format) ReadBinary(uint program, byte[] binary)
    {
        uint written;
        GLEnum format;
        fixed (byte* into = binary)
            _gl.GetProgramBinary(program, (uint)binary.Length, &written, &format, into);
        return (Math.Min(written, (uint)binary.Length), format);
    }

    private static bool TryRead(string path, out byte[] entry)
    {
        try
        {
            entry = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            entry = [];
            return false;
        }
    }

    private static void Write(string path, byte[] entry)
    {
        try
        {
            AtomicFile.Write(path, entry);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without the entry the next start compiles again, which costs time and nothing else.
            Log.Warning($"Could not keep a compiled shader in {path}: {error.Message}");
        }
    }

    private string PathOf(byte[] key) => Path.Combine(_folder, Convert.ToHexStringLower(key) + ".bin");

    private string Describe(StringName name) => _gl.GetStringS(name) ?? "";
}
