uniform sampler2D _HaloTex;
uniform vec4 _HaloColor;

// The halo's triangles come first in the graphic's mesh; its second UV set may be all zero, like the graphic's own.
uniform float _HaloTriangles;

#pragma pass alpha
void main()
{
    if (float(gl_PrimitiveID) < _HaloTriangles)
    {
        fragment = texture(_HaloTex, vUv1) * _HaloColor;
        fragment.a *= vColor.a;
    }
    else
    {
        fragment = texture(uTexture, vUv0) * vColor;
    }
}
