using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;
using Dustmere.Game.Persistence;

// Writes the settings file and a save over and over through the game's own file layer, numbering each record from
// one past the settings file's record, and prints "start N" and then "written N" once both files of record N are
// complete. tools/crash-safety.sh kills it at random moments and checks that each file then holds a whole record: the
// one it held before, or one this run wrote or was writing. Usage: Dustmere.CrashWriter <user data folder>
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: Dustmere.CrashWriter <user data folder>");
    return 2;
}
Log.EchoToStandardError = false;
var folders = new DataFolders(args[0], AppContext.BaseDirectory);
SaveLoadMachine.UsePlatform(new HeadlessPlatform(folders).Platform);
// Records of a real save's size, so that a write takes as long as the game's: choices and a long name.
var choices = Enumerable.Range(0, 200).Select(i => "key " + i).ToArray();
var before = new SettingsData();
var start = SaveLoadMachine.ReadSettings(before) && long.TryParse(before.font.Replace("Record ", ""), out var last) ? last + 1 : 0;
Console.Out.WriteLine("start " + start);
Console.Out.Flush();
for (var record = start; ; record++)
{
    SaveLoadMachine.WriteSettings(new SettingsData { font = "Record " + record, autoForwardTime = 5f });
    SaveLoadMachine.WriteSave("save_1.sav", new SaveData { dialogueName = "Record " + record, choices = choices });
    SaveLoadMachine.ClearSaveCache();
    Console.Out.WriteLine("written " + record);
    Console.Out.Flush();
}
