namespace Tresk.Engine;

/// <summary>What a curve or clip does outside its own span of time.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
