/*
 * Checks which store addresses of a forced upgrade the app hands to the system. A shell script
 * named xdg-open is put ahead of the real one on the app's search path and appends its arguments
 * to a file, so the test can see what was opened. The refused address comes first, while that file
 * must still be missing.
 */
using System.Diagnostics;

namespace Tresk.App.Tests;

public class UpgradeTests
{
    [Fact]
    public void The_store_address_of_an_upgrade_reaches_the_system_only_if_it_is_a_page()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The stand-in takes the place of the opener of Linux desktops.");
        using var installed = new Installation();
        string opened = Path.Combine(installed.DataFolder, "opened.txt");
        StandInForTheSystemsOpener(installed, opened);

        using (var app = StartUpgrade(installed, "smb://files.example/share"))
        {
            installed.AgreeUntil(app, "Refused to open");
            string refusal = "Refused to open \"smb://files.example/share\": only https, http addresses are opened.";
            Assert.Equal(["[Error] " + refusal], app.LoggedErrors);
            Assert.Equal(0, app.Terminate());
        }

        // Checked once the app has ended, so a late attempt to open the address would have been
        // noted too.
        Assert.False(File.Exists(opened));
        using (var app = StartUpgrade(installed, "https://store.tresk.invalid/tresk"))
        {
            // The wait watches for the script's file, pressing Enter until it appears. If it does
            // not within 90 seconds, reading it at the end fails the test.
            var waited = Stopwatch.StartNew();
            while (!File.Exists(opened) && waited.Elapsed < TimeSpan.FromSeconds(90))
                installed.Display.Press("Return");
            Assert.Equal(0, app.Terminate());
            Assert.Empty(app.LoggedErrors);
        }

        // The script appends, so a second opening would add a line and fail this comparison.
        Assert.Equal("https://store.tresk.invalid/tresk\n", File.ReadAllText(opened));
    }

    /// <summary>Puts first on the search path a program of the name of the system's opener, which notes its address.</summary>
    private static void StandInForTheSystemsOpener(Installation installed, string record)
    {
        string folder = Directory.CreateDirectory(Path.Combine(installed.DataFolder, "bin")).FullName;
        string opener = Path.Combine(folder, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$@\" >> '{record}'\n");
        if (OperatingSystem.IsLinux())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The old path stays behind the new folder so that other programs are still found. Start
        // passes these variables on, so this has to run before the launch.
        installed.Environment["PATH"] = folder + ":" + Environment.GetEnvironmentVariable("PATH");
    }

    private static ChildProcess StartUpgrade(Installation installed, string store)
    {
        // The address goes into the JSON as it is, so it must contain no quotes or backslashes.
        File.WriteAllText(Path.Combine(installed.SampleFolder, "state.json"), $$"""
            { "state": { "main": true }, "versionState": { "Upgrade": true, "Mandatory": true, "Url": "{{store}}" } }
            """);
        return installed.Start();
    }
}
