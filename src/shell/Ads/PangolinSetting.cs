using Tresk.Engine;

/// <summary>
/// The product's identifiers at the ad service, which the game passes to <see cref="TreskPangolinAdImpl"/>.
/// </summary>
public class PangolinSetting : DataAsset
{
    public string MediaId = Deployment.Current.AdMediaId;
    public string AppName = Deployment.Current.AdAppName;
    public string AppId = Deployment.Current.AdAppId;
}
