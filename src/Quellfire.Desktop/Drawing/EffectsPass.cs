/*
 * Collects the effects in view, sorts them by depth and turns each into sprites or beams for one
 * SpriteBatch, which draws them at the end of Draw. BeginFrame must run once before a frame's
 * draws: it sets the share of particles to keep from the coverage that AddParticles summed up in
 * the frame before. Develop gives particles and strips their light, haze and premultiplied colour,
 * while glints make their own. Sorting is by whole effect, so particles within one emitter keep
 * the emitter's order.
 */
using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>Turns the particles, strips and glints that a shot sees into sprites, and draws them farthest first in one call.</summary>
internal sealed class EffectsPass(SpriteBatch sprites)
{
    /// <summary>
    /// A strip is never thinner than this, so a distant tracer does not break up.
    /// </summary>
    private const float LeastStripPixels = 3;
    /// <summary>
    /// Shares of half the picture's height: the size grows with the root of the brightness and
    /// stops at this limit, which a brightness of 64 reaches.
    /// </summary>
    private const float LargestGlint = 0.12f;
    private const float GlintGrowth = 0.015f;
    private const float GlintLead = 0.6f;

    // Filling pixels is what costs, and smoke seen through a scope can cover the picture dozens of times. By quality level, this is
    // how many pictures' worth a processor fills in a frame; a graphics card gets several times that.
    private static readonly float[] Coverage = [0.7f, 1.6f, 2.5f];
    private const float GraphicsCardCoverage = 8;

    private readonly List<Renderer> visible = [];
    private readonly List<float> keys = [];
    /// <summary>
    /// Summed before thinning. If it counted only what was drawn, thinning would lower it and bring
    /// the particles straight back.
    /// </summary>
    private float wantedCoverage;
    private float keptShare = 1;

    /// <summary>Thins the particles out, or brings them back, going by how much they wanted to cover in the last frame.</summary>
    public void BeginFrame()
    {
        var allowed = Coverage[FrameRenderer.QualityLevel] * (Graphics.IsSoftware ? 1 : GraphicsCardCoverage);
        // Drops at once but recovers by 0.02 a frame, so the smoke does not flicker. With 1.6
        // allowed and 3.2 wanted, half is kept, and the way back to all takes 25 frames. Using the
        // larger of the two as divisor keeps the share at 1 or less and avoids dividing by zero.
        keptShare = MathF.Min(allowed / MathF.Max(wantedCoverage, allowed), keptShare + 0.02f);
        wantedCoverage = 0;
    }

    /// <param name="rehearse">Draws an empty sprite, for the driver to compile the shader now.</param>
    public void Draw(Stage stage, in Shot shot, bool rehearse = false)
    {
        if (rehearse)
        {
            sprites.Add(ParticleShape.Soft, shot.View.Position + shot.View.Forward, shot.View.Right, shot.View.Up, Vector4.Zero);
        }

        visible.Clear();
        keys.Clear();
        foreach (var effect in stage.Effects)
        {
            if (effect.WorldSphere is { Radius: > 0 } sphere && shot.View.Sees(sphere, effect.Object.Layer))
            {
                // The layers of one effect share a place, and their sorting order says which is in front.
                visible.Add(effect);
                // Keys sort upwards, so the farthest come first. One step of sorting order counts
                // as 0.1 nearer: at depth 10, order 0 gives -10 and order 1 gives -9.9, which is
                // drawn later.
                keys.Add(effect.SortingOrder * 0.1f - shot.DepthOf(effect.Object.Position));
            }
        }

        // Sorts the effects along with their keys, so both lists must have been filled in step.
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(visible));
        foreach (var effect in visible)
        {
            switch (effect)
            {
                case ParticleEmitter emitter:
                    AddParticles(emitter, shot);
                    break;
                case StripRenderer strip:
                    AddStrip(strip, shot);
                    break;
                case Glint glint:
                    AddGlint(glint, shot);
                    break;
            }
        }

