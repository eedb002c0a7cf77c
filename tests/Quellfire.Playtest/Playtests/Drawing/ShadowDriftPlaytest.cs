namespace Quellfire.Playtest;

/// <summary>
/// The sharp shadows round the player go with him down the street. The stretch ahead of him is drawn beforehand, a part in each frame,
/// for the scenery drawn whole into the shadows in one frame makes that frame ten times as long as the others. Where he stops, the
/// picture must be the one that a fresh drawing of that place gives, at each quality.
/// </summary>
public sealed class ShadowDriftPlaytest : Playtest
{
    private const int WalkFrames = 200;

    private static readonly Vector3 Start = new(-3, 2, -112);
    private static readonly Vector3 Ahead = new(5, -1, 17);
    private static readonly Vector3 Stride = new(0, 0, 0.15f);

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
            Stand(camera, Start, frames: 3);

            // A jump down the street finds nothing drawn there: the near shadows are drawn whole, as a whole-frame measure. The map's
            // coarse shadows hold, for they reach much farther.
            Stand(camera, Start + 3 * Ahead, frames: 1);
            var whole = Window!.Game.Statistics.StillShadowTriangles;
            Stand(camera, Start, frames: 3);

            var (most, drawing) = (0, 0);
            for (var frame = 1; frame <= WalkFrames; frame++)
            {
                Stand(camera, Start + frame * Stride, frames: 1);
                most = Math.Max(most, Window.Game.Statistics.StillShadowTriangles);
                drawing += Window.Game.Statistics.StillShadowTriangles > 0 ? 1 : 0;
            }

            Check(whole > 0 && drawing > 0, $"the near shadows are drawn whole after a jump ({whole} triangles) and during the walk ({drawing} frames)");
            Check(most < whole / 2, $"no frame of the walk draws as much as half the near shadows ({most} of {whole} triangles)");

            var stop = Start + WalkFrames * Stride;
            Stand(camera, stop, frames: 2);
            var walked = Picture($"walked {level}");

            // Jumps away and back draw the near shadows there anew, whole. Low quality keeps the last area beside the present one, in
            // the other of two places, and a look-up rounds a little differently in each: the third jump brings the area back to the
            // place where the walk left it.
            Stand(camera, stop + 3 * Ahead, frames: 1);
            Stand(camera, stop - 3 * Ahead, frames: 1);
            Stand(camera, stop + 3 * Ahead, frames: 1);
            Stand(camera, stop, frames: 1);
            Check(Window.Game.Statistics.StillShadowTriangles > most, "back where the walk stopped, the near shadows are drawn whole");
            Stand(camera, stop, frames: 1);
            Check(walked.SequenceEqual(Picture($"fresh {level}")), $"where the walk stops at quality {level}, the picture is drawn anew");
        }
    }

    private void Stand(Camera camera, Vector3 place, int frames)
    {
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
