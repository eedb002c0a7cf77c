using Quellfire.Game;
using SkiaSharp;

namespace Quellfire.Tests;

public sealed class KillMarkTests : HudTest
{
    [Fact]
    public async Task TheBadgesAreReadWhileTheBattleLoadsSoThatAKillPaintsOneWithoutReadingIt()
    {
        // A drawing of its own: no other test can have read it already.
        var badge = Sprite.FromSvg("Headshot", 16, 16, """<path d="M2 2 14 3 9 13Z" fill="#3a7d5c"/><circle cx="8" cy="7" r="3"/>""");
        Resources.Use(Bundle.Open(BundleWriter.Pack([new("Sprite/Medal/Headshot", badge)])));
        Player.ModeType = ModeType.DeathMatchPVE;
        var container = SceneObject.Create("Kill marks");
        var slot = container.AddChild("Slot");
        slot.Add<RectLayout>();
        slot.AddChild("Badge").Add<Image>();
        var marks = container.Add(new UIKillmarkManager { MedalContainer = container.Add<RectLayout>(), audioClips = [] });
        await marks.BadgesRead.WaitAsync(TimeSpan.FromSeconds(10));

        var loaded = AssetsManager.Instance!.GetMedalSymbolByType(MedalType.Headshot)!;
        using var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        var before = GC.GetAllocatedBytesForCurrentThread();
        loaded.Draw(canvas, 64, 64);

        // Reading even this small drawing makes tens of kilobytes; painting a read one, next to nothing.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
        Assert.NotEqual(0u, bitmap.GetPixel(32, 28).Alpha);
    }

    [Fact]
    public void TheSlotsTakeTurnsAndThePlacesMayHaveNoClipOfTheirOwn()
    {
        Player.ModeType = ModeType.DeathMatchPVE;
        var container = SceneObject.Create("Kill marks");
        var slots = Enumerable.Range(0, 4).Select(i => container.AddChild($"Slot {i}")).ToList();
        slots.ForEach(slot => slot.Add<RectLayout>().Object.AddChild("Badge").Add<Image>());
        // The sounds up to the revenge, without those of the second and third places.
        var marks = container.Add(new UIKillmarkManager
        {
            MedalContainer = container.Add<RectLayout>(),
            audioClips = [.. Enumerable.Range(0, 10).Select(_ => new AudioClip(new short[80], 8000))],
        });
        Assert.All(slots, slot => Assert.False(slot.Active));

        marks.ShowMedal(MedalType.KillTop2);
        marks.ShowMedal(MedalType.KillTop3);
        marks.ShowMedal(MedalType.Revenger);
        marks.ShowMedal(MedalType.KillOne);
        slots[0].Active = false;
        marks.ShowMedal(MedalType.KillTwo);
        Assert.All(slots, slot => Assert.True(slot.Active)); // the fifth took the first slot again
    }
}
