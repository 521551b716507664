/*
 * Plays the sample's hangar through its screen: each test clicks, scrolls and types, then reads
 * the texts and components that result. Play starts a launch on the player folder, so a second
 * Play in one test is a relaunch with the same saved data. xUnit makes a new instance for each
 * test, which gives each its own folder and site.
 */
using CustomUI;
using Tresk.Engine.UI;
using static Tresk.App.Tests.HangarScreen;

namespace Tresk.App.Tests;

public sealed class HangarTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LocalSite _site;

    /// <summary>
    /// The site lives inside the temporary folder, so it is made after the folder and disposed of
    /// before it.
    /// </summary>
    public HangarTests() => _site = new(_folder["site"], Repository.PathOf("sample"));

    public void Dispose()
    {
        _site.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_last_plane_is_reached_through_a_few_rows_and_shows_its_own_mesh_bars_and_rating() => Play(hangar =>
    {
        var firstMesh = Find<UIMesh>("Plane/Airframe").ExternalMesh!;
        Assert.True(((CustomText)Label("Stormcaller High-Altitude Prototype")).EllipsisActive);
        Assert.False(((CustomText)Label("Ironquill")).EllipsisActive);
        // The last plane has no row until the list is scrolled.
        Assert.DoesNotContain("T-1 Fledgling", Texts);

        hangar.App.ScrollDown(Find<ScrollView>("Viewport"), notches: 100);
        hangar.App.Click(Label("T-1 Fledgling"));

        // Inactive texts count too, so this fails if scrolling adds a row for every plane instead
        // of reusing a few.
        Assert.Equal(14, Scene.FindAll<CustomText>(includeInactive: true).Count);
        Assert.Equal("T-1 Fledgling", Find<Text>("HangarPage/Name").Value);
        Assert.NotEqual(firstMesh.Positions, Find<UIMesh>("Plane/Airframe").ExternalMesh!.Positions);
        Assert.Equal(1120 / 2600f, Find<AnchorProgressBar>("HangarStat_0/Track/Bar").Value, 0.001f);
        Assert.Equal(("390", "D"), (Find<Text>("Rating").Value, Find<Text>("Grade").Value));
        Assert.Single(Scene.FindAll<Image>(), image => image.Name == "Marker");
    });

    [Fact]
    public void Settings_changed_just_before_quitting_are_there_at_the_next_launch()
    {
        // The quote and semicolon would break a carelessly built SQL statement, and the other
        // letters a narrow encoding.
        const string callsign = "O'Hara; Ёж 隼";
        Play(hangar =>
        {
            hangar.App.Click(Label("Ironquill"));
            hangar.App.Click(Find<Toggle>("Bloom"));
            hangar.App.Click(Find<Slider>("Thrust"));
            hangar.App.Click(Find<InputField>("Callsign"));
            // The launch ends right after the typing, with no wait for a save.
            hangar.App.Type(callsign);
        });

        Play(_ =>
        {
            Assert.Equal("Ironquill", Find<Text>("HangarPage/Name").Value);
            Assert.Equal(callsign, Find<InputField>("Callsign").Value);
            Assert.False(Find<Toggle>("Bloom").IsOn);
            Assert.False(Find<UIBloom>("Camera").Enabled);
            // The click landed in the slider's middle.
            Assert.Equal(0.5f, Find<Slider>("Thrust").Value, 0.01f);
        });
    }

    [Fact]
    public void Each_language_shows_at_once_and_leaves_the_choice_and_the_list_where_they_were() => Play(hangar =>
    {
        hangar.App.Click(Label("Ironquill"));
        hangar.App.ScrollDown(Find<ScrollView>("Viewport"), notches: 12);
        var row = Label("Vesperine").Center();

        // The hint must differ after each choice, so the language in use at the start must not
        // come first.
        foreach (string language in LanguageManager.SupportedLanguages.Values.Reverse())
        {
            string before = Find<Text>("Hint").Value;
            hangar.App.Click(Find<Dropdown>("Language"));
            hangar.App.Click(Find<Button>($"Rows/{language}"));

            Assert.Equal(language, Find<Text>("Language/Caption").Value);
            Assert.NotEqual(before, Find<Text>("Hint").Value);
            // The bare word "Hangar" has six letters and is let through; anything longer that
            // begins with it fails.
            Assert.DoesNotContain(Texts, text => text.Length > 6 && text.StartsWith("Hangar", StringComparison.OrdinalIgnoreCase));
            Assert.Equal("Ironquill", Find<Text>("HangarPage/Name").Value);
            Assert.Equal(row.Y, Label("Vesperine").Center().Y, 0.5f);
        }
    });

    [Fact]
    public void The_session_logs_in_beats_and_comes_back_after_a_drop() => Play(hangar =>
    {
        hangar.WaitForText("Pilots: 1");
        var session = Scene.Find<Realtime.Realtime>()!;
        // Time passes first, so that the interval below 10 cannot be owed to the login alone.
        hangar.App.Advance(11);
        hangar.App.RunUntil(() => session.MsgIntervalTime < 10);

        hangar.App.Click(Find<Button>("Drop"));
        hangar.WaitForText("Link lost");
        Assert.DoesNotContain("Pilots: 1", Texts);

        // WaitForText passes zero seconds per frame by default, so the delay before reconnecting
        // is advanced by hand.
        hangar.App.Advance(3.1);
        hangar.WaitForText("Pilots: 1");
        // The exact sequence also rules out repeated or skipped states.
        Assert.Equal(
            ["Uplink: Online", "Uplink: Offline", "Uplink: Reconnecting", "Uplink: Online"],
            hangar.App.Logged().Where(line => line.StartsWith("Uplink")));
    });

    [Fact]
    public void The_hangar_opens_without_a_server_and_keeps_trying()
    {
        // The launch still reads the site's settings and packages after this, and Dispose runs
        // again at the end of the test.
        _site.Dispose();
        Play(hangar =>
        {
            hangar.WaitForText("Link lost");
            Assert.False(Find<Button>("Drop").Interactable);

            var session = Scene.Find<Realtime.Realtime>()!;
            long firstTry = session.LoginStartAt;
            // A later login start proves a second try; a quarter second per frame moves the clock
            // towards it.
            hangar.App.RunUntil(() => session.LoginStartAt > firstTry, secondsPerFrame: 0.25);
        });
    }

    [Fact]
    public void A_frame_in_which_no_text_changes_allocates_nothing() => Play(hangar =>
    {
        hangar.WaitForText("Pilots: 1");
        // Lets work that only the first frames do finish before allocations are counted.
        hangar.App.Step(128);

        Assert.Equal(0, Allocations.Of(() => hangar.App.Step(), repeats: 100));
    });

    private void Play(Action<HangarScreen> body) => HangarScreen.Run(_site, _folder["player"], body);
}
