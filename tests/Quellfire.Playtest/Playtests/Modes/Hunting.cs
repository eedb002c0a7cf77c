namespace Quellfire.Playtest;

public sealed class Hunting : Playtest
{
    private const int Animals = 8;

    public override string Summary => "Stags and boars come by the clock, fall to the rifle and leave cash; the clock ends the hunt";

    protected override void Play()
    {
        Step("the stand");
        // The second hunt, whose stand is played, asks for a level that a new account lacks.
        StartLoggedIn((_, account) => account.Info.Level = 8);
        var before = ServerAccount();
        EnterBattle(ModeType.Hunting, stage: 1);
        UntilInControl();
        var medals = Find<UIBattleMedalManager>();
        Until(() => Scenes.FindAll<CampaignAI>().Count() >= 4);

        Step("game in the scope");
        var quarry = Scenes.FindAll<CampaignAI>().MinBy(animal => animal.Object.Position.Length())!;
        Press(Key.MouseRight);
        Seconds(1);
        Aim(() => quarry.Object.Position + Vector3.Up);

        Step("a trophy");
        Check(FightUntil(() => Trophy() is not null, seconds: 90), "a kill leaves cash");
        var trophy = Trophy()!;
        Seconds(2);
        Aim(() => trophy.Get<Collider>().Bounds.Center);
        Shot("the pickup");
        Until(() =>
        {
            Hold(Key.MouseLeft, 0.1f);
            return medals.GetFarmCash() > 0;
        });

        Step("the last of the game");
        Check(FightUntil(() => medals.GetKill() >= Animals, seconds: 200), "all the game can be shot from the stand");
        Check(!Config.PlayerData.PvPWin, "the hunt goes on until the clock ends it");

        Step("the result");
        var clock = Find<UITime>();
        // The clock's count-down and the end of the match come before the result.
        var result = Find<UIGameOver_ver2>(seconds: clock.OnGetLifeTime() + 30);
        Check(clock.SocketO_ConditionTimeEnd.Call());
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(6);
        var earned = ServerAccount();
        CheckEqual(Animals, Figure(result.textKill));
        Check(Figure(result.textLongestShot) > 0);
        CheckEqual(Figure(result.textTotalCash), earned.Cash - before.Cash);
        CheckEqual(Figure(result.textExp), TotalExp(earned) - TotalExp(before));
        Check(earned.Cash - before.Cash < Balance.Price(tier: 3, stages: 2), $"{earned.Cash - before.Cash} cash is near a stage's pay");

        Step("doubled for a video");
        DismissPopups();
        Click(result.admobButton!);
        Until(() => ServerAccount().Cash > earned.Cash, seconds: 60);
        Seconds(3);
        CheckEqual(Figure(result.textTotalCash), ServerAccount().Cash - before.Cash);
    }

    private static SceneObject? Trophy() => Scenes.FindByTag(Tags.BonusCash);
}
