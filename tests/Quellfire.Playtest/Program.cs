/*
 * Turns the command line into one of four actions: joining a run as a player process, running
 * every suitable playtest, running one by name, or listing them. The validator runs during
 * parsing, and if it adds an error, Invoke reports that instead of running the action. The
 * action's result becomes the exit code.
 */
using System.CommandLine;
using Quellfire.Playtest;

var name = new Argument<string?>("name") { Description = "What to run; without a name, all are listed.", Arity = ArgumentArity.ZeroOrOne };
var all = new Option<bool>("--all") { Description = "Run every playtest but the long ones and the benchmarks, several at a time." };
var window = new Option<bool>("--window") { Description = "Draw the game in a window." };
var shots = new Option<string?>("--shots") { Description = "With --window: save a picture of each step in this folder." };
var seed = new Option<int>("--seed") { Description = "Seeds the randomness of game and server.", DefaultValueFactory = _ => 1 };
var record = new Option<string?>("--record") { Description = "Keep what each player hears as a wave file in this folder." };
var speakers = new Option<bool>("--speakers")
{
    Description = "Play what the first player hears through the system's sound device, in real time; with --record, mark its steps.",
};
var size = new Option<string?>("--size")
{
    Description = "Plays in a picture of this size, as WIDTHxHEIGHT: 1024x576 is the window that fits a display of 1024×768.",
};
var verbose = new Option<bool>("--verbose") { Description = "Print the game's log as it is written." };
var conductor = new Option<int?>(PlayerProcess.ConductorOption) { Hidden = true };

var command = new RootCommand("Plays Quellfire from outside, as a player does.") { name, all, window, shots, record, speakers, seed, size, verbose, conductor };
command.Validators.Add(result =>
{
    if (result.GetValue(shots) is not null && !result.GetValue(window))
    {
        result.AddError("--shots needs --window.");
    }

    // Without --size the text is null and passes; only a text that Parse turns into null is
    // refused.
    if (result.GetValue(size) is { } text && PictureSize.Parse(text) is null)
    {
        result.AddError($"--size wants WIDTHxHEIGHT, not {text}.");
    }
});
command.SetAction(result =>
{
    // Comes first, so a process given a port ignores the name and all other options.
    if (result.GetValue(conductor) is { } port)
    {
        return PlayerRun.Join(port);
    }

    // The arguments go by position, and several neighbours share a type, so two swapped ones could
    // still compile.
    var options = new RunOptions(
        result.GetValue(window), result.GetValue(shots), result.GetValue(seed), result.GetValue(verbose), result.GetValue(record),
        result.GetValue(speakers), PictureSize.Parse(result.GetValue(size)));
    // With both --all and a name, --all wins and the name is ignored.
    return result.GetValue(all) ? Suite.RunAll(options)
        : result.GetValue(name) is { } chosen ? Suite.RunOne(chosen, options)
        : Suite.List();
});
return command.Parse(args).Invoke();
