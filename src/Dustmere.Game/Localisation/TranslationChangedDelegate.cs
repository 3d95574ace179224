namespace Dustmere.Game.Localisation;

/// <summary>A listener of language changes; told whether the new current language is English.</summary>
public delegate void TranslationChangedDelegate(bool isEnglish);
