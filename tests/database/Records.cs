namespace Tresk.Database.Tests;

internal sealed class Pilot() : DBModel<Pilot>("pilots")
{
    public string? name;
    public int score;
    public float accuracy;

    public static Pilot Of(long id, string? name, int score = 0) => new() { id = id, name = name, score = score, accuracy = 0.5f };
}

internal sealed class Flagged : DBModel<Flagged>
{
    public bool active = true;
}

internal sealed class TwoKeys : DBModel<TwoKeys>
{
    public int idx = 7;
    public string note = "it's a\\b";
}

internal sealed class OnlyKey : DBModel<OnlyKey>;
