/*
 * Finds the effects by reflection, so that a new public static factory in Effects is played with
 * no change here. Play builds each template in turn; Show measures its emitters to set the camera,
 * the spacing and the ages, steps the copies frame by frame, takes the shot and clears them away
 * for the next effect.
 */
using System.Reflection;

namespace Quellfire.Playtest;

/// <summary>Plays every effect beside a dummy for scale: four copies in a row, each caught later in its life than the last.</summary>
public sealed class EffectsPlaytest : Playtest
{
    private const float TravelSpeed = 12;

    public override string Summary => "Every visual effect shows something, and those that should end do";

    protected override void Play()
    {
        FrameRate = 60;
        LoadScene(ProvingGround.Empty(Skies.DesertAfternoon()));
        ProvingGround.Dummy().Instantiate();
        foreach (var factory in typeof(Effects).GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            // A parameter without a default gets Color.Cyan, so a factory that requires another
            // type makes the call throw.
            var arguments = factory.GetParameters().Select(parameter => parameter.HasDefaultValue ? parameter.DefaultValue : Color.Cyan);
            Show((SceneObject)factory.Invoke(null, [.. arguments])!, factory.Name);
        }
    }

    private void Show(SceneObject template, string name)
    {
        template.Find<LineRenderer>()?.SetPoints([new(-3, 1, 0), new(-1, 2, 0), new(1, 2, 0), new(3, 0, 0)]);
        var layers = template.FindAllInChildren<ParticleEmitter>(includeInactive: true);
        var life = layers.Select(layer => layer.Lifetime.Max + (layer.Looping ? 0 : layer.Duration)).DefaultIfEmpty(0.3f).Max();
        var width = layers.Select(layer => (layer.Size.Max * Math.Max(layer.Growth, 1) + layer.Radius) * layer.Object.LocalScale.X)
            .DefaultIfEmpty(3).Max();
        var travels = template.Find<TrailRenderer>() is not null || layers.Any(layer => layer.RatePerMetre > 0);
        var spacing = Math.Clamp(width * 1.3f, 0.5f, 30);
        Camera.Main!.Object.Position = new(0, spacing * 0.8f + 0.3f, -spacing * 2.3f);
        Camera.Main.Object.LookAt(new(0, spacing * 0.4f + 0.3f, 0));

        float[] ages = layers.Any(layer => layer.Looping) || travels ? [life] : [life * 0.45f, life * 0.18f, life * 0.08f, life * 0.025f];
        var copies = new List<SceneObject>();
        foreach (var (index, age) in ages.Index())
        {
            var at = new Vector3((1.5f - index) * spacing, layers.Length == 0 || life < 1.5f ? 0.4f : 0, 0);
            // A traveller starts back by the way it will fly, 12 / 60 = 0.2 a frame, so that it
            // ends near X = spacing.
            copies.Add(template.Instantiate(travels ? at with { X = spacing - age * TravelSpeed } : at, Maths.Euler(new(0, 90, 0))));
            // Each copy runs alone only until the next is due, so the ages must fall; after the
            // last the look-up gives 0. A life of 2 s gives 0.9, 0.36, 0.16 and 0.05, and a first
            // wait of 0.54 s, 32.4 frames, run as 33.
            for (var frames = (age - ages.ElementAtOrDefault(index + 1)) * FrameRate; frames > 0; frames--)
            {
                copies[^1].Translate(Vector3.UnitZ * (travels ? TravelSpeed / FrameRate : 0));
                Frames(1);
            }
        }

        Check(copies[^1].FindAllInChildren<Renderer>().Any(layer => layer.WorldSphere.Radius > 0 && layer.IsVisible), $"{name} shows");
        Shot(name);
        if (layers.Length > 0 && !layers.Any(layer => layer.Looping))
        {
            Until(() => !copies[^1].Get<ParticleEmitter>().IsAlive(), seconds: 9, $"{name} ends");
        }

        copies.ForEach(copy => copy.DestroyNow());
    }
}
