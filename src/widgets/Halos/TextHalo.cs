using Tresk.Engine;

namespace UIEffect;

/// <summary>A soft halo behind every glyph of a text.</summary>
public class TextHalo() : HaloEffect(new(20, 20))
{
    /// <summary>Set by the game; it is asked for the sprite "Glow_Round".</summary>
    public static Func<string, string?, Sprite?>? SpriteLoader;

    private static readonly Vector2[] Corners = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    private Sprite? _haloSprite;

    private protected override Sprite? HaloSprite
    {
        get
        {
            if (!_haloSprite.IsAlive())
                _haloSprite = SpriteLoader?.Invoke("Glow_Round", null);
            return _haloSprite;
        }
    }

    public void SetHaloColor(float r, float g, float b, float a)
    {
        haloColor = new(r, g, b, a);
        UpdateRender();
    }

    private protected override void AddHalo(List<Vertex> stream, List<Vertex> halo) =>
        AddEnlargedQuads(stream, halo, Corners);
}
