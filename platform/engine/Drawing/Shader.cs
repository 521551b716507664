namespace Tresk.Engine;

/// <summary>One or more passes of GLSL 3.30 fragment code, found by name among the built-in resources.</summary>
/// <remarks>
/// A line "#pragma pass alpha" (or "replace", or "add") begins a pass with that blending; what stands before the first
/// is shared by all. A pass has its own main(), reads vColor, vUv0, vUv1, uTexture and uTexelSize, and writes fragment.
/// </remarks>
public sealed class Shader : EngineObject
{
    private const string PassMarker = "#pragma pass ";

    private static readonly List<string> InputNames = [];

    /// <exception cref="InvalidDataException">The source has no pass, or names an unknown blending.</exception>
    public Shader(string source)
    {
        string[] sections = source.Split(PassMarker);
        if (sections.Length < 2)
            throw new InvalidDataException($"a shader needs at least one \"{PassMarker.Trim()}\" line");

        Passes = [.. sections.Skip(1).Select(section => ParsePass(sections[0], section))];
    }

    public IReadOnlyList<ShaderPass> Passes { get; }

    public bool IsSupported => FrameLoop.Host.Renderer.Supports(this);

    /// <summary>The shader of the built-in resource "Shaders/" + name, or none.</summary>
    public static Shader? Find(string name)
    {
        var shader = BuiltinResources.Load<Shader>("Shaders/" + name);
        shader?.Name = name;
        return shader;
    }

    /// <summary>The number that stands for a shader input's name in every <see cref="Material"/>.</summary>
    public static int InputId(string name)
    {
        if (!InputNames.Contains(name))
            InputNames.Add(name);
        return InputNames.IndexOf(name);
    }

    private static ShaderPass ParsePass(string shared, string section)
    {
        string[] lines = section.Split('\n', 2);
        return Enum.TryParse(lines[0].Trim(), ignoreCase: true, out Blending blending) && lines.Length == 2
            ? new(shared + lines[1], blending)
            : throw new InvalidDataException($"\"{lines[0].Trim()}\" is not a blending; use alpha, replace or add");
    }
}
