using Tresk.Engine;

/// <summary>A first module that logs what it is given, and agrees unless the preference "Undecided" is there.</summary>
public static class LoginMgr
{
    public static int Agreements { get; private set; }

    public static void SetupAndSetFontName(
        Func<string, object?[]?, string> lookUp, string font, SystemLanguage language) =>
        Log.Message($"login: {lookUp("Hello", ["pilot"])} in {font}, {language}");

    public static async Task CheckUserAgreement(int version, Action before, Action after)
    {
        Log.Message($"login: agreement {version}");
        before();
        while (Preferences.HasKey("Undecided"))
            await MainThread.NextFrame();
        Agreements++;
        after();
    }
}
