using Microsoft.Data.Sqlite;

namespace Tresk.App.Tests;

/// <summary>Positions are those of a 960x540 window, half the templates' size.</summary>
public class HangarWindowTests
{
    private const string Amber = "#ffb347";

    [Theory]
    [InlineData("desktop"), InlineData("--platform=android")]
    public void A_plane_scrolled_to_and_a_typed_callsign_are_there_after_a_relaunch(string platform)
    {
        string[] arguments = platform == "desktop" ? [] : [platform];
        using var installed = new Installation(960, 540);
        var display = installed.Display;

        Play(installed, arguments, () =>
        {
            display.WaitFor(shot => shot.Is(29, 130, Amber) && CallsignInk(shot) == 0);
            display.ScrollDown(135, 300, notches: 50);
            display.Click(135, 476);
            display.WaitFor(shot => shot.Is(29, 476, Amber));

            // The system sends no text until the field has asked for it, which its caret shows.
            display.Click(820, 403);
            display.WaitFor(shot => CallsignInk(shot) > 0);
            display.Type("Night Owl");
            display.Press("Return");

            // Input arrives in order: once the switch is off, every letter is in.
            display.Click(906, 438);
            display.WaitFor(BloomIsOff);
        });
        Assert.Equal("Night Owl, T-1 Fledgling, 0", SavedPilot(installed));

        Play(installed, arguments, () => display.WaitFor(shot => CallsignInk(shot) > 40 && BloomIsOff(shot)).Save("hangar"));
    }

    private static void Play(Installation installed, string[] arguments, Action play)
    {
        using var app = installed.Start(arguments);
        installed.AgreeUntil(app, Installation.Ready);
        app.WaitForLine("Uplink: Online");
        play();
        Assert.Equal(0, app.Terminate());
        Assert.True(app.LoggedErrors.Length == 0, app.Output);
    }

    /// <summary>The field's pixels that are brighter than its hint.</summary>
    private static int CallsignInk(Screenshot shot) => shot.Count(732, 393, 100, 20, pixel => pixel.R > 160);

    private static bool BloomIsOff(Screenshot shot) => shot.Is(896, 438, "#eef3fa") && shot[918, 438].B < 120;

    private static object? SavedPilot(Installation installed)
    {
        string file = Path.Combine(installed.DataFolder, "files", "database.db");
        using var database = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=false");
        database.Open();
        using var query = new SqliteCommand(
            "SELECT Callsign || ', ' || Name || ', ' || Bloom FROM pilot JOIN plane ON plane.id = pilot.Plane", database);
        return query.ExecuteScalar();
    }
}
