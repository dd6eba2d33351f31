using System.Globalization;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;

// Stands in for a game that saves its preferences every frame: opens the store at PATH as the
// game does (written on a worker thread) and, forever, bumps a generation number, writes it into
// KEYS keys of each type and flushes. The crash-safety test kills it at random moments and checks
// the file it leaves behind.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var keyCount))
{
    Console.Error.WriteLine("usage: PetGame.PrefsWriter PATH KEYS");
    return 2;
}

using var log = DiagnosticLog.Create(null);
var store = PreferenceStore.OpenFileWrittenInBackground(args[0], log);
var generation = store.GetInt("generation");
var announced = false;
while (true)
{
    generation++;
    store.SetInt("generation", generation);
    for (var k = 0; k < keyCount; k++)
    {
        store.SetInt("int" + k, generation);
        store.SetFloat("float" + k, generation + 0.5f);
        store.SetString("string" + k, "value " + generation);
    }

    store.Flush();
    if (!announced)
    {
        store.Close();
        // Tells the test that at least one full state reached the file.
        Console.WriteLine("flushing");
        Console.Out.Flush();
        announced = true;
    }
}
