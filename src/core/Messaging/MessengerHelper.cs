/// <summary>Live views of the messenger's table, for inspection.</summary>
public static class MessengerHelper
{
    public static Dictionary<string, Delegate?> GetAllEvent() => MessengerInternal.EventTable;

    public static Dictionary<string, Delegate?>.KeyCollection GetAllEventKeys() => MessengerInternal.EventTable.Keys;
}
