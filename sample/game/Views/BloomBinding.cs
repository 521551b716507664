using UIBinding;

namespace Tresk.Sample;

/// <summary>Switches the <see cref="UIBloom"/> beside it.</summary>
public sealed class BloomBinding : BooleanBinding
{
    protected override void ApplyNewValue(bool value) => Get<UIBloom>()!.Enabled = value;
}
