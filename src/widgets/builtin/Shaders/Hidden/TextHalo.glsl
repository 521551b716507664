uniform sampler2D _HaloTex;
uniform vec4 _HaloColor;

#pragma pass alpha
void main()
{
    vec4 own = texture(uTexture, vUv0) * vColor;
    vec4 halo = texture(_HaloTex, vUv1) * _HaloColor;
    halo.a *= vColor.a;

    // Only the halo's quads have a second UV set.
    fragment = vUv1 == vec2(0.0) ? own : halo;
}
