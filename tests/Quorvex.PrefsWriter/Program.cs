using Quorvex.Engine;

// Starts an engine on the given data folder and saves a growing counter until killed, printing each
// value once it is saved, so a crash test can check that nothing reported as saved is ever lost.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Quorvex.PrefsWriter <data folder> [rounds]");
    return 2;
}
int rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : int.MaxValue;
Log.ConsoleEnabled = false;
var engine = EngineHost.Start(new EngineSettings { DataDirectory = Path.GetFullPath(args[0]) });
var counter = engine.Preferences.GetInt("counter");
using var stdout = Console.OpenStandardOutput();
using var output = new StreamWriter(stdout) { AutoFlush = true };
for (int i = 0; i < rounds; i++)
{
    counter++;
    Preferences.SetInt("counter", counter);
    Preferences.SetString("text", $"value {counter}");
    Preferences.Save();
    output.WriteLine(counter);
}
engine.Quit();
return 0;
