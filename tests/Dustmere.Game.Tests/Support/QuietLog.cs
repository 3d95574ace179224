using System.Runtime.CompilerServices;
using Dustmere.Engine;

namespace Dustmere.Game.Tests.Support;

/// <summary>Keeps the engine log off standard error for the whole test run: tests read the lines they expect through
/// <see cref="LogRecorder"/>, and the hostile files some of them read would fill the output with their bytes.</summary>
internal static class QuietLog
{
    [ModuleInitializer]
    internal static void Silence() => Log.EchoToStandardError = false;
}
