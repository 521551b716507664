namespace Tresk.Engine.UI;

/// <summary>The parts of a vertex, beyond position, colour and the first UV set, that a canvas passes on.</summary>
[Flags]
public enum ShaderChannels
{
    None = 0,
    Uv1 = 1,
    Uv2 = 2,
    Uv3 = 4,
    Normal = 8,
    Tangent = 16,
}
