/// <summary>Fills a dropdown from a value that holds a list of <see cref="OptionData"/>.</summary>
public class GuiDropdownOptionBinding : SingleBinding
{
    public Dropdown? Dropdown;
    public string? AssetBundleName;

    private Property<List<OptionData>?>? _property;

    public override void OnChange(bool forceChange)
    {
        if (Ignores(forceChange) || _property is null)
            return;

        if (NeedDispatchToMainThread)
            MainThreadDispatcher.DispatchToMainThread(ShowOptions, safeMode: true);
        else
            ShowOptions();
    }

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Dropdown);
    }

    protected override void Bind()
    {
        _property = Follow(FillProperty<Property<List<OptionData>?>>(ref Path, ProcessedPath));
        IsPropertyFound = _property is not null;
    }

    protected override void Unbind() => Unfollow(ref _property);

    private void ShowOptions()
    {
        if (_property?.Value is { } options && Dropdown.IsAlive())
            Dropdown.Options = options.ConvertAll(ToOption);
    }

    // A missing entry still takes its place, so that the options keep the positions the selected index counts.
    private DropdownOption ToOption(OptionData? data) => new()
    {
        Text = data?.Text ?? "",
        Image = GuiImageBinding.SpriteLoader?.Invoke(data?.Sprite ?? "", AssetBundleName),
    };
}
