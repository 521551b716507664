namespace Tresk;

public interface IJsonProfile
{
    void LoadProfile(string? json);

    string? GetJsonContent();
}

/// <summary>An object configured from a JSON text, which it loads only when the text has changed.</summary>
public abstract class JsonProfile : IJsonProfile
{
    private string? _jsonContent;

    public virtual void LoadProfile(string? jsonContent)
    {
        if (_jsonContent is not null && _jsonContent == jsonContent)
            return;

        _jsonContent = jsonContent;
        Load(jsonContent);
    }

    public virtual string? GetJsonContent() => _jsonContent;

    /// <summary>Makes the next <see cref="LoadProfile"/> load even an unchanged text.</summary>
    public void SetDirty() => _jsonContent = null;

    protected abstract void Load(string? jsonContent);
}
