/*
 * Holds one dropdown choice; without an Image its row shows no icon.
 */
namespace Tresk.Engine.UI;

[Serializable]
public sealed class DropdownOption
{
    public string Text = "";
    public Sprite? Image;
}
