using Builtin.UI;
using Tresk.Engine;
using Tresk.Engine.UI;
using Tresk.UserLogin;

/// <summary>The first module's entry. The launcher finds this class and its two methods by name.</summary>
public static class LoginMgr
{
    private const string AcceptedVersionKey = "AcceptedAgreementVersion";

    // The framework's remote console waits for this one before it connects.
    private const string AgreedKey = "AgreedAgreement";

    private static Func<string, object?[]?, string> _lookUp = (key, _) => key;
    private static string _fontName = "";

    /// <summary>Takes the source of texts and the font. Both already follow the language.</summary>
    public static void SetupAndSetFontName(
        Func<string, object?[]?, string> lookUp, string fontName, SystemLanguage language) =>
        (_lookUp, _fontName) = (lookUp, fontName);

    /// <summary>Asks the player to accept a version of the agreement, unless it or a later one was accepted.</summary>
    /// <remarks>Declining quits the application; the task then never ends, so the launch goes no further.</remarks>
    public static async Task CheckUserAgreement(int version, Action beforeAsking, Action afterAccepting)
    {
        if (version <= Preferences.GetInt(AcceptedVersionKey))
            return;

        beforeAsking();
        await AskUntilAccepted(version);

        Preferences.SetInt(AcceptedVersionKey, version);
        Preferences.SetInt(AgreedKey, 1);
        Preferences.Save();
        afterAccepting();
    }

    private static Task AskUntilAccepted(int version)
    {
        var page = BuiltinPageMgr.ShowPopPage(nameof(AgreementPage)) as AgreementPage
            ?? throw new InvalidDataException($"The package has no page \"{nameof(AgreementPage)}\".");

        var accepted = new TaskCompletionSource();
        page.Present(version, key => _lookUp(key, null), Font.Named(_fontName), accepted.SetResult, Application.Quit);
        Log.Message("Agreement shown");
        return accepted.Task;
    }
}
