/*
 * Tests the static bridges to Android, and the iOS and social fronts, without a device.
 * Fixtures.OnPhone supplies a simulated phone that answers calls and records them, while
 * Launch.Run with Platform set to Android gives an Android app with no phone behind it, and plain
 * Launch.Run an app elsewhere. Work for the phone's UI thread is done only when the test calls
 * app.Settle, so dialogs and their answers must be awaited that way. The tests also fix which
 * calls fall back to a default, which do nothing and which throw.
 */
namespace Tresk.Shell.Tests;

public class AndroidTests
{
    [Fact]
    public void The_phone_answers_for_its_locale_network_screen_and_settings_page() => Fixtures.OnPhone((app, phone) =>
    {
        (phone.Locale, phone.TimeZone, phone.WifiName, phone.HasNotch) = ("zh-Hant-TW", "Asia/Taipei", "Hangar", true);
        phone.MetaData["known"] = "value";

        // The script part of zh-Hant-TW is skipped: only the language and the country are
        // returned.
        Assert.Equal(("zh", "TW", "Asia/Taipei"), (Android.GetLanguage(), Android.GetCountry(), Android.GetCurrentTimeZone()));
        // The network name arrives inside quotation marks, and the bridge passes them on.
        Assert.Equal(("\"Hangar\"", true), (Android.GetWifiSSID(), AndroidNotchTool.IsNotchScreen()));
        Assert.Equal(("value", null), (Android.GetMetaData("known"), Android.GetMetaData("unknown")));

        Android.OpenSettings();
        Assert.Equal(
            ["android.settings.APPLICATION_DETAILS_SETTINGS", "package:com.treskapps.tresk", "android.intent.category.DEFAULT", 0x10000000],
            Assert.Single(phone.Calls).Arguments);
    });

    [Fact]
    public void A_phone_without_Wi_Fi_starts_up_and_fails_only_for_the_network_name() => Fixtures.OnPhone((app, phone) =>
    {
        // A missing service may cost only the call that needs it. Start-up, the channel lookup and
        // dialogs have to go on working.
        phone.MissingServices.Add("wifi");
        // The channel is read from the phone's metadata, and both the platform and the region
        // follow from it. It must be set before AppSettings is added, which loads the
        // configuration.
        phone.MetaData["Tresk.Channel"] = "Amazon_tresk";
        app.ShipConfig();
        new SceneObject("Settings").Add<AppSettings>();

        Assert.Equal(
            ("Amazon_tresk", Platform.Amazon, ServerRegion.Global),
            (GameConfig.ChannelId, GameConfig.Platform, GameConfig.Region));
        Assert.True(Display.FullScreen);
        Assert.Contains("no Wi-Fi", Assert.Throws<BridgeException>(Android.GetWifiSSID).Message);

        PhoneDialog? shown = null;
        phone.DialogShown += dialog => shown = dialog;
        Android.ShowDialog("Title", "Message", "Ok");
        app.Settle(phone);
        Assert.Equal("Title", shown?.Title);
    });

    /// <summary>
    /// No phone is attached at first, so the first use of each bridge class fails. The failure is
    /// kept: even after Attach the very same exception object is thrown again, so a phone must be
    /// present before a bridge is first used.
    /// </summary>
    [Fact]
    public void A_set_up_that_failed_is_not_tried_again() => Launch.Run(new() { Platform = RunningPlatform.Android }, app =>
    {
        Func<object?>[] calls =
            [() => Android.GetMetaData("key"), () => AndroidPrefs.HasKey("key"), () => AndroidNotchTool.IsNotchScreen()];
        var failures = calls.Select(call => Assert.Throws<BridgeException>(call)).ToArray();

        SimulatedPhone.Attach();
        Assert.All(calls.Zip(failures), pair => Assert.Same(pair.Second, Assert.Throws<BridgeException>(pair.First)));
    });

    /// <summary>
    /// Off Android there are three outcomes. Dialogs, toasts, events and sharing do nothing;
    /// language, country, network name and notch give fixed values; metadata, the settings page and
    /// preferences throw. The ru-RU locale shows that "en" and "US" do not come from the machine.
    /// </summary>
    [Fact]
    public void Off_Android_the_bridges_give_defaults_do_nothing_or_fail() => Launch.Run(new() { Locale = "ru-RU" }, app =>
    {
        Android.ShowDialog("Title", "Message", "Ok");
        Android.ShowToast("Text");
        OceanEnginePlugin.Login("user", "channel");
        ShareBinding.ShareTextTo("text");

        Assert.Equal(("en", "US", null), (Android.GetLanguage(), Android.GetCountry(), Android.GetWifiSSID()));
        Assert.Equal((false, null), (AndroidNotchTool.IsNotchScreen(), OceanEnginePlugin.Call("GetChannel")));
        Action[] failing = [() => Android.GetMetaData("key"), Android.OpenSettings, () => AndroidPrefs.HasKey("key")];
        Assert.All(failing, call => Assert.Throws<BridgeException>(call));
    });

