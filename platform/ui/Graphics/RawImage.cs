namespace Tresk.Engine.UI;

/// <summary>Shows a part of any texture over its rectangle.</summary>
public class RawImage : Graphic
{
    [Stored]
    public Texture? Texture { get; set => Change(ref field, value); }

    [Stored]
    public Rect UvRect { get; set => ChangeMesh(ref field, value); } = new(0, 0, 1, 1);

    public override Texture? mainTexture => Texture;

    protected override void PopulateMesh(VertexBuffer buffer) => buffer.AddRect(RectNode.Rect, Color, UvRect);
}
