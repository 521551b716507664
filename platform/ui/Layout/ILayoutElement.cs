namespace Tresk.Engine.UI;

/// <summary>Something that knows how large it would like to be; the height is that for its present width.</summary>
public interface ILayoutElement
{
    float preferredWidth { get; }

    float preferredHeight { get; }
}
