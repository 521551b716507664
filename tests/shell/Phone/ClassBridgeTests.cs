/*
 * Checks that ClassBridge on the simulated phone is as strict as Java's native interface, and that
 * a failure on the UI thread stays contained. Wrong names and types have to end in a
 * BridgeException that carries the Java error, and no such call may enter phone.Calls.
 */
namespace Tresk.Shell.Tests;

public class ClassBridgeTests
{
    /// <summary>
    /// Signatures have to match exactly: a long as the fourth argument of Purchase isn't narrowed,
    /// and a null there finds no method either. "ToString" fails because C# members of the
    /// simulated object aren't Java methods. The last case has the right names and types but runs
    /// off the UI thread.
    /// </summary>
    [Fact]
    public void A_misspelt_or_mistyped_call_fails_as_on_a_device() => Fixtures.OnPhone((app, phone) =>
    {
        var activity = ClassBridge.CurrentActivity;
        var attribution = ClassBridge.Class("com.treskapps.oceanengine.OceanEngine");
        (Action Call, string Failure)[] cases =
        [
            (() => ClassBridge.Class("android.widget.Tost"), "ClassNotFoundException: android.widget.Tost"),
            (() => activity.Call("getPackagename"), "NoSuchMethodError: android.app.Activity.getPackagename()"),
            (() => activity.Call("ToString"), "NoSuchMethodError"),
            (() => ClassBridge.Class("android.app.Activity").Call("getWindow"), "NoSuchMethodError"),
            (() => attribution.Call("Purchase", "a", "b", "c", 6L), "Purchase(String, String, String, Int64)"),
            (() => attribution.Call("Purchase", "a", "b", "c", null), "NoSuchMethodError"),
            (() => attribution.Call("Login", "a"), "NoSuchMethodError"),
            (() => activity.Call("runOnUiThread", new Android.OnClickListener(null)), "NoSuchMethodError"),
            (() => activity.Call<int>("getPackageName"), "getPackageName does not give"),
            (() => ClassBridge.Class("android.widget.Toast").Get<int>("LENGTH_SHOT"), "NoSuchFieldError"),
            (() => ClassBridge.New("android.content.Intent", 5), "<init>(Int32)"),
            (() => ClassBridge.New("android.app.AlertDialog$Builder", activity).Call("create"), "UI thread"),
        ];

        Assert.All(cases, bad => Assert.Contains(bad.Failure, Assert.Throws<BridgeException>(bad.Call).Message));
        Assert.Empty(phone.Calls);
    });

    [Fact]
    public void A_failure_on_the_UI_thread_is_logged_and_the_thread_goes_on() => Fixtures.OnPhone((app, phone) =>
    {
        ClassBridge.CurrentActivity.Call("runOnUiThread", new BridgeRunnable(() => throw new InvalidOperationException("broken")));
        // Settle posts to the same UI thread and waits for it, so its return shows that the thread
        // outlived the exception.
        app.Settle(phone);

        Assert.Equal(["InvalidOperationException: broken"], app.TakeErrors());
    });
}
