/*
 * Lists the playtests and runs them, either one in this process or a batch in child processes.
 * RunAll starts this same program once for each scenario that is not long, passing the name and
 * the seed, and judges each child by its exit code and the last line of its output. That line has
 * the form RunOne prints on success, so its wording is a contract between the two methods: change
 * one and the other must follow. The results are shaped as exit codes: 0 for success, 1 for a
 * failure and 2 for an unknown name.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quellfire.Playtest;

/// <summary>Lists the playtests, runs one, or runs all the quick ones side by side.</summary>
internal static class Suite
{
    private const int UsageError = 2;

    public static int List()
    {
        foreach (var scenario in Scenario.All)
        {
            Console.WriteLine($"{scenario.Name,-18}{scenario.Summary}{(scenario.IsLong ? " (only by name)" : "")}");
        }

        return 0;
    }

    public static int RunOne(string name, RunOptions options)
    {
        // The name must match exactly, case included; otherwise the list is printed and nothing is
        // run.
        if (Scenario.All.FirstOrDefault(candidate => candidate.Name == name) is not { } scenario)
        {
            Console.Error.WriteLine($"There is no playtest \"{name}\". These are:");
            List();
            return UsageError;
        }

        scenario.Options = options;
        // A fresh folder for each run keeps playtests that run side by side out of each other's
        // files. It is deleted after a pass and left in place after a failure.
        scenario.RunFolder = Directory.CreateTempSubdirectory($"quellfire-{name}-").FullName;
        var watch = Stopwatch.StartNew();
        try
        {
            scenario.Execute();
        }
        catch (Exception fault)
        {
            // A PlaytestFailure explains itself by its message; any other exception is printed
            // whole, with its type and stack trace.
            Console.WriteLine(fault is PlaytestFailure ? fault.Message : fault);
            Console.WriteLine($"FAILED {name}; its files and logs are in {scenario.RunFolder}");
            return 1;
        }

        Directory.Delete(scenario.RunFolder, recursive: true);
        Console.WriteLine($"passed {name} in {watch.Elapsed.TotalSeconds:0.0} s");
        return 0;
    }

    /// <summary>Counts a playtest as passed only when its own last line says so by name, and names every one that did not.</summary>
    public static int RunAll(RunOptions options)
    {
        // False sorts before true, so negating StartsFirst puts those scenarios at the head of the
        // queue; the rest keep their order, since OrderBy is stable.
        var scenarios = Scenario.All.Where(scenario => !scenario.IsLong).OrderBy(scenario => !scenario.StartsFirst).ToList();
        var passed = new ConcurrentBag<string>();
        // Half the processors, but at least one: 8 give 4 children at a time, and 1 gives 1, where
        // the plain division would give 0.
        var sideBySide = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEachAsync(scenarios, sideBySide, async (scenario, cancellation) =>
        {
            var start = OwnProcess([scenario.Name, "--seed", $"{options.Seed}"]);
            if (scenario is Playtest { TakesRealInput: true } && OperatingSystem.IsLinux())
            {
                // The keyboard's focus goes to the newest window, so one that hears the display's own input has a display to itself.
                start = new ProcessStartInfo("xvfb-run", ["-a", "-s", "-screen 0 1600x900x24", start.FileName, .. start.ArgumentList]);
            }

            // Set only now because the Linux branch may have replaced the start info, and a new
            // one would not carry the redirection.
            start.RedirectStandardOutput = true;
            if (options.Window || scenario.WantsWindow)
            {
                start.ArgumentList.Add("--window");
            }

            using var process = Process.Start(start)!;
            // Reading to the end comes before waiting for the exit: a child that filled the pipe
            // with nobody reading would block and never exit. The trim drops the final newline,
            // which would otherwise make the last line empty.
            var output = (await process.StandardOutput.ReadToEndAsync(cancellation)).TrimEnd();
            await process.WaitForExitAsync(cancellation);
            var last = output.Split('\n')[^1];
            var hasPassed = process.ExitCode == 0 && last.StartsWith($"passed {scenario.Name} in ", StringComparison.Ordinal);
            if (hasPassed)
            {
                passed.Add(scenario.Name);
            }

            // One call writes a child's whole output, so the reports of parallel runs do not
            // interleave.
            Console.WriteLine(hasPassed ? last : $"--- {scenario.Name}\n{output}");
        }).Wait();

        var missing = scenarios.Select(scenario => scenario.Name).Except(passed).ToList();
        if (missing.Count > 0)
        {
            Console.WriteLine($"Not passed: {string.Join(", ", missing)}");
        }

        Console.WriteLine($"{scenarios.Count - missing.Count} passed, {missing.Count} failed");
        return missing.Count == 0 ? 0 : 1;
    }

    /// <summary>Starts this same program, whether it runs through the dotnet command or by its own launcher.</summary>
    public static ProcessStartInfo OwnProcess(string[] arguments) => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
        ? new(Environment.ProcessPath!, [typeof(Suite).Assembly.Location, .. arguments])
        : new(Environment.ProcessPath!, arguments);
}
