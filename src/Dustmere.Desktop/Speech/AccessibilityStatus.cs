using Tmds.DBus.Protocol;

namespace Dustmere.Desktop.Speech;

/// <summary>Whether the desktop's screen reader is switched on, read from AT-SPI's status on the session bus
/// (<c>org.a11y.Bus</c>, <c>/org/a11y/bus</c>, property <c>ScreenReaderEnabled</c> of <c>org.a11y.Status</c>) and
/// watched for changes.</summary>
/// <remarks>D-Bus answers on threads of its own; the state is handed over through fields that the game's thread
/// reads each frame, so no callback of the game ever runs off its thread.</remarks>
internal sealed class AccessibilityStatus : IDisposable
{
    private const string Service = "org.a11y.Bus";
    private const string ObjectPath = "/org/a11y/bus";
    private const string StatusInterface = "org.a11y.Status";
    private const string PropertiesInterface = "org.freedesktop.DBus.Properties";
    private const string Property = "ScreenReaderEnabled";

    private readonly DBusConnection connection;
    private volatile bool screenReaderEnabled;
    private volatile string? failure;
    private IDisposable? watch;

    private AccessibilityStatus(string address) => connection = new DBusConnection(address);

    /// <summary>Whether the screen reader is switched on, as last heard.</summary>
    public bool ScreenReaderEnabled => screenReaderEnabled;

    /// <summary>Why the status could not be read, once it is known that it cannot; none while all is well.</summary>
    public string? Failure => failure;

    /// <summary>Starts reading the status from the session bus at <paramref name="address"/> (none: the desktop's own,
    /// from <c>DBUS_SESSION_BUS_ADDRESS</c>); none when there is no session bus.</summary>
    public static AccessibilityStatus? Start(string? address = null)
    {
        address ??= DBusAddress.Session;
        if (string.IsNullOrEmpty(address))
            return null;
        var status = new AccessibilityStatus(address);
        // On the thread pool, away from any synchronisation context of the caller, so that D-Bus's own loops never
        // wait on the game's thread.
        _ = Task.Run(status.ConnectAsync);
        return status;
    }

    private async Task ConnectAsync()
    {
        try
        {
            await connection.ConnectAsync();
            watch = await connection.AddMatchAsync(
                new MatchRule { Type = MessageType.Signal, Path = ObjectPath, Interface = PropertiesInterface, Member = "PropertiesChanged" },
                static (message, _) => ReadChange(message),
                static notification =>
                {
                    if (notification is { HasValue: true, Value: { } enabled })
                        ((AccessibilityStatus)notification.State!).screenReaderEnabled = enabled;
                },
                emitOnCapturedContext: false, ObserverFlags.None, this);
            screenReaderEnabled = await ReadAsync();
        }
        catch (DBusErrorReplyException)
        {
            // No AT-SPI on this desktop: the screen reader is off, and the watch still hears it if it starts.
            screenReaderEnabled = false;
        }
        catch (Exception exception) when (exception is DBusExceptionBase or IOException or System.Net.Sockets.SocketException)
        {
            failure = exception.Message;
        }
    }

    private Task<bool> ReadAsync()
    {
        MessageBuffer call;
        using (var writer = connection.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(Service, ObjectPath, PropertiesInterface, "Get", "ss", MessageFlags.None);
            writer.WriteString(StatusInterface);
            writer.WriteString(Property);
            call = writer.CreateMessage();
        }
        return connection.CallMethodAsync(call, static (message, _) => message.GetBodyReader().ReadVariantValue().GetBool(), null);
    }

    /// <summary>The new state from a PropertiesChanged signal of the status interface; none when it says nothing of it.</summary>
    private static bool? ReadChange(Message message)
    {
        var reader = message.GetBodyReader();
        if (reader.ReadString() != StatusInterface)
            return null;
        var changed = reader.ReadDictionaryOfStringToVariantValue();
        return changed.TryGetValue(Property, out var value) ? value.GetBool() : null;
    }

    public void Dispose()
    {
        watch?.Dispose();
        connection.Dispose();
    }
}
