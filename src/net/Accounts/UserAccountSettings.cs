using Tresk.Engine;

namespace Tresk;

/// <summary>Where the account service is; each property is the full address of one request.</summary>
public class UserAccountSettings : DataAsset
{
    /// <summary>An https address without a trailing slash; an asset that gives none gets the deployment's.</summary>
    [Stored] private string _baseUrl = Deployment.Current.AccountServer.TrimEnd('/');

    [Stored] private string _bindingAcount = "/user/bindingacount";
    [Stored] private string _bindingAcountEmail = "/user/bindingacountemail";
    [Stored] private string _bindingAcountWithSession = "/user/bindingacountwithsession";
    [Stored] private string _forgotPassword = "/user/forgotpassword";
    [Stored] private string _login = "/user/login";
    [Stored] private string _loginEmail = "/user/loginemail";
    [Stored] private string _loginWithSession = "/user/loginwithsession";
    [Stored] private string _requestSmsCode = "/user/requestSmsCode";
    [Stored] private string _resetPassword = "/user/resetpassword";
    [Stored] private string _resetPasswordEmail = "/user/resetpasswordwithemail";
    [Stored] private string _signUp = "/user/signup";
    [Stored] private string _signUpEmail = "/user/signupemail";
    [Stored] private string _signUpToBinding = "/user/signuptobinding";
    [Stored] private string _loginEmailToBinding = "/user/loginemailtobinding";
    [Stored] private string _verifyEmail = "/user/verifyemail";
    [Stored] private string _thirdPartLogin = "/user/thirdpartlogin";
    [Stored] private string _unregisterThirdPartAccount = "/user/unregisterthirdpartaccount";
    [Stored] private string _unregisterOfficialAccount = "/user/unregisterofficialaccount";
    [Stored] private string _oneKeyLogin = "/user/oneKeyloginwithtoken";

    /// <summary>The game's id with the service.</summary>
    public string Game = "KWQ";

    /// <summary>Seconds allowed for each request.</summary>
    public int Timeout = 20;

    public string BindingAcount => _baseUrl + _bindingAcount;

    public string BindingAcountEmail => _baseUrl + _bindingAcountEmail;

    public string BindingAcountWithSession => _baseUrl + _bindingAcountWithSession;

    public string ForgotPassword => _baseUrl + _forgotPassword;

    public string Login => _baseUrl + _login;

    public string LoginEmail => _baseUrl + _loginEmail;

    public string LoginWithSession => _baseUrl + _loginWithSession;

    public string RequestSmsCode => _baseUrl + _requestSmsCode;

    public string ResetPassword => _baseUrl + _resetPassword;

    public string ResetPasswordEmail => _baseUrl + _resetPasswordEmail;

    public string SignUp => _baseUrl + _signUp;

    public string SignUpEmail => _baseUrl + _signUpEmail;

    public string SignUpToBinding => _baseUrl + _signUpToBinding;

    public string LoginEmailToBinding => _baseUrl + _loginEmailToBinding;

    public string VerifyEmail => _baseUrl + _verifyEmail;

    public string ThirdPartLogin => _baseUrl + _thirdPartLogin;

    public string UnregisterThirdPartAccount => _baseUrl + _unregisterThirdPartAccount;

    public string UnregisterOfficialAccount => _baseUrl + _unregisterOfficialAccount;

    public string OneKeyLogin => _baseUrl + _oneKeyLogin;
}
