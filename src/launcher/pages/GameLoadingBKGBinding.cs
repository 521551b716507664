/*
 * Loads one background texture from the built-in resources when the component is created, and does
 * nothing without a BKG.
 */
using Tresk;
using Tresk.Engine;
using Tresk.Engine.UI;
using Tresk.GameFramework;

namespace Builtin.UI;

/// <summary>Picks the loading screen's background by scene, channel and region.</summary>
public class GameLoadingBKGBinding : SceneComponent
{
    public RawImage? BKG;
    public bool IsLevel1;

    /// <summary>
    /// The first match wins: the level-1 picture comes before the channel's, and the channel's
    /// before the region's.
    /// </summary>
    private string Picture => IsLevel1 || Scene.Name == "LEVEL1" ? "Loading/Sign"
        : GameConfigExtensions.IsBrankChannel() ? "Loading/Loading_Brank"
        : GameConfig.Region == ServerRegion.China ? "Loading/Loading_2436x1450_2"
        : "Loading/Loading_2436x1450";

    protected override void OnCreated() => BKG?.Texture = BuiltinResources.Load<Texture>(Picture);
}
