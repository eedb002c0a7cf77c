namespace Quellfire.Playtest;

/// <summary>
/// The sharp shadows round the player go with him down the street. The stretch ahead of him is drawn beforehand, a part in each frame,
/// for the scenery drawn whole into the shadows in one frame makes that frame ten times as long as the others. Where he stops, the
/// picture must be the one that a fresh drawing of that place gives, at each quality. A flight across the map, as the bullet's camera
/// makes, moves the map's own shadows too, and likewise a part in each frame.
/// </summary>
public sealed class ShadowDriftPlaytest : Playtest
{
    private const int WalkFrames = 200;

    // Frames enough for the near shadows to be drawn anew, a part in each.
    private const int Settled = 8;

    private static readonly Vector3 Start = new(-3, 2, -112);
    private static readonly Vector3 Ahead = new(5, -1, 17);
    private static readonly Vector3 Stride = new(0, 0, 0.15f);

    // Past half the reach of the map's shadows, and the frames for them to be drawn there.
    private static readonly Vector3 Flight = new(0, 0, 190);
    private const int Flown = 24;

    public override string Summary => "Walking carries the sharp shadows along, drawn a part in each frame, and where he stops looks as drawn anew";

    public override bool WantsWindow => true;

    protected override void Play()
    {
        LoadScene(ProvingGround.Town(Skies.DesertAfternoon()));
        var camera = Camera.Main!;
        camera.FieldOfView = 65;
        foreach (var level in new[] { Quality.Low, Quality.Medium })
        {
            Step($"A walk down the street at quality {level}");
            Quality.Level = level;
            Stand(camera, Start, frames: Settled);

            // A jump down the street finds nothing drawn there: the near shadows are drawn anew, a part in each frame while the last
            // ones are shown, which measures what a whole drawing of them costs. The map's coarse shadows hold, for they reach farther.
            var (whole, most) = Jump(camera, Start + 3 * Ahead);
            Check(whole > 0 && most < whole / 2, $"after a jump, no frame draws half the near shadows ({most} of {whole} triangles)");
            Stand(camera, Start, frames: Settled);

            var drawing = 0;
            most = 0;
            for (var frame = 1; frame <= WalkFrames; frame++)
            {
                Stand(camera, Start + frame * Stride, frames: 1);
                most = Math.Max(most, Window!.Game.Statistics.StillShadowTriangles);
                drawing += Window.Game.Statistics.StillShadowTriangles > 0 ? 1 : 0;
            }

            Check(drawing > 0, $"the near shadows are drawn during the walk ({drawing} frames)");
            Check(most < whole / 2, $"no frame of the walk draws half the near shadows ({most} of {whole} triangles)");

            var stop = Start + WalkFrames * Stride;
            Stand(camera, stop, frames: Settled);
            var walked = Picture($"walked {level}");

            // Jumps away and back draw the near shadows there anew. Low quality keeps the last area beside the present one, in the
            // other of two places, and a look-up rounds a little differently in each: the third jump brings the area back to the place
            // where the walk left it.
            Jump(camera, stop + 3 * Ahead);
            Jump(camera, stop - 3 * Ahead);
            Jump(camera, stop + 3 * Ahead);
            Check(Jump(camera, stop).Whole >= whole / 2, "back where the walk stopped, the near shadows are drawn anew");
            Check(walked.SequenceEqual(Picture($"fresh {level}")), $"where the walk stops at quality {level}, the picture is drawn anew");

            // A flight past the reach of the map's shadows, as the bullet's camera makes, draws them anew round the place it reaches, a
            // part in each frame; there the picture must be the one that a fresh drawing of all the shadows gives.
            var all = DrawnAnew(level);
            most = 0;
            for (var frame = 0; frame < Flown; frame++)
            {
                Stand(camera, Start + Flight, frames: 1);
                most = Math.Max(most, Window!.Game.Statistics.StillShadowTriangles);
            }

            Check(most < all / 2, $"after a flight, no frame draws half the shadows ({most} of {all} triangles)");
            var flown = Picture($"flown {level}");
            DrawnAnew(level);
            Stand(camera, Start + Flight, frames: Settled);
            Check(flown.SequenceEqual(Picture($"flown fresh {level}")), $"where the flight ends at quality {level}, the picture is drawn anew");
        }
    }

    /// <summary>A change of quality and back draws all the shadows anew in one frame; gives what that frame drew of them.</summary>
    private int DrawnAnew(int level)
    {
        Quality.Level = level == Quality.Low ? Quality.Medium : Quality.Low;
        Window!.Draw();
        Quality.Level = level;
        Window.Draw();
        return Window.Game.Statistics.StillShadowTriangles;
    }

    /// <summary>Stands at the place until the near shadows are drawn, and gives what that cost in all and at most in one frame.</summary>
    private (int Whole, int Most) Jump(Camera camera, Vector3 place)
    {
        var (whole, most) = (0, 0);
        for (var frame = 0; frame < Settled; frame++)
        {
            Stand(camera, place, frames: 1);
            whole += Window!.Game.Statistics.StillShadowTriangles;
            most = Math.Max(most, Window.Game.Statistics.StillShadowTriangles);
        }

        return (whole, most);
    }

    private void Stand(Camera camera, Vector3 place, int frames)
    {
        // The shadows' drawing is what is tested, not a player's route: the eye is put where a walk down the street would take it.
        camera.Object.Position = place;
        camera.Object.LookAt(place + Ahead);
        for (var frame = 0; frame < frames; frame++)
        {
            Window!.Draw();
        }
    }

    private byte[] Picture(string name)
    {
        var path = Path.Combine(DataFolder, $"shadow-drift-{name.Replace(' ', '-')}.png");
        Window!.Game.SaveScreenshot(path);
        return File.ReadAllBytes(path);
    }
}
