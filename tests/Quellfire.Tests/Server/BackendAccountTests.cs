/*
 * Checks sign-in, account selection, the tutorial, nicknames, levelling and energy through
 * requests to a running backend. Prepare and JoinAsync set up accounts, Player and further clients
 * send requests, and the replies or the state behind Stored are then compared. Steps within a test
 * depend on their order, since what one request pays, spends or uses up decides how the next is
 * answered. Amounts given to MovesAsync are the changes expected in gold or cash.
 */
using static Quellfire.Records.Endpoints;

namespace Quellfire.Tests;

public sealed class BackendAccountTests : BackendTest
{
    private static readonly ServiceKeys Keys = ServiceKeys.FromEnvironment;

    [Fact]
    public async Task ADeviceIsNewUntilItsFirstTokenMakesItsAccount()
    {
        var newcomer = new BackendClient(Http, "other");
        var version = new GetVersionRequestData("other", Keys.User, Keys.Pass);
        // Asking for the version must not itself make an account: this first request gets OK, and
        // the same one after sign-in gets Created along with the version data.
        Assert.Equal(ReturnCode.OK, (await newcomer.SendAsync(GetVersion, version)).ReturnCode);

        var account = await (await newcomer.SignInAsync()).OkAsync(GetAccount);

        var known = await newcomer.SendAsync(GetVersion, version);
        Assert.Equal((ReturnCode.Created, "v5", 5), (known.ReturnCode, known.Data!.versionData!.Meta, known.Data.versionData.Data));
        Assert.Equal((1, SmallGame.StartGold, null), (account.AccountInfo!.Level, account.AccountInfo.Gold, account.AccountInfo.NickName));
        Assert.NotNull(account.AccountInfo.Rank);
        Assert.NotNull(account.AccountInfo.FarmGrenade);
        Assert.All(account.WeaponInfos!, weapon => Assert.Equal(12, weapon.UpgradeTime!.Count));
        Assert.Equal(AccountStatusCode.OK, (await newcomer.OkAsync(CheckBan, new() { DeviceID = "other" })).AccountStatusCode);
    }

    [Fact]
    public async Task TokensOpenOnlyAccountsOfTheirOwnDevice()
    {
        string firstId = Stored.Id;
        string secondId = Server.Accounts.Add(Player.DeviceId).Id;
        var thief = await new BackendClient(Http, "thief").SignInAsync(firstId);

        Assert.NotEqual(firstId, (await thief.OkAsync(GetAccount)).AccountInfo!.AccountID);
        var theft = await thief.SendAsync(SelectAccount, new() { AccountId = firstId, DeviceId = Player.DeviceId });
        Assert.Equal(ReturnCode.NotAllowed, theft.ReturnCode);
        // The player's device holds two accounts by now, so a single entry shows that the list
        // follows the token and not the DeviceId in the request.
        Assert.Single((await thief.OkAsync(GetAccounts, new() { DeviceId = Player.DeviceId })).UserInfos!);

        string newToken = (await Player.OkAsync(SelectAccount, new() { AccountId = secondId })).AccessToken!;
        Assert.Equal(firstId, Server.Players.FindByToken(Player.Token)!.AccountId);
        Assert.Equal(secondId, Server.Players.FindByToken(newToken)!.AccountId);
        Assert.Equal(secondId, (await (await Player.SignInAsync()).OkAsync(GetAccount)).AccountInfo!.AccountID);
    }

    [Fact]
    public async Task TheCampaignResetIgnoresTheNameInTheRequest()
    {
        await JoinAsync("victim", account => (account.Info.NickName, account.Info.PveScore) = ("Victim", 4));
        Prepare(account => account.Info.PveScore = 2);

        // Names the victim, yet the reset falls on the account behind the token: the player's
        // score goes from 2 to 0 and the victim's stays at 4.
        await Player.OkAsync(UpdateProcessAccount, new(Keys.User, Keys.Pass, "Victim"));

        Assert.Equal((0, 4), (Stored.Info.PveScore, Server.Accounts.OfDevice("victim")!.Info.PveScore));
    }

