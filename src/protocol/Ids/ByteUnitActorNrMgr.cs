namespace Tresk.NetSync;

/// <summary>Numbers units as virtual actors, from 101 on and, despite the name, without an upper bound.</summary>
public class ByteUnitActorNrMgr
{
    public const int NullActorNr = -1;
    public const int MinActorNr = 100;

    private int _lastUsedActorNr = MinActorNr;

    public static bool IsVirtual(int actorNr) => actorNr > MinActorNr;

    public int GetActorNr() => ++_lastUsedActorNr;

    public void Reset() => _lastUsedActorNr = MinActorNr;
}
