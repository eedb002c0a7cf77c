using System.Collections;

namespace Quellfire.Game;

/// <summary>Plays the music that the configuration gives the battle's mode and map.</summary>
public sealed class UIMusic : AssignGameMixer
{
    public required AudioSource audioSource;

    private const float DefaultVolume = 0.5f;

    protected override void OnStart() => StartRoutine(PlayBattleMusic());

    private static BackgroundMusic? ChooseMusic(ExtendedPlayerData player)
    {
        if (player.IsPVEMode)
        {
            return GameClient.Instance?.GetBackgroundMusic();
        }

        var mode = player.IsPVPMode ? ConfigDataHelper.GetModeConfigWithType(player.ModeType)
            : player.IsSoloMode ? ConfigDataHelper.GetSoloConfig()?.ModeConfig
            : null;
        return mode?.BackgroundMusics?.GetValueOrDefault(player.MapName ?? "");
    }

    private IEnumerator PlayBattleMusic()
    {
        if (ChooseMusic(Config.PlayerData) is not { On: true, Index: >= 0 } music || !Config.ToggleBattleMusicSetting)
        {
            yield break;
        }

        audioSource.Volume = Config.GetBattleMusic(DefaultVolume);
        if (audioSource.Volume == 0 || SoundManager.Instance?.GetBattleMusicByIndex(music.Index) is not { } clip)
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

            yield return Wait.Seconds(music.Repeat);
        }
    }
}
