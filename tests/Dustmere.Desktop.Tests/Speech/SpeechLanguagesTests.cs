/*
 * Checks that SpeechLanguages.CodeOf turns an English language name into its two-letter code,
 * ignoring case and surrounding spaces, and returns null for a name it doesn't know.
 */
using Dustmere.Desktop.Speech;

namespace Dustmere.Desktop.Tests.Speech;

public sealed class SpeechLanguagesTests
{
    [Theory]
    [InlineData("English", "en")]
    [InlineData("French", "fr")]
    [InlineData("Arabic", "ar")]
    [InlineData("German", "de")]
    [InlineData(" spanish ", "es")]
    public void EnglishNamesBecomeTwoLetterCodes(string name, string code) => Assert.Equal(code, SpeechLanguages.CodeOf(name));

    [Fact]
    public void AnUnknownNameHasNoCode() => Assert.Null(SpeechLanguages.CodeOf("Klingonese"));
}