    /// <summary>
    /// Expected codes are -1 for the positive button and -2 for the negative one. Back on a
    /// cancelable dialog also gives -1. A null code means that the press has no effect: an empty
    /// text creates no negative button, and back is ignored when the dialog is not cancelable.
    /// </summary>
    [Theory]
    [InlineData(null, false, "positive", -1), InlineData("No", true, "negative", -2), InlineData("No", true, "back", -1)]
    [InlineData("", false, "negative", null), InlineData("No", false, "back", null)]
    public void A_dialog_reports_its_button_once_on_the_UI_thread(
        string? negative, bool cancelable, string pressed, int? code) => Fixtures.OnPhone((app, phone) =>
    {
        PhoneDialog dialog = null!;
        List<(int, bool)> answers = [];
        phone.DialogShown += shown => dialog = shown;
        Android.ShowDialog("Title", "Message", "Yes", negative, cancelable, button => answers.Add((button, phone.UiThread.IsCurrent)));
        // The dialog is still null until the phone has handled the request, so this must come
        // before any press.
        app.Settle(phone);

        Action press = pressed switch { "positive" => dialog.PressPositive, "negative" => dialog.PressNegative, _ => dialog.PressBack };
        press();
        // The second press hits a dialog that has already answered and must not report again.
        press();
        app.Settle(phone);

        // The dialog stays open exactly in the cases without an answer.
        Assert.Equal(("Title", "Message", "Yes", code is null), (dialog.Title, dialog.Message, dialog.Positive, dialog.IsOpen));
        Assert.Equal(code is null ? [] : [(code.Value, true)], answers);
    });

    [Fact]
    public void Shared_preferences_keep_their_types_and_change_only_on_commit() => Fixtures.OnPhone((app, phone) =>
    {
        // The float is read with a default of 9, to tell the caller's default from a plain zero.
        static (string?, int, long, float, bool) Read() => (AndroidPrefs.GetString("s"), AndroidPrefs.GetInt("i"),
            AndroidPrefs.GetLong("l"), AndroidPrefs.GetFloat("f", 9), AndroidPrefs.GetBool("b"));

        // Each put returns the editor, which allows the chain. 1L << 40 does not fit an int, so a
        // detour through 32 bits would lose it.
        var editor = AndroidPrefs.Edit().CallObject("putString", "s", "text").CallObject("putInt", "i", 1)
            .CallObject("putLong", "l", 1L << 40).CallObject("putFloat", "f", 0.5f).CallObject("putBoolean", "b", true);
        Assert.Equal(("", 0, 0, 9, false), Read());

        editor.Call("commit");
        Assert.Equal(("text", 1, 1L << 40, 0.5f, true), Read());
        Assert.True(AndroidPrefs.HasKey("i"));
        // A value must be read with the type it was stored with: asking for the int as a string
        // throws instead of converting.
        Assert.Throws<BridgeException>(() => AndroidPrefs.GetString("i"));
    });

    [Fact]
    public void Attribution_events_reach_their_class() => Fixtures.OnPhone((app, phone) =>
    {
        OceanEnginePlugin.Init("app", "mi");
        OceanEnginePlugin.Register("u", "a");
        OceanEnginePlugin.Login("u", "b");
        OceanEnginePlugin.Purchase("Gems", "g1", "wallet", 6);
        OceanEnginePlugin.Logout();

        Assert.Equal(["Init(app, mi)", "Register(u, a)", "Login(u, b)", "Purchase(Gems, g1, wallet, 6)", "Logout()"], phone.CallTexts());
        Assert.Equal("mi", OceanEnginePlugin.Call("GetChannel"));
        // On Android a method name that does not exist throws. Off Android, Call returns null.
        Assert.Throws<BridgeException>(() => OceanEnginePlugin.Call("GetChanel"));
    });

    [Fact]
    public void A_texture_is_written_once_and_a_text_is_shared_without_its_address() => Fixtures.OnPhone((app, phone) =>
    {
        var texture = new PixelTexture(4, 2);
        ShareBinding.ShareImgTo(texture);
        // Changes the pixels after the first share. The second share passes the same file, and its
        // last pixel still has alpha 0, so the image is written once per texture and later edits
        // are not shared.
        texture.Pixels.AsSpan().Fill(255);
        ShareBinding.ShareImgTo(texture);
        // A missing texture leads to a warning and no call to the phone.
        ShareBinding.ShareImgTo(null);
        ShareBinding.ShareTextTo("Join me", "https://example.org/");

        string file = Assert.Single(Directory.GetFiles(Application.PersistentFolder, "share_*.png"));
        Assert.Equal(0, PixelTexture.Decode(File.ReadAllBytes(file)).GetPixel(3, 1).A);
        // The address given with the text is not passed on: the last argument is empty.
        Assert.Equal([$"shareImgTo({file}, , , )", $"shareImgTo({file}, , , )", "shareTextTo(Join me, )"], phone.CallTexts());
        Assert.Equal(["ShareImgTo: texture is null"], app.Logged(LogKind.Warning));
    });

    [Fact]
    public void Without_their_classes_sharing_only_logs_and_attribution_fails() =>
        Launch.Run(new() { Platform = RunningPlatform.Android }, app =>
        {
            ShareBinding.ShareTextTo("text");
            // Also takes the sharing errors off the log, so that the count at the end covers only
            // the two Logout calls.
            Assert.NotEmpty(app.TakeErrors());

            Assert.Throws<BridgeException>(OceanEnginePlugin.Logout);
            Assert.Throws<BridgeException>(OceanEnginePlugin.Logout);
            // Both calls throw, but the failure is logged once.
            Assert.Single(app.TakeErrors());
        });

    [Fact]
    public void The_iOS_and_social_fronts_never_call_back() => Launch.Run(app =>
    {
        int probes = 0;
        var social = FaceBookSdk.FaceBookSdkManager.InstAC!;
        // The button's action must not run, as no real alert is ever answered here.
        IOSNativeAlert.ShowAlertMessage("Title", "Message", new IOSNativeAlert.AlertButton("Ok", () => Assert.Fail("pressed")));
        // The first function is asked exactly once. Even though it returns true, the second one
        // must not be called.
        social.InitSDK(() => ++probes > 0, () => Assert.Fail("started"));
        social.Printf("{}");

        Assert.Equal((1, "FaceBookSdkManager => {}"), (probes, app.Logged()[^1]));
    });
}
