using Tresk.Engine;

namespace Tresk;

/// <summary>The sphere through the corners of a box.</summary>
public struct Sphere(Box bounds)
{
    public Vector3 Center = bounds.Center;
    public float Radius = new Vector3(bounds.Size.Z, bounds.Size.X, bounds.Size.Y).Length * 0.5f;
}

public static class SphereEx
{
    /// <summary>Draws the sphere as three circles of debug lines.</summary>
    public static void DrawSphere(this Sphere sphere, Color color)
    {
        const int Steps = 32;
        DebugLines.Color = color;
        for (int step = 0; step < Steps; step++)
        {
            var from = Mathfx.Circle(step * MathF.Tau / Steps, sphere.Radius);
            var to = Mathfx.Circle((step + 1) * MathF.Tau / Steps, sphere.Radius);
            DebugLines.Line(sphere.Center + new Vector3(from.X, from.Y, 0), sphere.Center + new Vector3(to.X, to.Y, 0));
            DebugLines.Line(sphere.Center + new Vector3(from.X, 0, from.Y), sphere.Center + new Vector3(to.X, 0, to.Y));
            DebugLines.Line(sphere.Center + new Vector3(0, from.X, from.Y), sphere.Center + new Vector3(0, to.X, to.Y));
        }
    }
}
