uniform sampler2D _BloomTex;
uniform vec4 _Bloom_Color;
uniform vec4 _Threshold; // threshold, threshold - knee, 2 knee, 0.25 / knee
uniform float _Intensity;
uniform float _SampleScale;

// Each pass is tinted by the vertex colour, which a full-screen pass leaves white: reading the inputs that the
// canvas's shaders read lets a software driver set up the passes' triangles with the code it made for theirs.

// Four bilinear taps that together average sixteen texels.
vec3 box(float reach)
{
    vec4 offset = uTexelSize.xyxy * vec4(-reach, -reach, reach, reach);
    return 0.25 * (texture(uTexture, vUv0 + offset.xy).rgb + texture(uTexture, vUv0 + offset.zy).rgb
                 + texture(uTexture, vUv0 + offset.xw).rgb + texture(uTexture, vUv0 + offset.zw).rgb);
}

#pragma pass replace
// Prefilter: keeps what is brighter than the threshold, easing in over the knee.
void main()
{
    vec3 color = pow(max(box(1.0), 0.0), vec3(2.2));
    float brightness = max(color.r, max(color.g, color.b));
    float eased = clamp(brightness - _Threshold.y, 0.0, _Threshold.z);
    float kept = max(eased * eased * _Threshold.w, brightness - _Threshold.x);
    fragment = vec4(color * kept / max(brightness, 0.0001), 1.0) * vColor;
}

#pragma pass replace
// Downsample.
void main()
{
    fragment = vec4(box(1.0), 1.0) * vColor;
}

#pragma pass replace
// Upsample: spreads the smaller level over the larger.
void main()
{
    fragment = vec4(box(0.5 * _SampleScale) + texture(_BloomTex, vUv0).rgb, 1.0) * vColor;
}

#pragma pass replace
// Combine.
void main()
{
    vec4 source = texture(uTexture, vUv0);
    fragment = vec4(source.rgb + texture(_BloomTex, vUv0).rgb * _Bloom_Color.rgb * _Intensity, source.a) * vColor;
}
