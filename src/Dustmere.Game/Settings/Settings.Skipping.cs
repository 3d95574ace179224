namespace Dustmere.Game.Settings;

public sealed partial class Settings
{
    private bool onUnreadLine;

    /// <summary>The story shows a line: <paramref name="unread"/> when the player has not been shown it before. Unless
    /// <see cref="SkipUnseen"/> is on, fast-forward stops at such a line: the switch goes off, and a held key waits
    /// for the next line read before.</summary>
    public void ShowingLine(bool unread)
    {
        var before = IsFastForwarding;
        onUnreadLine = unread;
        if (unread && !SkipUnseen && FastForward)
            boolSettings[EditableSettings.FastForward] = (false, Pair(boolSettings, EditableSettings.FastForward).Listeners);
        NotifyFastForwardChange(before);
    }

    /// <summary>The switch for skipping lines not read before was set.</summary>
    public void SkipUnseenChanged(bool skipUnseen)
    {
        var before = IsFastForwarding;
        StoreAndNotify(EditableSettings.SkipUnseen, skipUnseen);
        NotifyFastForwardChange(before);
    }

    /// <summary>The fast-forward listeners hear when fast-forwarding starts or stops.</summary>
    private void NotifyFastForwardChange(bool before)
    {
        if (IsFastForwarding != before)
            Pair(boolSettings, EditableSettings.FastForward).Listeners?.Invoke(IsFastForwarding);
    }
}
