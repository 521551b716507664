using System.Diagnostics;

namespace Tresk.Tests.Support;

/// <summary>
/// A session bus and a keyring daemon of their own, the keyring unlocked with a password of the test; nothing of the
/// machine's own session is touched.
/// </summary>
public sealed class PrivateKeyring : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();
    private readonly Process _bus;
    private readonly Process? _keyring;

    public PrivateKeyring()
    {
        if (!OperatingSystem.IsLinux())
            throw new PlatformNotSupportedException("The keyring daemon is Linux's.");
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Directory.CreateDirectory(_folder["run"], OwnerOnly);

        // No service folders: a call that comes too early fails instead of starting a second, locked keyring.
        string config = _folder.Write("bus.conf", $"""
            <busconfig>
              <type>session</type>
              <listen>unix:path={_folder["bus"]}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        _bus = Start("dbus-daemon", [$"--config-file={config}", "--nofork", "--print-address=1"]);
        Address = _bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon gave no address.");

        try
        {
            _keyring = Start("gnome-keyring-daemon", ["--foreground", "--unlock", "--components=secrets"]);
            // An empty password makes no login keyring, and so no default collection.
            _keyring.StandardInput.Write("unlocks the test's own keyring");
            _keyring.StandardInput.Close();
            WaitUntilServing(_keyring);
        }
        catch
        {
            // The daemons would otherwise outlive the test that failed to start them.
            Dispose();
            throw;
        }
    }

    /// <summary>The address of the bus, for DBUS_SESSION_BUS_ADDRESS.</summary>
    public string Address { get; }

    /// <summary>The secret under these attribute names and values, read by the keyring's own client.</summary>
    public string Lookup(params string[] attributes)
    {
        using var lookup = Start("secret-tool", ["lookup", .. attributes]);
        string secret = lookup.StandardOutput.ReadToEnd();
        lookup.WaitForExit();
        return secret;
    }

    /// <summary>Locks the default collection, which then asks for its password to open again.</summary>
    public void Lock()
    {
        using var ask = Start("dbus-send", [
            "--session", "--print-reply", "--dest=org.freedesktop.secrets", "/org/freedesktop/secrets",
            "org.freedesktop.Secret.Service.Lock", "array:objpath:/org/freedesktop/secrets/collection/login",
        ]);
        ask.WaitForExit();
        if (ask.ExitCode != 0)
            throw new InvalidOperationException($"The keyring did not lock: {ask.StandardError.ReadToEnd()}");
    }

    public void Dispose()
    {
        foreach (var process in new[] { _keyring, _bus }.OfType<Process>())
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        _folder.Dispose();
    }

    private void WaitUntilServing(Process keyring)
    {
        var waited = Stopwatch.StartNew();
        while (!Serves())
        {
            if (waited.Elapsed > Patience || keyring.HasExited)
                throw new TimeoutException("The keyring daemon never came up on its bus.");
            Thread.Sleep(20);
        }
    }

    private bool Serves()
    {
        using var ask = Start("dbus-send", [
            "--session", "--print-reply", "--dest=org.freedesktop.secrets", "/org/freedesktop/secrets",
            "org.freedesktop.Secret.Service.ReadAlias", "string:default",
        ]);
        string reply = ask.StandardOutput.ReadToEnd();
        ask.WaitForExit();
        return ask.ExitCode == 0 && reply.Contains("/collection/");
    }

    private Process Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["HOME"] = _folder.Path;
        start.Environment["XDG_DATA_HOME"] = _folder["data"];
        start.Environment["XDG_RUNTIME_DIR"] = _folder["run"];
        if (Address is not null)
            start.Environment["DBUS_SESSION_BUS_ADDRESS"] = Address;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
