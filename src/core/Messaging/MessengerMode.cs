/// <summary>Whether a broadcast that nobody listens to is an error.</summary>
public enum MessengerMode
{
    DontRequireListener,
    RequireListener,
}
