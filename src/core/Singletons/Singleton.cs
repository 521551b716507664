/// <summary>Base of a plain object that is created on first use and lives until the process ends.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;

    protected Singleton()
    {
    }

    public static T Inst => _instance ??= new T();

    public static bool Exist() => _instance is not null;
}
