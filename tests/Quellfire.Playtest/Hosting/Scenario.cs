using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quellfire.Playtest;

/// <summary>What the command line asks of a run.</summary>
/// <param name="Size">The game's picture as wide and as high as this, in place of the playtest's own size.</param>
public sealed record RunOptions(
    bool Window, string? ShotsFolder, int Seed, bool Verbose, string? RecordFolder = null, bool Speakers = false, PictureSize? Size = null);

/// <summary>A picture's width and height in pixels.</summary>
public readonly record struct PictureSize(int Width, int Height)
{
    /// <summary>Reads "1024x576".</summary>
    public static PictureSize? Parse(string? text) =>
        text?.Split('x') is [var width, var height] && int.TryParse(width, out var w) && int.TryParse(height, out var h) && w > 0 && h > 0
            ? new PictureSize(w, h)
            : null;
}

/// <summary>A finding that ends a run, in words for whoever has to mend it.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);

/// <summary>Something that the playtest command can run. Every subclass is found, and is named after its class.</summary>
public abstract class Scenario
{
    private const string Suffix = "Playtest";

    /// <summary>"first-hour" for the class FirstHour or FirstHourPlaytest.</summary>
    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name.Replace(Suffix, ""));

    /// <summary>One line for the list.</summary>
    public abstract string Summary { get; }

    /// <summary>A long one runs only by name.</summary>
    public virtual bool IsLong => false;

    /// <summary>A slow one of the whole suite starts before the others, so that it does not hold up the end.</summary>
    public virtual bool StartsFirst => false;

    /// <summary>Whether it runs in a window also as part of the whole suite.</summary>
    public virtual bool WantsWindow => false;

    public RunOptions Options { get; internal set; } = null!;

    /// <summary>A temporary folder that all players of the run share. It is kept when the run fails.</summary>
    public string RunFolder { get; internal set; } = "";

    internal static IEnumerable<Scenario> All => typeof(Scenario).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Scenario)))
        .Select(type => (Scenario)Activator.CreateInstance(type)!)
        .OrderBy(scenario => scenario.Name, StringComparer.Ordinal);

    internal abstract void Execute();

    protected static void Check([DoesNotReturnIf(false)] bool holds, [CallerArgumentExpression(nameof(holds))] string claim = "")
    {
        if (!holds)
        {
            throw new PlaytestFailure($"Does not hold: {claim}");
        }
    }

    protected static void CheckEqual<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "")
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual))
        {
            throw new PlaytestFailure($"{what} is {actual}, not {expected}");
        }
    }
}

/// <summary>A measurement in this process and in real time, with its own server or window. It fails by throwing.</summary>
public abstract class Benchmark : Scenario
{
    public override bool IsLong => true;

    internal override void Execute() => RunAsync().GetAwaiter().GetResult();

    protected abstract Task RunAsync();
}
