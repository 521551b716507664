namespace Tresk.Realtime;

/// <summary>A request of the realtime channel.</summary>
public interface ICommand
{
    /// <summary>The command's frame.</summary>
    string EncodeJsonString();

    /// <summary>Gives the command the next request id.</summary>
    void IDlize();

    /// <summary>Whether the command has a name.</summary>
    bool IsValid { get; }

    /// <summary>The request id last given.</summary>
    int CmdId { get; }
}
