/*
 * Wraps a linked shader program and sets its uniforms for each draw call. The constructor asks the
 * program once which uniforms it has and lists those a material must supply; Use then makes the
 * program current and fills them all again, since a program keeps the values of the draw before.
 * The main texture has unit 0, and the material's textures take the units after it.
 */
using Silk.NET.OpenGL;

namespace Tresk.Engine.Desktop;

/// <summary>One linked pass, which takes its inputs from a draw call's material.</summary>
internal sealed class GlProgram
{
    private readonly GL _gl;
    private readonly GlTextures _textures;
    private readonly uint _program;
    private readonly int _toClip;
    private readonly int _texelSize;
    private readonly List<(int Location, int Input, UniformType Type)> _materialInputs = [];

    public GlProgram(GL gl, GlTextures textures, uint program)
    {
        (_gl, _textures, _program) = (gl, textures, program);
        // The location is -1 when the program does not use the uniform, and OpenGL ignores values
        // set there.
        _toClip = gl.GetUniformLocation(program, "uToClip");
        _texelSize = gl.GetUniformLocation(program, "uTexelSize");
        for (uint i = 0, count = (uint)gl.GetProgram(program, ProgramPropertyARB.ActiveUniforms); i < count; i++)
        {
            string name = gl.GetActiveUniform(program, i, out _, out UniformType type);
            // These three are left out because Use provides them from the draw call itself.
            if (name is not ("uToClip" or "uTexture" or "uTexelSize"))
                _materialInputs.Add((gl.GetUniformLocation(program, name), Shader.InputId(name), type));
        }
    }

    public unsafe void Use(in DrawCall call)
    {
        _gl.UseProgram(_program);
        // A local copy, whose address can be taken without pinning.
        var toClip = call.ToClip;
        _gl.UniformMatrix4(_toClip, 1, false, (float*)&toClip);

        // A sampler reads unit 0 until told otherwise, so that is the main texture's.
        _textures.Bind(0, call.Texture);
        // A 256 by 128 texture gives texels of 1/256 by 1/128; without a texture both are 1.
        var size = call.Texture?.Size ?? Vector2.One;
        _gl.Uniform2(_texelSize, 1 / size.X, 1 / size.Y);

        int unit = 0;
        foreach (var (location, input, type) in _materialInputs)
        {
            if (type == UniformType.Sampler2D)
            {
                // Counting up first keeps unit 0 for the main texture: two material samplers get
                // units 1 and 2.
                _textures.Bind(++unit, call.Material.GetTexture(input));
                _gl.Uniform1(location, unit);
            }
            else
            {
                SetNumbers(location, type, call.Material.GetVector(input));
            }
        }
    }

    public void Delete() => _gl.DeleteProgram(_program);

    private void SetNumbers(int location, UniformType type, Vector4 value)
    {
        // Materials hold numbers as four components, of which a narrower uniform takes the leading
        // ones. Any type not listed here keeps the value it had.
        switch (type)
        {
            case UniformType.Float:
                _gl.Uniform1(location, value.X);
                break;
            case UniformType.FloatVec2:
                _gl.Uniform2(location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                _gl.Uniform3(location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                _gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }
}
