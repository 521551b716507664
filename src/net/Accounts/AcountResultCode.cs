namespace Tresk;

/// <summary>
/// Values of <see cref="AccountResult.code"/>; the last two are this client's, the others the service's.
/// </summary>
public enum AcountResultCode
{
    SuccessCode = 0,
    ParamInComplete = -1,
    PhoneNumError = -2,
    SmsCodeError = -3,
    PasswordTooShort = -4,
    GameSymbolError = -5,
    JSONParseError = -99998,
    NetworkError = -99999,
}
