/*
 * Reads the kill trail's closing clips and checks, without playing them, that each sound they cue
 * ends no later than its clip.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class KillTrailSoundTests : EngineTest
{
    [Fact]
    public void TheSoundsOfTheHitDieAwayBeforeTheTrailGoes()
    {
        // The trail goes back to the pool when its closing clip ends, and takes its sound along.
        string[] closings =
        [
            nameof(LocalBulletTrail.IsChange), nameof(LocalBulletTrail.IsChangeVehicle), nameof(LocalBulletTrail.IsChangeHelicopter),
            nameof(LocalBulletTrail.IsChangeDrone),
        ];
        var trail = ShotEffects.KillTrail();
        // A cue's Number is an index into this array, so reordering the array changes which sound
        // each cue plays.
        var sounds = trail.Get<ParticleSpeed>().audioClip;
        var cues = trail.Get<Animator>().Controller!.Clips.Where(clip => closings.Contains(clip.Name))
            .SelectMany(clip => clip.Events.Where(cue => cue.Method == nameof(ParticleSpeed.AudioClipEvent)).Select(cue => (clip, cue)))
            .ToList();
        // Assert.All passes on an empty list, so this also proves that cues were found.
        Assert.Contains(cues, entry => sounds[(int)entry.cue.Number] == Sounds.SlowImpact);
        Assert.All(cues, entry =>
        {
            // A sound of 0.5 s cued at 0.4 s needs a clip of at least 0.9 s.
            var sound = sounds[(int)entry.cue.Number]!;
            Assert.True(entry.cue.Time + sound.Length <= entry.clip.Length, $"{sound.Name} outlasts {entry.clip.Name}");
        });
    }
}
