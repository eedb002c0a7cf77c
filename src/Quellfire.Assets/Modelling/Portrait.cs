namespace Quellfire.Assets;

/// <summary>A picture of a model or a map, painted at packing without a graphics card: the icons of items and the cards of maps.</summary>
public sealed record Portrait(int Width, int Height)
{
    private const int Oversampling = 3;
    private const int ShadowSize = 1024;

    /// <summary>The camera's pitch, yaw and roll. The default sees a weapon from its right side, muzzle to the right.</summary>
    public Vector3 View { get; init; } = new(8f, -100f, 0f);

    /// <summary>Where the camera stands, for a view in perspective. Without it the model is seen from afar and fills the picture.</summary>
    public Vector3? Eye { get; init; }

    public float FieldOfView { get; init; } = 45f;

    /// <summary>The sun, sky and haze of a map. Without them the light is a studio's and the background is clear.</summary>
    public Atmosphere? Sky { get; init; }

    /// <summary>Paints the whole model in one flat colour, as a symbol.</summary>
    public Color? Silhouette { get; init; }

    /// <summary>Paints the active, opaque meshes of a template.</summary>
    public Texture Of(SceneObject model)
    {
        var facets = FacetsOf(model);
        var toSun = Sky?.ToSun ?? Maths.Euler(View) * Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.55f));
        var shadows = new Rasteriser(ShadowSize, ShadowSize);
        shadows.Frame(Maths.LookRotation(-toSun), ShadowedPoints(facets), margin: 0.01f);
        shadows.Draw(Sky is null ? facets : FacetsOf(model, shadowCastersOnly: true));

        var canvas = new Rasteriser(Width * Oversampling, Height * Oversampling);
        if (Eye is { } eye)
        {
            canvas.Aim(eye, Maths.Euler(View), FieldOfView);
        }
        else
        {
            canvas.Frame(Maths.Euler(View), facets.SelectMany(facet => facet.Corners), margin: 0.04f);
        }

        canvas.Draw(facets);
        var picture = new Texture(Width, Height) { Name = model.Name, Mipmaps = true };
        Parallel.For(0, Height, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                BitConverter.TryWriteBytes(picture.Pixels.AsSpan((y * Width + x) * Texture.BytesPerPixel), Blend(x, y).Packed);
            }
        });
        return picture;

        Color Blend(int x, int y)
        {
            var sum = Vector4.Zero;
            for (var i = 0; i < Oversampling * Oversampling; i++)
            {
                var sample = Shade(canvas.At(x * Oversampling + i % Oversampling, y * Oversampling + i / Oversampling), toSun, shadows);
                sum += new Vector4(sample.R, sample.G, sample.B, 1f) * sample.A;
            }

            // Clear pixels keep a colour too, or the rim would darken when the picture is scaled.
            return sum.W == 0f
                ? (Silhouette ?? Color.Grey).WithAlpha(0f)
                : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / (Oversampling * Oversampling));
        }
    }

    private static List<Facet> FacetsOf(SceneObject model, bool shadowCastersOnly = false)
    {
        var facets = new List<Facet>();
        foreach (var renderer in model.FindAllInChildren<MeshRenderer>().Where(found => found is { Enabled: true, Mesh: not null }))
        {
            if (shadowCastersOnly && !renderer.CastsShadows)
            {
                continue;
            }

            var (mesh, material, world) = (renderer.Mesh!, renderer.DrawnMaterial, renderer.Object.LocalToWorld);
            for (var i = 0; i < mesh.Indices.Length && !(material.IsBlended && material.Color.A < 0.6f); i += 3)
            {
                MeshVertex[] corners =
                    [mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]];
                facets.Add(new Facet(
                    Array.ConvertAll(corners, corner => Vector3.Transform(corner.Position, world)),
                    Vector3.Normalize(Vector3.TransformNormal(corners[0].Normal, world)),
                    Color.Lerp(Color.Lerp(corners[0].Color, corners[1].Color, 0.5f), corners[2].Color, 1f / 3f) * material.Color,
                    corners[0].Finish));
            }
        }

        return facets;
    }

    /// <summary>In a landscape only what is near gets shadows, so that they stay sharp.</summary>
    private IEnumerable<Vector3> ShadowedPoints(List<Facet> facets) =>
        facets.SelectMany(facet => facet.Corners).Where(point => Eye is not { } eye || Vector3.Distance(point, eye) < 200f);

    private Color Shade((Facet? Facet, Vector3 Point, Vector3 Direction) seen, Vector3 toSun, Rasteriser shadows)
    {
        if (seen.Facet is not { } facet)
        {
            return Sky is null ? Color.Clear : Color.Lerp(Sky.Horizon, Sky.Zenith, MathF.Sqrt(Maths.Clamp01(seen.Direction.Y)) * 1.2f);
        }

        if (Silhouette is { } flat)
        {
            return flat;
        }

        var sunlit = shadows.IsHidden(seen.Point, facet.Normal) ? 0f : MathF.Max(Vector3.Dot(facet.Normal, toSun), 0f);
        var ambient = Color.Lerp(Sky?.GroundLight ?? Color.Hex(0x8C847A), Sky?.SkyLight ?? Color.Hex(0xB4C0D2), facet.Normal.Y / 2f + 0.5f);
        var sun = (Sky?.SunColor ?? Color.Hex(0xFFF2DE)).Shade(MathF.Sqrt(sunlit) * (Sky is null ? 0.62f : 0.38f * Sky.SunStrength));
        var gleam = MathF.Max(facet.Finish, 0f) * 0.35f
            * MathF.Pow(MathF.Max(Vector3.Dot(facet.Normal, (toSun - seen.Direction).Normalized), 0f), 12f);
        var lit = facet.Color * new Color(ambient.R + sun.R, ambient.G + sun.G, ambient.B + sun.B);
        lit = Color.Lerp(Color.Lerp(lit, Color.White, gleam), facet.Color, -facet.Finish).WithAlpha(1f);
        return Sky is null || Eye is not { } eye
            ? lit
            : Color.Lerp(lit, Sky.Horizon, 1f - MathF.Exp(-Vector3.Distance(seen.Point, eye) / Sky.FogDistance));
    }
}
