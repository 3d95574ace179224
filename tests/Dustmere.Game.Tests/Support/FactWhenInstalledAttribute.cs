namespace Dustmere.Game.Tests.Support;

/// <summary>A fact that needs a program on the PATH; it is skipped, saying so, where the program is missing.</summary>
public sealed class FactWhenInstalledAttribute : FactAttribute
{
    public FactWhenInstalledAttribute(string program)
    {
        if (!IsInstalled(program))
            Skip = $"{program} is not installed on this machine.";
    }

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
