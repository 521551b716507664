#pragma pass replace
void main()
{
    fragment = texture(uTexture, vUv0) * vColor;
}