        sprites.Draw(shot.ToClip, shot.View.Position, testDepth: true);
    }

    /// <summary>Lights, hazes and premultiplies a colour.</summary>
    private static Vector4 Develop(Color color, float glow, float depth, in Lighting lighting)
    {
        // The share of light that gets through the haze halves with every 1 / HazeDensity of
        // depth. Glowing colours lose only the root of it, 0.71 where others keep 0.5, and take on
        // no haze colour or scene light.
        var clear = MathF.Pow(2, -depth * lighting.HazeDensity);
        var rgb = color.Rgb;
        rgb = glow > 0 ? rgb * MathF.Sqrt(clear) : Vector3.Lerp(lighting.Haze, rgb * lighting.OnParticles, clear);
        if (lighting.Thermal is { } palette)
        {
            rgb = (glow > 0 ? palette.Hot : palette.Cold).Rgb * MathF.Max(rgb.X, rgb.Y);
        }

        // A full glow leaves no alpha, so the premultiplied colour only adds light and hides
        // nothing behind it.
        return new Vector4(rgb, 1 - glow) * color.A;
    }

    private static Vector3 Across(Vector3 along, Vector3 sight, Vector3 fallback)
    {
        var across = Vector3.Cross(along, sight);
        // The cross product vanishes when the direction points along the line of sight, and
        // normalising it would give NaN.
        return across.LengthSquared() > 1e-14f ? Vector3.Normalize(across) : fallback;
    }

    private void AddParticles(ParticleEmitter emitter, in Shot shot)
    {
        var view = shot.View;
        var space = emitter.WorldSpace ? Matrix4x4.Identity : emitter.Object.LocalToWorld;
        var flat = emitter.Facing == ParticleFacing.Flat;
        var (planeRight, planeUp) = flat ? (emitter.Object.Right, emitter.Object.Up) : (view.Right, view.Up);
        // Emitters with one or two particles are left whole, since losing one would be noticed.
        var mayThin = emitter.Particles.Length > 2;
        foreach (ref readonly var particle in emitter.Particles)
        {
            var center = Vector3.Transform(particle.Position, space);
            var depth = shot.DepthOf(center);
            // The height of the view at this depth. The near plane is the least depth, so that the
            // division below has no zero.
            var pictureHeight = MathF.Max(depth, view.Camera.Near) * view.Slope.Y * 2;
            var half = MathF.Max(emitter.SizeOf(particle), emitter.LeastScreenSize * pictureHeight) / 2;
            if (!view.Sees(new(center, half * emitter.Stretch * 2), emitter.Object.Layer))
            {
                continue;
            }

            var color = Develop(emitter.ColorOf(particle), emitter.Glow, depth, shot.Lighting);
            // The quad's area over the picture's, whose width is its height times Slope.X /
            // Slope.Y. One particle counts as one picture at most.
            var coverage = MathF.Min(4 * half * half * emitter.Stretch / (pictureHeight * pictureHeight) * view.Slope.Y / view.Slope.X, 1);
            wantedCoverage += coverage;
            if (mayThin && coverage > 0.005f && keptShare < 1)
            {
                // Particles fade over a band of variation instead of vanishing: at a share of 0.5,
                // those up to 0.45 are whole and those from 0.55 are gone. The factor 1.1 lets a
                // variation of 1 be whole when the share reaches 1.
                color *= Math.Clamp((keptShare * 1.1f - particle.Variation) * 10, 0, 1);
            }

            if (color == Vector4.Zero)
            {
                continue;
            }

            if (emitter.Facing == ParticleFacing.Travel)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, space);
                var along = velocity == Vector3.Zero ? emitter.Object.Forward : Vector3.Normalize(velocity);
                // The angle cannot turn a particle that points along its travel, so it only
                // decides whether the picture is mirrored.
                var side = Across(along, center - view.Position, view.Right) * (particle.Angle > MathF.PI ? half : -half);
                sprites.Add(emitter.Shape, center + along * half * emitter.Stretch, side, along * half * emitter.Stretch, color);
                continue;
            }

            // Drawn nearer and smaller, a puff looks the same but no longer cuts into the wall it came from.
            var pulled = flat || depth <= 0 ? 1 : MathF.Max(1 - half * 0.8f / depth, MathF.Min(view.Camera.Near * 2 / depth, 1));
            var (sine, cosine) = MathF.SinCos(particle.Angle);
            var (right, up) = (planeRight * cosine + planeUp * sine, planeUp * cosine - planeRight * sine);
            sprites.Add(emitter.Shape, Vector3.Lerp(view.Position, center, pulled), right * half * pulled, up * half * pulled, color);
        }
    }

    private void AddStrip(StripRenderer strip, in Shot shot)
    {
        BeamEnd previous = default;
        for (var i = 0; i < strip.PointCount; i++)
        {
            var (position, progress) = strip.PointAt(i);
            // Takes the direction from the neighbours on both sides, or from one at either end, so
            // adjoining segments share an edge.
            var along = strip.PointAt(Math.Min(i + 1, strip.PointCount - 1)).Position - strip.PointAt(Math.Max(i - 1, 0)).Position;
            var depth = MathF.Max(shot.DepthOf(position), 0);
            var width = MathF.Max(float.Lerp(strip.StartWidth, strip.EndWidth, progress), depth * shot.PixelSlope * LeastStripPixels);
            var color = Develop(Color.Lerp(strip.StartColor, strip.EndColor, progress), strip.Glow, depth, shot.Lighting);
            // Seen exactly end on, the strip has no side to widen to, and the zero fallback closes
            // it up.
            var end = new BeamEnd(position, Across(along, position - shot.View.Position, Vector3.Zero) * width / 2, color);
            if (i > 0)
            {
                sprites.AddBeam(previous, end);
            }

            previous = end;
        }
    }

    private void AddGlint(Glint glint, in Shot shot)
    {
        var view = shot.View;
        var depth = shot.DepthOf(glint.Object.Position);
        // Keeps the step towards the viewer under half the distance, and leaves out glints behind
        // the camera.
        if (glint.Brightness > 0 && depth > GlintLead * 2)
        {
            var center = Vector3.Lerp(glint.Object.Position, view.Position, GlintLead / depth);
            var half = MathF.Min(MathF.Sqrt(glint.Brightness) * GlintGrowth, LargestGlint) * depth * view.Slope.Y;
            // With this low alpha the star mostly adds light. It skips Develop, so haze does not
            // dim it.
            var color = new Vector4(glint.Color.Rgb, 0.25f) * glint.Color.A;
            sprites.Add(ParticleShape.Star, center, view.Right * half * 1.5f, view.Up * half, color);
        }
    }
}
