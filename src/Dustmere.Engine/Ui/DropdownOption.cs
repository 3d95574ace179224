using Dustmere.Engine.Rendering;

namespace Dustmere.Engine.Ui;

/// <summary>One entry of a dropdown: its text and an optional picture.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);
