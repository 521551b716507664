using SkiaSharp;

namespace Tresk.Engine;

/// <summary>
/// A rectangle, an ellipse or a path of a <see cref="Picture"/>, filled or stroked with a colour or a gradient.
/// </summary>
[Serializable]
internal sealed class PictureShape
{
    private const float WidestBlur = 200;

    public Rect Rect = default;
    public float Radius = 0;
    public Rect Ellipse = default;

    /// <summary>An outline in the notation of SVG's path data.</summary>
    public string? Path = null;
    public Color Color = Color.White;

    /// <summary>Evenly spaced colours of a gradient that runs from <see cref="From"/> to <see cref="To"/>.</summary>
    public Color[]? Gradient = null;
    public Vector2 From = default, To = default;

    /// <summary>Makes the gradient spread in circles around <see cref="From"/>.</summary>
    public bool Radial = false;

    /// <summary>The width of the outline; 0 fills the shape.</summary>
    public float Stroke = 0;
    public float Blur = 0;
    public float Opacity = 1;

    /// <summary>The shape is scaled, turned clockwise by these degrees and then moved.</summary>
    public float Angle = 0, Scale = 1;
    public Vector2 Move = default;

    public void Draw(SKCanvas canvas, string place)
    {
        Check(place);
        using var gradient = CreateGradient();
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsDither = gradient is not null,
            Color = ToSkia(Color with { A = Color.A * Opacity }),
            Shader = gradient,
            MaskFilter = blur,
            IsStroke = Stroke > 0,
            StrokeWidth = Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

        canvas.Save();
        canvas.Translate(Move.X, Move.Y);
        canvas.RotateDegrees(Angle);
        canvas.Scale(Scale);
        DrawOutline(canvas, paint, place);
        canvas.Restore();
    }

    private static SKColor ToSkia(Color32 color) => new(color.R, color.G, color.B, color.A);

    private static SKRect ToSkia(Rect rect) => new(rect.X, rect.Y, rect.XMax, rect.YMax);

    private void Check(string place)
    {
        if ((Rect.IsEmpty ? 0 : 1) + (Ellipse.IsEmpty ? 0 : 1) + (Path is null ? 0 : 1) != 1)
            throw new InvalidDataException($"{place}: a shape needs exactly one of Rect, Ellipse and Path");
        if (Gradient is { Length: < 2 })
            throw new InvalidDataException($"{place}.Gradient: it needs at least two colours");
        if (Blur is not (>= 0 and <= WidestBlur))
            throw new InvalidDataException($"{place}.Blur: it must be from 0 to {WidestBlur}");
        if (Opacity is not (>= 0 and <= 1))
            throw new InvalidDataException($"{place}.Opacity: it must be from 0 to 1");
    }

    private void DrawOutline(SKCanvas canvas, SKPaint paint, string place)
    {
        if (!Rect.IsEmpty)
        {
            canvas.DrawRoundRect(ToSkia(Rect), Radius, Radius, paint);
        }
        else if (!Ellipse.IsEmpty)
        {
            canvas.DrawOval(ToSkia(Ellipse), paint);
        }
        else
        {
            using var path = SKPath.ParseSvgPathData(Path)
                ?? throw new InvalidDataException($"{place}.Path: it is not readable path data");
            canvas.DrawPath(path, paint);
        }
    }

    private SKShader? CreateGradient()
    {
        if (Gradient is null)
            return null;

        var colors = Array.ConvertAll(Gradient, color => ToSkia(color));
        return Radial
            ? SKShader.CreateRadialGradient(
                new(From.X, From.Y), Vector2.Distance(From, To), colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new(From.X, From.Y), new(To.X, To.Y), colors, SKShaderTileMode.Clamp);
    }
}
