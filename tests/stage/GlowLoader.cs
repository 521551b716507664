using Tresk.Engine;
using UIEffect;

namespace Tresk.Stage;

/// <summary>Supplies the text halos' sprite, as a game does.</summary>
public sealed class GlowLoader : SceneComponent
{
    protected override void OnCreated() => TextHalo.SpriteLoader = (name, _) => BuiltinResources.Load<Sprite>(name);
}
