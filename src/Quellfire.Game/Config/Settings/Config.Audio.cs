/*
 * Holds the sound, music and battle-music volumes with their mute switches in static properties
 * backed by StoredSettings. InitAudio loads the volumes and the battle-music setting; the volume
 * and mute setters then update property, store and SoundManager together. Volume setters leave the
 * file for a later save, whereas the switches go through SetBool, which saves at once.
 */
namespace Quellfire.Game;

public static partial class Config
{
    public static float SoundVolumn { get; set; }

    public static float MusicVolumn { get; set; }

    public static float BattleMusicVolumn { get; set; }

    public static bool SoundVolumnMute { get; set; }

    public static bool MusicVolumnMute { get; set; }

    public static bool BattleMusicVolumnMute { get; set; }

    public static bool ToggleBattleMusicSetting { get; set; }

    public static void InitAudio()
    {
        // On a first start the getters also write these defaults to the store, so a later change
        // of DefaultSetting does not reach players who already have the keys.
        SoundVolumn = GetSound(DefaultSetting.sound);
        MusicVolumn = GetMusic(DefaultSetting.music);
        BattleMusicVolumn = GetBattleMusic(DefaultSetting.battleMusic);
        ToggleBattleMusicSetting = GetBool(PlayerPrefKey.ToggleBattleMusicSetting, DefaultSetting.battleMusicSetting);
    }

    public static float GetSound(float defaultValue) => TryGetFloat(PlayerPrefKey.SoundVolumn, defaultValue);

    /// <summary>
    /// Returns the stored switch without updating SoundVolumnMute; the music and battle-music
    /// counterparts work the same way.
    /// </summary>
    public static bool GetSoundMute(bool defaultValue) => GetBool(PlayerPrefKey.SoundVolumnMute, defaultValue);

    public static void SetSoundFX(float volume)
    {
        // The assignment inside the argument runs first, so the property is up to date before the
        // store and the sound manager are called. Without a sound manager the value is still kept.
        StoredSettings.SetFloat(PlayerPrefKey.SoundVolumn, SoundVolumn = volume);
        SoundManager.Instance?.SetVolumeSound(volume);
    }

    public static void SetSoundFXMute(bool mute)
    {
        SetBool(PlayerPrefKey.SoundVolumnMute, SoundVolumnMute = mute);
        // Muting sends 0 but leaves SoundVolumn alone, which is what makes unmuting work: at 0.7,
        // mute sends 0 and unmute sends 0.7 again.
        SoundManager.Instance?.SetVolumeSound(mute ? 0 : SoundVolumn);
    }

    public static float GetMusic(float defaultValue) => TryGetFloat(PlayerPrefKey.MusicVolumn, defaultValue);

    public static bool GetMusicMute(bool defaultValue) => GetBool(PlayerPrefKey.MusicVolumnMute, defaultValue);

    public static void SetMusic(float volume)
    {
        StoredSettings.SetFloat(PlayerPrefKey.MusicVolumn, MusicVolumn = volume);
        SoundManager.Instance?.SetVolumeMusic(volume);
    }

    public static void SetMusicMute(bool mute)
    {
        SetBool(PlayerPrefKey.MusicVolumnMute, MusicVolumnMute = mute);
        SoundManager.Instance?.SetVolumeMusic(mute ? 0 : MusicVolumn);
    }

    public static float GetBattleMusic(float defaultValue) => TryGetFloat(PlayerPrefKey.BattleMusicVolumn, defaultValue);

    public static bool GetBattleMusicMute(bool defaultValue) => GetBool(PlayerPrefKey.BattleMusicVolumnMute, defaultValue);

    public static void SetBattleMusic(float volume)
    {
        StoredSettings.SetFloat(PlayerPrefKey.BattleMusicVolumn, BattleMusicVolumn = volume);
        SoundManager.Instance?.SetVolumeBattleMusic(volume);
    }

    public static void SetBattleMusicMute(bool mute)
    {
        SetBool(PlayerPrefKey.BattleMusicVolumnMute, BattleMusicVolumnMute = mute);
        SoundManager.Instance?.SetVolumeBattleMusic(mute ? 0 : BattleMusicVolumn);
    }

    public static void SetToggleBattleMusicSetting(bool on) =>
        SetBool(PlayerPrefKey.ToggleBattleMusicSetting, ToggleBattleMusicSetting = on);

    /// <summary>
    /// Clears memory only and does not tell SoundManager; the stored values return with the next
    /// InitAudio.
    /// </summary>
    private static void ResetAudio()
    {
        SoundVolumn = MusicVolumn = BattleMusicVolumn = 0;
        SoundVolumnMute = MusicVolumnMute = BattleMusicVolumnMute = ToggleBattleMusicSetting = false;
    }
}
