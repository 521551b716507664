using Tresk.Engine;
using Tresk.Engine.UI;

namespace Tresk.Stage;

/// <summary>Logs what the user does with the controls below it, for a test in another process to read.</summary>
public sealed class ControlLog : SceneComponent
{
    protected override void OnStarted()
    {
        foreach (var button in Owner.FindAllInChildren<Button>())
            button.Clicked += () => Log.Message($"{button.Name} was clicked");
        foreach (var field in Owner.FindAllInChildren<InputField>())
            field.EditEnded += text => Log.Message($"{field.Name} holds \"{text}\"");
        foreach (var dropdown in Owner.FindAllInChildren<Dropdown>())
            dropdown.ValueChanged += index => Log.Message($"{dropdown.Name} shows option {index}");
    }
}
