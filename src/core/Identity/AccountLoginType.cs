namespace Tresk;

/// <summary>The ways to log in; the numbers are stored.</summary>
public enum AccountLoginType
{
    Guest = 0,
    Official = 1,
    Facebook = 2,
    AppleId = 3,
    GooglePlay = 4,
    Amazon = 5,
    WeChat = 6,
    QQ = 7,
    SDK = 8,
}
