/// <summary>The binding of a recycling list; it goes on the same object as a <see cref="GuiLoopItemWrapper"/>.</summary>
public class GuiLoopItemBinding : LoopItemCollectionBinding;
