using System.Collections.Concurrent;

namespace Tresk.Net.Tests;

public class AccountTests
{
    private readonly ConcurrentQueue<string> _requests = new();

    [Fact]
    public void Every_operation_posts_its_members_in_order_to_its_path() => Launch.Run(app =>
    {
        using var server = Serve(200, "{}");
        var accounts = Create(server.Url);
        const string Game = "game:KWQ", Revoke = "revokeUnregisterDirectly";
        (Action<Action<AccountResult>> Call, string Request)[] operations =
        [
            (done => accounts.Login("1", "p", true, done), $"login {{phoneNumber:1,password:p,{Game},{Revoke}:true}}"),
            (done => accounts.LoginEmail("e", "p", false, done),
                $"loginemail {{email:e,password:p,{Game},{Revoke}:false}}"),
            (done => accounts.LoginWithSession("s", true, done),
                $"loginwithsession {{sessionToken:s,{Game},{Revoke}:true}}"),
            (done => accounts.OneKeyLoginWithToken("t", done), $"oneKeyloginwithtoken {{token:t,{Game},{Revoke}:false}}"),
            (done => accounts.ThirdPartLogin(" a ", "x", true, false, done),
                $"thirdpartlogin {{accountId:a,thirdPart:x,{Game},thirdPartAccountAsUserId:true,{Revoke}:false}}"),
            (done => accounts.SignUp("1", "c", "p", done), $"signup {{phoneNumber:1,password:p,{Game},smsCode:c}}"),
            (done => accounts.SignUpEmail("e", "p", done), $"signupemail {{email:e,password:p,{Game}}}"),
            (done => accounts.SignUpToBinding("1", "c", "p", done),
                $"signuptobinding {{phoneNumber:1,password:p,{Game},smsCode:c}}"),
            (done => accounts.LoginEmailToBinding("e", "p", done), $"loginemailtobinding {{email:e,password:p,{Game}}}"),
            (done => accounts.RequestSmsCode("1", done), "requestSmsCode {phoneNumber:1}"),
            (done => accounts.ForgotPassword(null!, done), "forgotpassword {phoneNumber:null}"),
            (done => accounts.ResetPassword("c", "p", done), "resetpassword {newPassword:p,smsCode:c}"),
            (done => accounts.ResetPasswordEmail("e", done), "resetpasswordwithemail {email:e}"),
            (done => accounts.VerifyEmail("e", done), "verifyemail {email:e}"),
            (done => accounts.BindingAcount("1", "p", "u", done),
                $"bindingacount {{phoneNumber:1,password:p,{Game},userId:u}}"),
            (done => accounts.BindingAcountEmail("e", "p", "u", done),
                $"bindingacountemail {{email:e,password:p,{Game},userId:u}}"),
            (done => accounts.BindingAccountWithSession("s", "u", done),
                $"bindingacountwithsession {{session:s,{Game},userId:u}}"),
            (done => accounts.UnregisterOfficialAccount("s", "u", done),
                $"unregisterofficialaccount {{sessionToken:s,userId:u,{Game}}}"),
            (done => accounts.UnregisterThirdPartAccount(" a ", "x", "u", done),
                $"unregisterthirdpartaccount {{accountId:a,thirdPart:x,userId:u,{Game}}}"),
        ];

        foreach (var (call, request) in operations)
        {
            Assert.True(Await(app, call).Success);
            Assert.Equal("/user/" + request, app.Take(_requests).Replace("\"", ""));
            accounts.SettingsLoader = null;
        }
    });

    [Theory]
    [InlineData(false, "KWQ"), InlineData(true, "other")]
    public void Extra_parameters_follow_the_members_and_replace_one_only_when_allowed(bool allowed, string game) => Launch.Run(app =>
    {
        using var server = Serve(200, "{}");
        var accounts = Create(server.Url);
        accounts.ExtraParamCanReplaceParam = allowed;
        accounts.AddExtraParam(new Members { ["z"] = 1, ["game"] = "other", ["a"] = 2 });
        accounts.AddExtraParam("z", 3);

        Await(app, done => accounts.BindingAccountWithSession("s", "u", done));
        Assert.EndsWith($$"""{"session":"s","game":"{{game}}","userId":"u","z":3,"a":2}""", app.Take(_requests));
        Assert.Equal(allowed ? [] : ["Extra Param Contain Exist Key : game"], app.TakeErrors());
    });

