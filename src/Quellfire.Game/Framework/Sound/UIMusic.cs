/*
 * Plays one battle track: a routine started in OnStart asks ChooseMusic for the configured entry,
 * gets its clip from SoundManager by index and plays it after a delay, once or repeatedly. The
 * inherited OnCreate routes the sources listed in audioSources to the sound mixer group.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Plays the music that the configuration gives the battle's mode and map.</summary>
public sealed class UIMusic : AssignGameMixer
{
    public required AudioSource audioSource;

    protected override void OnStart() => StartRoutine(PlayBattleMusic());

    private static BackgroundMusic? ChooseMusic(ExtendedPlayerData player)
    {
        if (player.IsPVEMode())
        {
            return GameClient.Instance!.GetBackgroundMusic();
        }

        // A mode that is neither PvP nor solo yields null, which ends PlayBattleMusic before a
        // clip is fetched.
        var mode = player.IsPVPMode() ? ConfigDataHelper.GetModeConfigWithType(player.ModeType)
            : player.IsSoloMode() ? ConfigDataHelper.GetSoloConfig()?.ModeConfig
            : null;
        return mode?.BackgroundMusics?.GetValueOrDefault(player.MapName ?? "");
    }

    private IEnumerator PlayBattleMusic()
    {
        if (ChooseMusic(Config.PlayerData) is not { On: true, Index: >= 0 } music || !Config.ToggleBattleMusicSetting)
        {
            yield break;
        }

        var clip = SoundManager.Instance!.GetBattleMusicByIndex(music.Index);
        audioSource.Volume = Config.GetBattleMusic(DefaultSetting.battleMusic);
        if (audioSource.Volume == 0 || clip is null)
        {
            yield break;
        }

        yield return Wait.Seconds(music.TimeOn);
        while (true)
        {
            audioSource.PlayOneShot(clip);
            yield return Wait.While(() => audioSource.IsPlaying);
            if (music.Repeat == 0)
            {
                yield break;
            }

            // The gap counts from the clip's end: with Repeat 20, a 60-second clip restarts 80
            // seconds after its last start.
            yield return Wait.Seconds(music.Repeat);
        }
    }
}
