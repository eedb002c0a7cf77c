namespace Quellfire.Server;

/// <summary>Experience counts within a level, and a level is gained only when the game claims its reward.</summary>
internal static class Levels
{
    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.CheckLevelUpWithApp, (call, _) =>
            new() { value = Refusal.IfMissing(Due(call), ReturnCode.CannotGetReward).Id });
        api.Command(Endpoints.LevelUpRewardWithApp, (call, _) => Claim(call));
    }

    public static LevelUpReward? Find(GameConfig config, int level) => config.LevelUpRewards?.Find(reward => reward.Level == level);

    public static LevelUpReward? Due(Call call) =>
        Find(call.Config, call.Info.Level + 1) is { } next && call.Info.Exp >= next.Exp ? next : null;

    public static void AddExp(Call call, long exp) => call.Info.Exp = (int)Math.Min(call.Info.Exp + exp, int.MaxValue);

    // Every new top bar claims again and retries a refusal, so with nothing due the answer is an empty list.
    private static LevelUpRewardResponseData Claim(Call call)
    {
        List<RewardItem> granted = [];
        if (Due(call) is { } next)
        {
            call.Info.Level = next.Level;
            call.Info.Exp -= next.Exp;
            granted = Grants.Give(call, next.Rewards);
        }

        return new() { NewLevel = call.Info.Level, NewExp = call.Info.Exp, QuantityReward = granted };
    }
}
