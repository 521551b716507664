#pragma pass alpha
void main()
{
    fragment = texture(uTexture, vUv0) * vColor;
}
