using SqliteORM;
using Tresk.Engine;

namespace Tresk;

/// <summary>Holds the one shared connection to the installed database, and closes it when it is destroyed.</summary>
public class SqliteHelperMgr : MonoSingleton<SqliteHelperMgr>
{
    private static SqliteHelper? _helper;

    public static SqliteHelper Helper
    {
        get
        {
            if (!Exist())
                _ = InstAC;
            return _helper ??= new SqliteHelper(SqliteDatabaseMgr.FileName);
        }
    }

    public void ShowLog() => Helper.ShowSql = true;

    protected override void Construct() => Name = typeof(SqliteHelperMgr).FullName!;

    protected override void Release()
    {
        if (_helper is null)
            return;

        _helper.CloseConnection();
        _helper = null;
        Log.Message("Disconnect Sqlite");
    }
}
