namespace Tresk.Engine;

/// <summary>
/// A shader together with values for its inputs, which are addressed by <see cref="Shader.InputId"/>.
/// </summary>
public sealed class Material(Shader shader) : EngineObject
{
    private readonly Dictionary<int, Vector4> _vectors = [];
    private readonly Dictionary<int, Texture?> _textures = [];

    /// <summary>Texture times vertex colour, alpha blended.</summary>
    public static Material Default => field ??= new(Shader.Find("Particles/Alpha Blended")!);

    public Shader Shader { get; } = shader ?? throw new ArgumentNullException(nameof(shader));

    public void SetFloat(int input, float value) => SetVector(input, new(value, 0, 0, 0));

    public void SetColor(int input, Color value) => SetVector(input, (Vector4)value);

    public void SetVector(int input, Vector4 value) => _vectors[input] = value;

    public void SetTexture(int input, Texture? value) => _textures[input] = value;

    /// <summary>The input's value, a float being its x; zero when it was never set.</summary>
    public Vector4 GetVector(int input) => _vectors.GetValueOrDefault(input);

    public Texture? GetTexture(int input) => _textures.GetValueOrDefault(input);
}
