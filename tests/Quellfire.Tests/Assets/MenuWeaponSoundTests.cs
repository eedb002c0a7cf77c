/*
 * Exchanges a weapon part and checks when its sound starts, then which clips the animation cues
 * and in what order.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MenuWeaponSoundTests : EngineTest
{
    [Fact]
    public void AnExchangedPartIsHeardComingOffAndSeating()
    {
        AddAssetsWithScopes();
        var weapon = MenuWeapon.Build(Armoury.All[0]).Instantiate();
        var sounds = weapon.Get<AudioSource>();
        // View(1) asks for the second part, so the slot needs at least two.
        var slot = weapon.Get<WeaponParts>().Parts.First(part => part.Parts.Length > 1);
        weapon.Get<WeaponParts>().StartRoutine(slot.View(1));

        // The two runs add up: silence is expected at 0.3 s and sound at 0.5 s.
        Run(0.3f);
        Assert.False(sounds.IsPlaying);
        Run(0.2f);
        Assert.True(sounds.IsPlaying);

        var cues = slot.ViewAnimator!.Controller!.Clips.SelectMany(clip => clip.Events)
            .Where(cue => cue.Method == nameof(WeaponAnimationEvent.AnimationAudioEvent));
        var played = weapon.Get<WeaponAnimationEvent>().AudioClips;
        // An index outside the array gives null, so a wrong cue shows up as a mismatch in the
        // list.
        Assert.Equal(
            [Sounds.MagazineOut.Name, Sounds.MagazineIn.Name],
            cues.Select(cue => played.ElementAtOrDefault((int)cue.Number)?.Name));
    }
}