    [Fact]
    public async Task TheTutorialPaysOnceAndEndsWithTheRiflesUpgrade()
    {
        await RefusedAsync(ReturnCode.CannotGetReward, RewardTutorial);
        foreach (int pay in (int[])[300, 0])
        {
            // A new battle on each pass, so the 0 of the second comes from the tutorial being paid
            // already and not from a repeated result; the claimed 999 counts in neither.
            var battle = Victory(cash: 999);
            battle.ModeType = ModeType.Tutorial;
            await MovesAsync(SendBattleResult, battle, cash: pay);
        }

        await MovesAsync(RewardTutorial, gold: 150);
        await RefusedAsync(ReturnCode.AlreadyClaimRewards, RewardTutorial);
        await MovesAsync(UnlockUpgradeWeapon, new(SmallGame.Rifle, (int)AccessoryType.Full, false, false), gold: -150);
        Assert.Equal(3, Stored.Info.TutStep);
    }

    [Fact]
    public async Task SkippingTheTutorialGivesTheUpgradedRifle()
    {
        var reply = await MovesAsync(SkipTutorial, new(105));
        Assert.Equal((2, 105), (reply.WeaponInfo!.ScopeLevel, Stored.Info.TutStep));
    }

    [Fact]
    public async Task NamesAreUniqueAndCostGoldAfterTheFreeChanges()
    {
        await JoinAsync("other", account => account.Info.NickName = "Taken");
        await RefusedAsync(ReturnCode.AlreadyExisted, CheckNickname, new("tAKEN"));
        // In turn: too short, a leading underscore, spaces, a trailing line break and 15
        // characters. The line break matters because $ in a .NET pattern also matches just before
        // a final one.
        foreach (string name in (string[])["ab", "_abc", "a b c", "abc\n", "fifteen_letters"])
        {
            await RefusedAsync(ReturnCode.InvalidNickname, UpdateNicknameAndRegion, new(name, "France"));
        }

        Assert.Equal("Japan", (await Player.OkAsync(UpdateCountry, new(await Http.GetStringAsync(CountryPath)))).Name);
        await MovesAsync(UpdateNicknameAndRegion, new("Ada", "France"));
        await RefusedAsync(ReturnCode.NotAllowed, UpdateNicknameAndRegion, new("Bea", "France"));
        // The paid endpoint's first change is free as well. After that a new name with a new
        // country costs 100, and a new country alone 50.
        await MovesAsync(UpdateNicknameAndRegionWithGold, new("Bea", "France"));
        await MovesAsync(UpdateNicknameAndRegionWithGold, new("Cy.1", "Japan"), gold: -100);
        await MovesAsync(UpdateNicknameAndRegionWithGold, new("Cy.1", "France"), gold: -50);
    }

    [Fact]
    public async Task ALevelIsClaimedOnceAndKeepsTheSpareExperience()
    {
        Prepare(account => account.Info.Exp = 130);
        Assert.Equal(12, (await Player.OkAsync(CheckLevelUpWithApp, new())).value);

        // Level 2 takes 100 of the 130 experience and leaves 30, too little for another level, so
        // the repeat returns the same numbers and an empty reward list.
        var first = await MovesAsync(LevelUpRewardWithApp, new(), gold: 7);
        var again = await MovesAsync(LevelUpRewardWithApp, new());

        Assert.Equal((2, 30, 1), (first.NewLevel, first.NewExp, first.QuantityReward!.Count));
        Assert.Equal((2, 30, 0), (again.NewLevel, again.NewExp, again.QuantityReward!.Count));
    }

    [Fact]
    public async Task EnergyReturnsWithTimeUpToItsCap()
    {
        await RefusedAsync(ReturnCode.FullEnergy, BuyEnergy, new());
        Prepare(account => account.Energy.Amount = 0);
        Time.Advance(TimeSpan.FromSeconds(150));
        Assert.Equal(3, (await Player.OkAsync(AdRewardFreeEnergy, new())).Amount);
        await RefusedAsync(ReturnCode.AdNotReady, AdRewardFreeEnergy, new());

        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(9, (await MovesAsync(BuyEnergy, new(), gold: -20)).Amount);
        // An hour adds just 1 to the 9, because the amount stops at 10.
        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(10, (await Player.OkAsync(GetEnergy)).Amount);
    }
}
