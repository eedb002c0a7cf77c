/*
 * Turns the asset modules into two sets of files, those built into the game and those for the
 * mirror. Run lets each module fill one shared Pack, serializes the bundles, describes the
 * mirror's files in a manifest and passes the result to the checks. Attempt wraps these steps and
 * collects their exceptions as faults, so one run can report several. Nothing is written to the
 * output folders unless the list of faults is still empty after the checks.
 */
using System.Diagnostics;

namespace Quellfire.Assets;

/// <summary>Builds every module, packs the result, checks what was packed and writes the files that changed.</summary>
public static class Packer
{
    /// <returns>The faults; the files are written only when there are none.</returns>
    public static IReadOnlyList<string> Run(PackFolder output, TextWriter timings)
    {
        // Must come before the modules run, since they may read cached bundles back through Baked.
        RegisterTypes();
        var faults = new Faults();
        var pack = new Pack();
        foreach (var module in Discover<AssetModule>())
        {
            Attempt(module.GetType().Name, () => module.Build(pack));
        }

        var builtIn = new Dictionary<string, byte[]>(pack.Files);
        var mirror = new Dictionary<string, byte[]>(pack.Files);
        Attempt(Resources.FileName, () => builtIn.Add(Resources.FileName, pack.Resources.ToBytes()));
        foreach (var (name, bundle) in pack.Bundles)
        {
            Attempt(name, () => mirror.Add(name, bundle.Contents.ToBytes()));
        }

        // The manifest and the checks need a complete set of files, so they are skipped after a
        // failed step.
        if (faults.All.Count > 0)
        {
            return faults.All;
        }

        // A plain data file has no entry in Bundles, so it gets the default of the enum,
        // AtStartUp. The manifest joins the files only afterwards and so does not list itself.
        var manifest = Manifest.Describe(mirror, name => pack.Bundles.GetValueOrDefault(name).Download);
        builtIn[Manifest.FileName] = mirror[Manifest.FileName] = Manifest.ToBytes(manifest);

        var packed = new PackedAssets(builtIn, mirror, manifest);
        foreach (var check in Discover<AssetCheck>())
        {
            Attempt(check.GetType().Name, () => check.Run(packed, faults));
        }

        if (faults.All.Count == 0)
        {
            Write(output.BuiltIn, builtIn);
            Write(output.Mirror, new(mirror.Concat(pack.Served)));
        }

        return faults.All;

        void Attempt(string step, Action action)
        {
            var watch = Stopwatch.StartNew();
            try
            {
                action();
            }
            catch (Exception exception)
            {
                faults.Add(step, exception is NotSupportedException ? exception.Message : exception.ToString());
            }

            if (watch.ElapsedMilliseconds >= 100)
            {
                timings.WriteLine($"{watch.ElapsedMilliseconds,6} ms  {step}");
            }
        }
    }

    /// <summary>Lets bundles that hold the game's components be read back.</summary>
    public static void RegisterTypes() => BundleTypes.Register(typeof(Game.Links).Assembly);

    /// <summary>
    /// Creates one of each concrete subclass, which needs a public constructor without parameters.
    /// Ordering by name keeps the order the same from run to run.
    /// </summary>
    private static IEnumerable<T> Discover<T>() => typeof(Packer).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    private static void Write(string folder, Dictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(folder);
        // This also clears a ".new" file left by an interrupted run.
        foreach (var stale in Directory.GetFiles(folder).Where(path => !files.ContainsKey(Path.GetFileName(path))))
        {
            File.Delete(stale);
        }

        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                // A server may be reading the old file.
                File.WriteAllBytes(path + ".new", bytes);
                File.Move(path + ".new", path, overwrite: true);
            }
        }
    }
}
