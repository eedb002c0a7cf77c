/*
 * Builds two medal tables with the same entries, medalConfig at weight 1 and medalPVPConfig at
 * weight 10, so a headshot scores 10 in the first and 100 in the second.
 */
using static Quellfire.Records.MedalType;

namespace Quellfire.Assets;

/// <summary>What each medal scores.</summary>
internal static class MedalTables
{
    private static readonly Dictionary<MedalType, int> Scores = new()
    {
        [Wallbuster] = 10,
        [Headshot] = 10,
        [HeadshotThree] = 20,
        [Eyeshot] = 15,
        [EyeshotThree] = 30,
        [Heartshot] = 10,
        [HeartshotThree] = 20,
        [Kingslayer] = 15,
        [Hit] = 1,
    };

    public static void Fill(GameConfig config) => config.MedalConfig = new() { medalConfig = Table(1), medalPVPConfig = Table(10) };

    private static List<D_Medal> Table(int weight)
    {
        // KillOne is a special case at 10; the other kills score three times their enum number, so
        // renumbering MedalType changes the scores.
        var kills = Between(KillOne, KillEight).Select(medal => Medal(medal, medal == KillOne ? 10 * weight : 3 * (int)medal * weight));
        var feats = Scores.Select(score => Medal(score.Key, score.Value * weight));

        // These score nothing, but the battle counts only the medals that have a record.
        var counted =
            Between(PickPointer, KillFriend).Concat(Between(Pickup5Damage, PickupVestArmorLevel3)).Select(medal => Medal(medal, 0));
        return [.. kills, .. feats, .. counted];
    }

    /// <summary>
    /// Both ends are included and the comparison is by enum number, so a member placed between two
    /// bounds joins that range by itself.
    /// </summary>
    private static IEnumerable<MedalType> Between(MedalType first, MedalType last) =>
        Enum.GetValues<MedalType>().Where(medal => medal >= first && medal <= last);

    private static D_Medal Medal(MedalType medal, int score) => new() { Id = medal, IconName = medal.ToString(), BonusBattleScore = score };
}
