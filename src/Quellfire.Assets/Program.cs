using System.Globalization;
using Quellfire.Assets;

if (args is not [var sources, var artifacts])
{
    Console.Error.WriteLine("Packs the game's assets; the build runs it. Arguments: SOURCE-FOLDER ARTIFACTS-FOLDER");
    return 2;
}

// The packs read the same whatever the language of the machine that builds them.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
AppDomain.CurrentDomain.UnhandledException += (_, crash) => Report($"{crash.ExceptionObject}");
Baked.UseFolders(sources, Path.Combine(artifacts, "pack-cache"));
var faults = Packer.Run(new PackFolder(Path.Combine(artifacts, PackFolder.Name)), Console.Out);
foreach (var fault in faults)
{
    Report(fault);
}

return faults.Count == 0 ? 0 : 1;

// In this form the build shows each line as an error of its own.
static void Report(string fault) => Console.Error.WriteLine($"assets : error QF0001: {fault.ReplaceLineEndings(" | ")}");
