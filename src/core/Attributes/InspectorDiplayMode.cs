/// <summary>When an inspector's button or field can be used.</summary>
public enum InspectorDiplayMode
{
    AlwaysEnabled,
    EnabledInPlayMode,
    DisabledInPlayMode,
}
