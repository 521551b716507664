using Tresk.Engine;

namespace Tresk.Tests.Support;

public static class DrawnGeometry
{
    /// <summary>The vertices as a renderer receives them.</summary>
    public static DrawnVertex[] Drawn(this Geometry geometry)
    {
        var drawn = new DrawnVertex[geometry.VertexCount];
        geometry.WriteDrawn(drawn);
        return drawn;
    }
}
