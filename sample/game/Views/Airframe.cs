using Tresk.Engine;

namespace Tresk.Sample;

/// <summary>Builds a plane as seen from above, nose up and about 600 units long, out of four-cornered facets.</summary>
/// <remarks>A vertex's UV holds its brightness and its <see cref="Paint"/>, which <see cref="PaintShop"/> reads.</remarks>
public sealed class Airframe
{
    private const float ShadedSide = 0.76f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _triangles = [];

    private Airframe()
    {
    }

    public static Mesh Build(PlaneRecord plane)
    {
        var frame = new Airframe();
        if (plane.Canards != 0)
            frame.AddWing(new(26, 178), rootChord: 66, new(112, 112), tipChord: 18);
        else
            frame.AddWing(new(44, -160), rootChord: 88, new(146, -250), tipChord: 32);

        frame.AddMissile(new(plane.Span, 60 - plane.Sweep));
        frame.AddWing(new(52, 60), rootChord: 140 + plane.Sweep / 2, new(plane.Span, 60 - plane.Sweep), 46);
        frame.AddFuselage();
        return new() { Positions = [.. frame._positions], Uv = [.. frame._uv], Triangles = [.. frame._triangles] };
    }

    /// <summary>Adds a wing whose leading edge runs from <paramref name="root"/> to <paramref name="tip"/>.</summary>
    private void AddWing(Vector2 root, float rootChord, Vector2 tip, float tipChord)
    {
        AddPanel(Paint.Hull, 0.76f, across: (0, 1), back: (0, 1));
        AddPanel(Paint.Hull, 0.98f, across: (0, 1), back: (0, 0.12f));
        AddPanel(Paint.Hull, 0.54f, across: (0.1f, 0.58f), back: (0.82f, 1));
        AddPanel(Paint.Livery, 1, across: (0.62f, 0.76f), back: (0, 1));
        AddPanel(Paint.Livery, 1, across: (0.8f, 0.83f), back: (0, 1));

        void AddPanel(Paint paint, float light, (float From, float To) across, (float From, float To) back) => AddPair(
            paint, light,
            At(across.From, back.To), At(across.From, back.From), At(across.To, back.From), At(across.To, back.To));

        Vector2 At(float across, float back) =>
            Vector2.Lerp(root - new Vector2(0, rootChord * back), tip - new Vector2(0, tipChord * back), across);
    }

    private void AddMissile(Vector2 tip) => AddPair(
        Paint.Hull, 1, tip + new Vector2(-1, -62), tip + new Vector2(-1, 52), tip + new Vector2(7, 30), tip + new Vector2(7, -62));

    private void AddFuselage()
    {
        AddPair(Paint.Hull, 0.34f, new(10, -258), new(5, -220), new(47, -220), new(42, -258)); // nozzle
        AddPair(Paint.Hull, 0.66f, new(0, -226), new(0, 62), new(62, 62), new(50, -226)); // engine
        AddPair(Paint.Hull, 0.88f, new(0, 60), new(0, 196), new(27, 196), new(62, 60)); // strake
        AddPair(Paint.Hull, 0.24f, new(36, 30), new(34, 62), new(54, 44), new(54, 30)); // intake
        AddPair(Paint.Hull, 0.94f, new(0, -244), new(0, 130), new(27, 130), new(9, -236)); // spine
        AddPair(Paint.Hull, 1, new(0, 128), new(0, 250), new(17, 240), new(27, 128)); // cockpit
        AddPair(Paint.Livery, 1, new(0, 248), new(0, 312), new(9, 278), new(17, 238)); // nose
        AddPair(Paint.Livery, 1, new(0, -150), new(0, 84), new(6, 96), new(2, -150)); // stripe
        AddPair(Paint.Glass, 1, new(0, 108), new(0, 218), new(12, 194), new(15, 136)); // canopy
        AddPair(Paint.Livery, 0.85f, new(40, -208), new(40, -104), new(76, -204), new(78, -244)); // fin
    }

    /// <summary>Adds a facet of the right side, given clockwise from its bottom left, and its twin on the left.</summary>
    private void AddPair(Paint paint, float light, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var mirror = new Vector2(-1, 1);
        AddFacet(paint, light * ShadedSide, a, b, c, d);
        AddFacet(paint, light, d * mirror, c * mirror, b * mirror, a * mirror);
    }

    private void AddFacet(Paint paint, float light, params ReadOnlySpan<Vector2> corners)
    {
        int first = _positions.Count;
        _triangles.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        foreach (var corner in corners)
        {
            // The light hangs over the nose.
            _positions.Add(corner);
            _uv.Add(new(light * (0.94f + corner.Y / 3000), (int)paint));
        }
    }
}