    [Theory]
    [InlineData(500, """{"code":-2}""", -2), InlineData(500, """{"msg":"oops"}""", -99999)]
    [InlineData(502, "<html>", -99998)]
    [InlineData(200, "null", -99998), InlineData(200, "", -99998), InlineData(200, """{"code":"abc"}""", -99998)]
    public void A_failure_never_reads_as_success(int status, string body, int code) => Launch.Run(app =>
    {
        using var server = Serve(status, body);
        Assert.Equal(code, Await(app, done => Create(server.Url).VerifyEmail("e", done)).code);
    });

    [Fact]
    public void A_reply_fills_the_result_and_stays_out_of_the_log() => Launch.Run(app =>
    {
        using var server = Serve(
            200, """{"msg":"m","userId":7,"session":"s","phone":"p","email":"e","username":"n","realNameId":3,"userToken":"t","x":[]}""");

        var got = Await(app, done => Create(server.Url).Login("1", "password", false, done));
        Assert.Equal(
            (true, "m", "7", "s", "p", "e", "n", 3, "t"),
            (got.Success, got.msg, got.userId, got.session, got.phone, got.email, got.username, got.realNameId,
                got.userToken));
        Assert.Empty(app.Logged());
    });

    [Theory]
    [InlineData(Security.Trusted), InlineData(Security.Untrusted), InlineData(Security.WrongHost)]
    public void A_silent_or_unverified_server_is_a_network_error(Security security) => Launch.Run(app =>
    {
        using var server = new TestServer(Waiting.UntilAborted, security);
        var result = Await(app, done =>
        {
            Create(server.Url).Login("1", "hush", false, done);
            if (security == Security.Trusted)
                app.Advance(20);
        });

        Assert.Equal(-99999, result.code);
        Assert.StartsWith($"{server.Url}user/login\n", Assert.Single(app.Logged()));
        Assert.DoesNotContain("hush", app.Logged()[0]);
    });

    [Fact]
    public void Misuse_is_refused_before_anything_is_sent() => Launch.Run(app =>
    {
        var unset = new SceneObject("accounts").Add<UserAccountMgr>();
        Assert.Equal("_userAccountSettings not Loaded",
            Assert.Throws<InvalidOperationException>(() => unset.VerifyEmail("e", _ => { })).Message);
        var plain = Create("http://localhost");
        Assert.Contains("https", Assert.Throws<InvalidOperationException>(() => plain.VerifyEmail("e", _ => { })).Message);
        Assert.Throws<ArgumentNullException>(
            () => Create("https://localhost").ThirdPartLogin(null!, "x", false, false, _ => { }));
    });

    private static UserAccountMgr Create(string address)
    {
        Deployment.Current = Deployment.Current with { AccountServer = address };
        var accounts = new SceneObject("accounts").Add<UserAccountMgr>();
        accounts.SettingsLoader = name => name == "UserAccountSettings" ? new UserAccountSettings() : null;
        accounts.ShowLog = true;
        return accounts;
    }

    private static AccountResult Await(TestApp app, Action<Action<AccountResult>> call)
    {
        ConcurrentQueue<AccountResult> results = [];
        call(results.Enqueue);
        return app.Take(results);
    }

    private TestServer Serve(int status, string body) => new(
        async context =>
        {
            _requests.Enqueue($"{context.Request.Path} {await new StreamReader(context.Request.Body).ReadToEndAsync()}");
            context.Response.StatusCode = status;
            await context.Response.WriteAsync(body);
        },
        Security.Trusted);
}
