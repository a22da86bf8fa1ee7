using System.Globalization;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

// Usage: NukoFarm.SettingsProbe <database> <step>...
// Steps: string KEY VALUE | int KEY VALUE | float KEY VALUE | delete KEY | commit | say TEXT | hang
// "say" writes a line to standard output so the test knows how far the probe got; "hang" waits to be killed.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: NukoFarm.SettingsProbe <database> <step>...");
    return 2;
}

var store = SettingsStore.OpenFile(args[0], new GameLog(enabled: true) { EchoToConsole = true });
for (int i = 1; i < args.Length; i++)
{
    switch (args[i])
    {
        case "string": store.SetString(args[++i], args[++i]); break;
        case "int": store.SetInt(args[++i], int.Parse(args[++i], CultureInfo.InvariantCulture)); break;
        case "float": store.SetFloat(args[++i], float.Parse(args[++i], CultureInfo.InvariantCulture)); break;
        case "delete": store.DeleteKey(args[++i]); break;
        case "commit": store.CommitFrame(); break;
        case "say": Console.Out.WriteLine(args[++i]); Console.Out.Flush(); break;
        case "hang": Thread.Sleep(Timeout.Infinite); break;
        default: Console.Error.WriteLine("unknown step " + args[i]); return 2;
    }
}
store.Dispose();
return 0;
