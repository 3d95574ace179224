using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Dustmere.Desktop.Tests.Speech;

/// <summary>A D-Bus session bus of the test's own, with a stand-in for AT-SPI's status object whose screen-reader
/// flag the test switches.</summary>
public sealed class PrivateSessionBus : IDisposable
{
    private readonly Process daemon;
    private readonly DBusConnection service;
    private readonly StatusObject status = new();

    private PrivateSessionBus(Process daemon, string address)
    {
        this.daemon = daemon;
        Address = address;
        service = new DBusConnection(address);
        // Off the test's synchronisation context: the connection's receive loop must not count as the test's own work.
        Task.Run(async () =>
        {
            await service.ConnectAsync();
            service.AddMethodHandler(status);
            await service.RequestNameAsync("org.a11y.Bus");
        }).Wait(TimeSpan.FromSeconds(5));
    }

    /// <summary>The bus's address.</summary>
    public string Address { get; }

    /// <summary>Whether dbus-daemon is installed.</summary>
    public static bool Available => File.Exists("/usr/bin/dbus-daemon");

    /// <summary>Starts a bus with the status object, the screen reader switched off.</summary>
    public static PrivateSessionBus Start()
    {
        // Both outputs are taken, so the daemon never holds the test run's own output open.
        var start = new ProcessStartInfo("/usr/bin/dbus-daemon") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" })
            start.ArgumentList.Add(argument);
        var daemon = Process.Start(start)!;
        daemon.ErrorDataReceived += static (_, _) => { };
        daemon.BeginErrorReadLine();
        var address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon gave no address.");
        return new PrivateSessionBus(daemon, address.Trim());
    }

    /// <summary>Switches the screen reader flag and announces the change as AT-SPI does.</summary>
    public void SetScreenReaderEnabled(bool enabled)
    {
        status.Enabled = enabled;
        using var writer = service.GetMessageWriter();
        writer.WriteSignalHeader(null, StatusObject.ObjectPath, "org.freedesktop.DBus.Properties", "PropertiesChanged", "sa{sv}as");
        writer.WriteString("org.a11y.Status");
        var dictionary = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("ScreenReaderEnabled");
        writer.WriteVariantBool(enabled);
        writer.WriteDictionaryEnd(dictionary);
        writer.WriteArray(Array.Empty<string>());
        service.TrySendMessage(writer.CreateMessage());
    }

    public void Dispose()
    {
        service.Dispose();
        daemon.Kill();
        daemon.WaitForExit();
        daemon.Dispose();
    }

    /// <summary>Answers Get of org.a11y.Status.ScreenReaderEnabled.</summary>
    private sealed class StatusObject : IPathMethodHandler
    {
        public const string ObjectPath = "/org/a11y/bus";

        public volatile bool Enabled;

        public string Path => ObjectPath;

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            if (request.InterfaceAsString != "org.freedesktop.DBus.Properties" || request.MemberAsString != "Get")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            using var writer = context.CreateReplyWriter("v");
            writer.WriteVariantBool(Enabled);
            context.Reply(writer.CreateMessage());
            return ValueTask.CompletedTask;
        }
    }
}
