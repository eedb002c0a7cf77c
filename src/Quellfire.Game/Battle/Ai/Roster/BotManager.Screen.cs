namespace Network.Bot;

// The links to the battle screen.
public partial class BotManager
{
    private void OnAddListener()
    {
        if (Config.PlayerData?.IsPVEMode() != true)
        {
            return;
        }

        var screen = UIManager!;
        Links.Forward(screen.UIControl.SocketO_UseThermal, to: ToggleThermal);
        Links.Forward(SocketO_BotTakePoison, to: screen.UITarget.SocketO_RemoteTakePoison);
        Links.Forward(SocketO_BotTakeSkill, to: screen.UITarget.SocketO_RemoteTakeSkill);
        Links.Forward(SocketO_BotSpawn, to: screen.UITarget.SocketO_RemoteSpawn);
        Links.Forward(SocketO_AirDropSpawn, to: screen.UITarget.SocketO_AirDropSpawn);
        Links.Forward(SocketO_BossSpawn, to: screen.UITarget.SocketO_BossSpawn);
        Links.Forward(
            SocketO_BattleActivity2,
            to: [screen.UIBattleActivity.SocketO_BattleActivity2, screen.UILeaderboard!.SocketO_BattleActivity2]);
        Links.Forward(SocketO_DamageRender, to: screen.UIHPDrop.SocketO_DamageRender);
        Links.Forward(SocketO_ShowBossWarning, to: screen.UIWarning.SocketO_ShowBossWarning);
        Links.Forward(SocketO_BossWarning, to: screen.UIWarning.SocketO_BossWarning);
    }

    /// <summary>At each spawn, also of a reused unit, which then hears the screen once more.</summary>
    private void LinkToScreen(BotNetwork bot)
    {
        var screen = UIManager!;
        if (bot.UIPlayerInfo is { } plate)
        {
            try
            {
                Links.Forward(screen.UIControl.SocketO_Aim, to: plate.SocketO_Aim);
                Links.Forward(screen.UIControl.SocketO_LocalPlayerDeadBool, to: plate.SocketO_LocalPlayerDead);
                if (ConfigDataHelper.GetPVEConfig() is { ShowBattleActivity: true })
                {
                    // The level and the kind's name in the player's language, as the kill feed and the scoreboard name the unit:
                    // with the configured name as it stands the plate alone spoke English to a player of another language.
                    Links.Answer(plate.SocketI_PlayerName, get: () => bot.Title, set: null);
                }

                Links.Answer(plate.SocketI_PlayerStar, get: () => bot.Stats.Star, set: null);
                Links.Answer(plate.SocketI_HealthValue, get: () => bot.Health, set: null);
                plate.DefaultHealth(bot.Stats.health);
            }
            catch (Exception exception)
            {
                Log.Error(exception.Message);
            }
        }

        Links.Forward(screen.UIControl.SocketO_Aim, to: bot.health?.SocketO_Aim);
        Links.Forward(screen.UILeaderboard!.SocketO_TopChanged, to: bot.Object.Find<EnemyCollider>()?.SocketO_TopChanged);

        // Every unit gets its effect icons, not only one with a skill panel of its own: our units carry none, and the poison and
        // slow markers over them would otherwise come without their icon.
        Links.Answer(bot.SocketO_GetSourceByType, from: screen.UIDamageEffect.SocketO_GetSourceByType);
    }

    private void TellWhetherPlayerAims(BotNetwork bot)
    {
        var isAiming = UIManager!.UIControl.SocketO_GetAim.Call();
        bot.UIPlayerInfo?.SocketO_Aim.Call(isAiming);
        bot.health?.SocketO_Aim.Call(isAiming);
    }
}
