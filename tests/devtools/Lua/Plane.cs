namespace Tresk.DevTools.Tests;

public enum Role
{
    Fighter,
    Bomber,
}

/// <summary>What the scripts of these tests work on.</summary>
public class Plane(string name = "unnamed")
{
    public const int MaxCrew = 4;

    public int Ammo;

    public event Action<int>? Hit;

    public string Name => name;

    public Role Role { get; set; }

    public ulong Serial { get; set; }

    public int[] Bays { get; set; } = [];

    public Dictionary<string, float> Tuning { get; } = [];

    private int Secret => Ammo;

    public static string Kind(int value) => "int";

    public static string Kind(float value) => "float";

    public static string Kind(string value) => "text";

    public static string Kind(object value) => "object";

    public static string Join(string separator, params int[] parts) => string.Join(separator, parts);

    public static int Apply(Func<int, int> function, int value) => function(value);

    public static void Run(Action action) => action();

    public static void Crash() => throw new InvalidOperationException("引擎 on fire");

    public bool TryFire(int rounds, out int left) => (left = Ammo - rounds) >= 0;

    public void TakeHit(int damage) => Hit?.Invoke(damage);
}
