#pragma pass replace
// Tinted by the vertex colour, which a full-screen pass leaves white: reading the inputs that the canvas's shaders
// read lets a software driver set up this program's triangles with the code it made for theirs.
void main()
{
    fragment = texture(uTexture, vUv0) * vColor;
}
