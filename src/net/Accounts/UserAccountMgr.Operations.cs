/*
 * Offers the account service's operations: logging in, signing up, resetting passwords, and
 * binding or unregistering accounts. Each public method makes one Post call with an address from
 * Settings, the caller's callback and the named fields of the request; the outcome reaches the
 * callback as an AccountResult. The field names are the service's and often differ from the
 * parameter names. Game is added to the logins, sign-ups, bindings and unregistrations, but not to
 * the code, password reset and e-mail verification requests.
 */
namespace Tresk;

public partial class UserAccountMgr
{
    /// <summary>Logs in by phone number.</summary>
    public void Login(
        string phoneNum, string password, bool revokeUnregisterDirectly, Action<AccountResult> callback) =>
        Post(
            Settings.Login,
            callback,
            ("phoneNumber", phoneNum),
            ("password", password),
            Game,
            ("revokeUnregisterDirectly", revokeUnregisterDirectly));

    /// <summary>
    /// Differs from the phone login in its Settings entry and in sending "email" in place of
    /// "phoneNumber".
    /// </summary>
    public void LoginEmail(
        string email, string password, bool revokeUnregisterDirectly, Action<AccountResult> callback) =>
        Post(
            Settings.LoginEmail,
            callback,
            ("email", email),
            ("password", password),
            Game,
            ("revokeUnregisterDirectly", revokeUnregisterDirectly));

    /// <summary>Logs in with the session value of an earlier result.</summary>
    public void LoginWithSession(string session, bool revokeUnregisterDirectly, Action<AccountResult> callback) =>
        Post(
            Settings.LoginWithSession,
            callback,
            ("sessionToken", session),
            Game,
            ("revokeUnregisterDirectly", revokeUnregisterDirectly));

    /// <summary>
    /// Here revokeUnregisterDirectly comes after the callback and defaults to false; the other
    /// logins make the caller state it.
    /// </summary>
    public void OneKeyLoginWithToken(
        string token, Action<AccountResult> callback, bool revokeUnregisterDirectly = false) =>
        Post(
            Settings.OneKeyLogin,
            callback,
            ("token", token),
            Game,
            ("revokeUnregisterDirectly", revokeUnregisterDirectly));

    /// <summary>Logs in with an outside platform's account.</summary>
    public void ThirdPartLogin(
        string accountId,
        string thirdPart,
        bool thirdPartAccountAsUserId,
        bool revokeUnregisterDirectly,
        Action<AccountResult> callback) =>
        Post(
            Settings.ThirdPartLogin,
            callback,
            ("accountId", Trimmed(accountId)),
            ("thirdPart", thirdPart),
            Game,
            ("thirdPartAccountAsUserId", thirdPartAccountAsUserId),
            ("revokeUnregisterDirectly", revokeUnregisterDirectly));

    /// <summary>
    /// The code comes before the password in the parameters. Both are strings, so swapped arguments
    /// would still compile.
    /// </summary>
    public void SignUp(string phoneNum, string smsCode, string password, Action<AccountResult> callback) =>
        Post(Settings.SignUp, callback, ("phoneNumber", phoneNum), ("password", password), Game, ("smsCode", smsCode));

    /// <summary>
    /// Unlike the phone sign-up, this sends no confirmation code.
    /// </summary>
    public void SignUpEmail(string email, string password, Action<AccountResult> callback) =>
        Post(Settings.SignUpEmail, callback, ("email", email), ("password", password), Game);

    /// <summary>
    /// Sends the same fields as SignUp; only the Settings entry tells the two apart.
    /// </summary>
    public void SignUpToBinding(string phoneNum, string smsCode, string password, Action<AccountResult> callback) =>
        Post(
            Settings.SignUpToBinding,
            callback,
            ("phoneNumber", phoneNum),
            ("password", password),
            Game,
            ("smsCode", smsCode));

    /// <summary>
    /// Sends the fields of LoginEmail without revokeUnregisterDirectly, to an entry of its own.
    /// </summary>
    public void LoginEmailToBinding(string email, string password, Action<AccountResult> callback) =>
        Post(Settings.LoginEmailToBinding, callback, ("email", email), ("password", password), Game);

    public void RequestSmsCode(string phoneNum, Action<AccountResult> callback) =>
        Post(Settings.RequestSmsCode, callback, ("phoneNumber", phoneNum));

    public void ForgotPassword(string phoneNum, Action<AccountResult> callback) =>
        Post(Settings.ForgotPassword, callback, ("phoneNumber", phoneNum));

    /// <summary>
    /// The password travels as "newPassword", and no phone number is sent: the request carries just
    /// the code and the new password.
    /// </summary>
    public void ResetPassword(string smsCode, string password, Action<AccountResult> callback) =>
        Post(Settings.ResetPassword, callback, ("newPassword", password), ("smsCode", smsCode));

    /// <summary>
    /// Carries only the address, no new password, so it cannot by itself set one.
    /// </summary>
    public void ResetPasswordEmail(string email, Action<AccountResult> callback) =>
        Post(Settings.ResetPasswordEmail, callback, ("email", email));

    public void VerifyEmail(string email, Action<AccountResult> callback) =>
        Post(Settings.VerifyEmail, callback, ("email", email));

    /// <summary>Binds an existing game user to a phone account.</summary>
    public void BindingAcount(string phoneNum, string password, string userId, Action<AccountResult> callback) =>
        Post(
            Settings.BindingAcount,
            callback,
            ("phoneNumber", phoneNum),
            ("password", password),
            Game,
            ("userId", userId));

    /// <summary>Binds an existing game user to an e-mail account.</summary>
    public void BindingAcountEmail(string email, string password, string userId, Action<AccountResult> callback) =>
        Post(Settings.BindingAcountEmail, callback, ("email", email), ("password", password), Game, ("userId", userId));

    /// <summary>Binds an existing game user to the account of a session.</summary>
    public void BindingAccountWithSession(string session, string userId, Action<AccountResult> callback) =>
        Post(Settings.BindingAcountWithSession, callback, ("session", session), Game, ("userId", userId));

    /// <summary>
    /// The session is sent as "sessionToken", as in LoginWithSession, while
    /// BindingAccountWithSession names the same kind of value "session". Keep each name as it is
    /// when changing these calls.
    /// </summary>
    public void UnregisterOfficialAccount(string sessionToken, string userId, Action<AccountResult> callback) =>
        Post(Settings.UnregisterOfficialAccount, callback, ("sessionToken", sessionToken), ("userId", userId), Game);

    /// <summary>
    /// Takes no session or password; the account is named by its platform, its id there and the
    /// game user. The id is trimmed just as in ThirdPartLogin, so both send the same form of it.
    /// </summary>
    public void UnregisterThirdPartAccount(
        string accountId, string thirdPart, string userId, Action<AccountResult> callback) =>
        Post(
            Settings.UnregisterThirdPartAccount,
            callback,
            ("accountId", Trimmed(accountId)),
            ("thirdPart", thirdPart),
            ("userId", userId),
            Game);

    /// <summary>
    /// " 42 " becomes "42", and blank text becomes empty and is still sent. Null throws while the
    /// arguments are being built, before Post is entered, so the caller gets an exception and the
    /// callback is not called.
    /// </summary>
    private static string Trimmed(string accountId) =>
        accountId?.Trim() ?? throw new ArgumentNullException(nameof(accountId));
}
