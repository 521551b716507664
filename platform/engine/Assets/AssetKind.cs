/*
 * Selects how AssetSerializer decodes a file, as AssetFile derives it from the name's ending.
 */
namespace Tresk.Engine;

internal enum AssetKind
{
    Text,
    Template,
    Data,
    Sprite,
    Picture,
    Image,
    Shader,
}
