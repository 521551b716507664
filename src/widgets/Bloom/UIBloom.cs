using System.ComponentModel;
using Tresk.Engine;

/// <summary>
/// Makes the bright parts of its camera's image glow, by blurring them through a pyramid of ever smaller images.
/// </summary>
public class UIBloom : SceneComponent, IImageEffect
{
    private const int MostLevels = 16;
    private const int Prefilter = 0, Downsample = 1, Upsample = 2, Combine = 3;

    /// <summary>Keeps brightness above 1 in the pyramid, without which little glows.</summary>
    [Description("要有发光效果必须开启")]
    public bool HDR = true;

    [Description("颜色")]
    public Color BloomColor = Color.White;

    /// <summary>From 0 to 100.</summary>
    [Description("发光强度")]
    public float intensity = 1;

    /// <summary>The brightness, from 0 to 10, above which a pixel glows.</summary>
    [Description("屏幕上的高光亮度阀值")]
    public float threshold = 1;

    /// <summary>How gently, from 0 to 1, the glow sets in below the threshold.</summary>
    [Description("光线过度柔和程度")]
    public float softKnee = 0.5f;

    /// <summary>How far the glow spreads; values above 10 count as 10.</summary>
    [Description("散射程度")]
    public float diffusion = 7;

    /// <summary>By how much, from 1 to 8, the pyramid's largest image is smaller than the source.</summary>
    [Description("方框模糊采样屏幕比值")]
    public int downSample = 2;

    private static readonly int ColorId = Shader.InputId("_Bloom_Color");
    private static readonly int ThresholdId = Shader.InputId("_Threshold");
    private static readonly int IntensityId = Shader.InputId("_Intensity");
    private static readonly int SampleScaleId = Shader.InputId("_SampleScale");
    private static readonly int BloomTexId = Shader.InputId("_BloomTex");

    private readonly RenderTarget[] rtDowns = new RenderTarget[MostLevels];
    private readonly RenderTarget[] rtUps = new RenderTarget[MostLevels];
    private Material? _bloomMaterial;

    public Material? bloomMaterial =>
        _bloomMaterial ??= Shader.Find("Custom/MBloom") is { IsSupported: true } shader ? new(shader) : null;

    public static float Exp2(float x) => MathF.Exp(0.6931472f * x);

    public void OnImage(RenderTarget source, RenderTarget destination)
    {
        if (bloomMaterial is not { } material)
        {
            Rendering.FullScreenPass(source, destination);
            return;
        }

        int divisor = Math.Max(1, downSample);
        int width = Math.Max(1, source.Width / divisor), height = Math.Max(1, source.Height / divisor);
        float spread = MathF.Log2(Math.Max(width, height)) + MathF.Min(diffusion, 10) - 10;
        int levels = Math.Clamp((int)MathF.Floor(spread), 1, MostLevels);
        SetInputs(material, sampleScale: spread + 0.5f - MathF.Floor(spread));

        for (int i = 0; i < levels; i++, width = Math.Max(1, width / 2), height = Math.Max(1, height / 2))
        {
            // The glow is only ever added as colour, so its levels keep no alpha.
            (rtDowns[i], rtUps[i]) = (Level(width, height), Level(width, height));
            Rendering.FullScreenPass(
                i == 0 ? source : rtDowns[i - 1], rtDowns[i], material, i == 0 ? Prefilter : Downsample);
        }

        material.SetTexture(BloomTexId, BlurUpwards(material, levels));
        Rendering.FullScreenPass(source, destination, material, Combine);
        for (int i = 0; i < levels; i++)
        {
            rtUps[i].Return();
            rtDowns[i].Return();
        }
    }

    private RenderTarget Level(int width, int height) => RenderTarget.Borrow(width, height, HDR, keepsAlpha: false);

    private void SetInputs(Material material, float sampleScale)
    {
        float linear = FloatMath.GammaToLinear(threshold), knee = linear * softKnee + 0.00001f;
        material.SetColor(ColorId, BloomColor);
        material.SetVector(ThresholdId, new(linear, linear - knee, 2 * knee, 0.25f / knee));
        material.SetFloat(IntensityId, Exp2(intensity / 10) - 1);
        material.SetFloat(SampleScaleId, sampleScale);
    }

    private RenderTarget BlurUpwards(Material material, int levels)
    {
        var last = rtDowns[levels - 1];
        for (int i = levels - 2; i >= 0; last = rtUps[i--])
        {
            material.SetTexture(BloomTexId, rtDowns[i]);
            Rendering.FullScreenPass(last, rtUps[i], material, Upsample);
        }

        return last;
    }
}
