namespace Tresk;

public interface ITextCfgData
{
    string? ConfigFileName { get; }

    void LoadConfig(string? cfgDataContent);

    bool IsRelativeToFile(string? fileName);
}

/// <summary>An object made from a configuration file's text, which it loads only when the text has changed.</summary>
public abstract class TextCfgData : ITextCfgData
{
    public string? CfgDataContent { get; private set; }

    public abstract string? ConfigFileName { get; }

    public virtual void LoadConfig(string? cfgDataContent)
    {
        if (cfgDataContent is not null && cfgDataContent == CfgDataContent)
            return;

        CfgDataContent = cfgDataContent;
        Load(cfgDataContent);
    }

    public virtual bool IsRelativeToFile(string? fileName) => ConfigFileName is not null && ConfigFileName == fileName;

    protected abstract void Load(string? cfgDataContent);
}
