using Tresk.Engine;

/// <summary>Wipes all local data at start on an iPhone whose preferences ask for it.</summary>
public class AppDebug : SceneComponent
{
    public override int ExecutionOrder => int.MinValue;

    protected override void OnCreated()
    {
        if (Application.Platform == RunningPlatform.IPhone && Preferences.GetInt("IsResetAllData") == 1)
            Common.Utility.ResetAllData();
    }
}
