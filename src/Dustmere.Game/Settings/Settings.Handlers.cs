namespace Dustmere.Game.Settings;

public sealed partial class Settings
{
    /// <summary>Switches fast-forward on or off and tells its listeners.</summary>
    public void SetFastForward(bool shouldFastForward) => StoreAndNotify(EditableSettings.FastForward, shouldFastForward);

    /// <summary>Fast-forwards while the player holds the key for it, leaving the stored setting as it is; the
    /// fast-forward listeners hear when fast-forwarding starts or stops.</summary>
    public void HoldFastForward(bool held)
    {
        if (held == fastForwardHeld)
            return;
        var before = IsFastForwarding;
        fastForwardHeld = held;
        NotifyFastForwardChange(before);
    }

    /// <summary>Toggles fast-forward; bound to the fast-forward button.</summary>
    public void FastForwardClicked() => SetFastForward(!FastForward);

    /// <summary>The music slider moved.</summary>
    public void MusicVolumeChanged(float newVolume) => StoreAndNotify(EditableSettings.MusicVol, newVolume, newVolume);

    /// <summary>The sound slider moved.</summary>
    public void SoundVolumeChanged(float newVolume) => StoreAndNotify(EditableSettings.SoundVol, newVolume, newVolume);

    /// <summary>The text-speed slider moved; listeners get the position's multiplier, not the position.</summary>
    /// <remarks>The example box takes the new speed and the display shows its name.</remarks>
    public void TextSpeedChanged(float newSpeed)
    {
        StoreAndNotify(EditableSettings.TextSpeed, newSpeed, TextSpeedOptions[TextSpeedIndex(newSpeed)]);
        ShowTextSpeed(newSpeed);
    }

    /// <summary>The auto-forward toggle changed.</summary>
    public void AutoForwardChanged(bool newBool) => StoreAndNotify(EditableSettings.AutoForward, newBool);

    /// <summary>The auto-forward delay slider moved; the display shows the seconds.</summary>
    public void AutoForwardTimeChanged(float newTime)
    {
        StoreAndNotify(EditableSettings.AutoForwardTime, newTime, newTime);
        ShowDelay(newTime);
    }

    /// <summary>The fullscreen toggle changed: the screen keeps the stored resolution and takes the new mode.</summary>
    public void FullscreenChanged(bool newBool)
    {
        StoreAndNotify(EditableSettings.Fullscreen, newBool);
        var display = LiveScene.Platform.Display;
        var stored = stringSettings[EditableSettings.Resolution].Value;
        var selected = resolutionOptions.FindIndex(option => option.ToString() == stored);
        var size = selected >= 0 ? resolutionOptions[selected] : display.CurrentResolution;
        display.SetResolution(size.Width, size.Height, newBool);
    }

    /// <summary>Takes in a switch of fullscreen made outside the screen (F11 or Alt+Enter): stores it and shows it on
    /// the switch; while the screen is closed, which would write it on closing, the file is written at once.</summary>
    public void FollowDisplayMode()
    {
        var fullscreen = LiveScene.Platform.Display.Fullscreen;
        if (fullscreen == boolSettings[EditableSettings.Fullscreen].Value)
            return;
        StoreAndNotify(EditableSettings.Fullscreen, fullscreen);
        FullscreenToggle?.SetIsOnWithoutNotify(fullscreen);
        if (!Owner.ActiveInHierarchy)
            WriteSettingsFile();
    }

    /// <summary>The resolution dropdown changed: the screen takes the chosen size in the stored mode.</summary>
    /// <remarks>An index outside the offered resolutions changes nothing.</remarks>
    public void ResolutionChanged(int newIndex)
    {
        if (newIndex < 0 || newIndex >= resolutionOptions.Count)
            return;
        var chosen = resolutionOptions[newIndex];
        LiveScene.Platform.Display.SetResolution(chosen.Width, chosen.Height, boolSettings[EditableSettings.Fullscreen].Value);
        StoreAndNotify(EditableSettings.Resolution, chosen.ToString());
    }

    /// <summary>The palette dropdown changed: stores and announces the palette's name, sets the text box's inverted
    /// look and colours the example box.</summary>
    public void PaletteChanged(int newIndex)
    {
        var palette = TextboxPalettes[newIndex];
        StoreAndNotify(EditableSettings.Palette, palette.Name);
        ShowPalette(palette);
    }

    /// <summary>The font dropdown changed: stores the font's name and gives the font to the labels that follow it;
    /// fonts reach labels through the font changer, not through listeners.</summary>
    public void FontChanged(int newIndex)
    {
        StoreAndNotify(EditableSettings.Font, FontDropdownNames[newIndex], notify: false);
        FontChanger?.SetFont(AvailableFonts[newIndex]);
    }
}
