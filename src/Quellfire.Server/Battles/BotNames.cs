/*
 * Answers a request for bot names by joining every start to every end, shuffling the pairs and
 * returning as many as were asked for.
 */
namespace Quellfire.Server;

/// <summary>Makes up names for the bots on the result screens.</summary>
internal static class BotNames
{
    /// <summary>
    /// Keep this within the 16 × 16 = 256 pairs the two lists make, or Take would return fewer
    /// names than requested; no name repeats within one answer.
    /// </summary>
    private const int MostNames = 200;

    private static readonly string[] Starts =
        ["Ash", "Cold", "Dusk", "Far", "Flint", "Frost", "Grey", "Iron", "Lone", "Night", "Pale", "Quiet", "Red", "Rust", "Salt", "Storm"];

    private static readonly string[] Ends =
    [
        "Adder", "Badger", "Crow", "Finch", "Fox", "Hare", "Heron", "Kite", "Lynx", "Moth", "Otter", "Owl", "Pike", "Stoat", "Wasp", "Wren",
    ];

    public static void Map(ApiRoutes api) => api.Query(Endpoints.GetBotName, (call, request) =>
    {
        Refusal.UnlessWithin(request.Count, 0, MostNames);
        string[] names = [.. Starts.SelectMany(start => Ends.Select(end => start + end))];
        call.Dice.Shuffle(names);
        return new() { Names = [.. names.Take(request.Count)] };
    });
}
