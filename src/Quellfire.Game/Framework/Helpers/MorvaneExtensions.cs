using System.Text.RegularExpressions;

namespace Quellfire.Game;

/// <summary>Bridges between the engine's values and the configuration's records, and the case rules of texts.</summary>
public static partial class MorvaneExtensions
{
    public static Vector3D ToVector3D(this Vector3 vector) => new() { x = vector.X, y = vector.Y, z = vector.Z };

    public static Vector3 ToVector3(this Vector3D v3D) => new(v3D.x, v3D.y, v3D.z);

    public static Vector2 ToVector2(this Vector2D v3D) => new(v3D.x, v3D.y);

    /// <summary>A random one of the points; the origin when there is none.</summary>
    public static Vector3 ToVector3(this List<Vector3D>? v3D) => v3D is { Count: > 0 } ? v3D[Rng.Range(0, v3D.Count)].ToVector3() : default;

    public static MapHouse ToMapHouse(this MapHousePosition t) => new()
    {
        SpawnPoints = t.SpawnPoints?.ConvertAll(PositionOf),
        LookPositions = t.SpawnPoints?.ConvertAll(point => point.LocalEulerAngles.ToVector3D()),
        BotDestinations = t.BotDestinations is { Count: > 0 } ? t.BotDestinations.ConvertAll(PositionOf) : null,
        HouseHidePositions = t.HidePoints is { Count: > 0 }
            ? t.HidePoints.ConvertAll(
                point => new HouseHidePosition { Hide = PositionOf(point), LookPositions = point.GetChildren().ConvertAll(PositionOf) })
            : null,
        AttackPoint = t.AttackPoint is null ? null : PositionOf(t.AttackPoint),
        BotHouse = t.BotHouse,
        BazokaHouse = t.BazokaHouse,
        MoveType = t.MoveType,
        PlayerHouse = t.PlayerHouse,
    };

    public static void SetData(this BotNetProfile prof, int score, int kill, int weapon, string? name) =>
        (prof.Score, prof.Kill, prof.Weapon, prof.Name) = (score, kill, weapon, name);

    /// <summary>Sorts the tiers in place, and gives the last that is at most the seed, or else the first.</summary>
    public static T FindTierOf<T>(this List<T> config, T seed, Comparison<T> comparison)
    {
        config.SortStable(comparison);
        return config.Aggregate((x, y) =>
        {
            var (cx, cy) = (comparison(x, seed), comparison(y, seed));
            return (cx > 0 || cy > 0) && ((cx >= 0 && cy >= 0) || (cx < 1 && cy > 0)) ? x : y;
        });
    }

    /// <summary>The length along the corners; -1 for a path that leads nowhere.</summary>
    /// <remarks>
    /// A plain loop: the units measure every hide point's way in one frame when they first take cover, and a query's iterators over
    /// points were compiled then, some 5 ms of that frame.
    /// </remarks>
    public static float GetLength(this WalkPath path)
    {
        var corners = path.Corners;
        if (path.Status == PathStatus.Invalid || corners.Count <= 1)
        {
            return -1;
        }

        // Summed in double, as the query did, so that the same hide point wins a near tie.
        var length = 0d;
        for (var i = 1; i < corners.Count; i++)
        {
            length += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return (float)length;
    }

    /// <summary>Holds every clip where it is.</summary>
    public static void Pause(this ClipPlayer anim)
    {
        foreach (var state in anim.States)
        {
            state.Speed = 0;
        }
    }

    /// <summary>Paces a clip so that all of it takes so many seconds, without starting it. With 0 it keeps its pace.</summary>
    public static void ContinuePlay(this ClipPlayer anim, string clipName, float playTime)
    {
        if (anim[clipName] is { } state && playTime != 0)
        {
            state.Speed = state.Clip.Length / playTime;
        }
    }

    public static void Play(this ClipPlayer anim, string clipName, float playTime)
    {
        if (anim[clipName] is not null)
        {
            anim.ContinuePlay(clipName, playTime);
            anim.Play(clipName);
        }
    }

    public static List<SceneObject> GetChildren(this SceneObject father) => [.. father.Children];

    /// <summary>Every word with a capital first; a word that is all capitals stays so.</summary>
    public static string ToTitle(this string? s) =>
        Word().Replace(s ?? "", word => word.Value == Localization.Language.ToUpper(word.Value) ? word.Value : word.Value.ToUpperFirst());

    /// <summary>A capital first, and all the rest in lower case, by the rules of the player's language.</summary>
    public static string ToUpperFirst(this string? s)
    {
        var language = Localization.Language;
        return string.IsNullOrEmpty(s) ? "" : language.ToUpper(s[..1]) + language.ToLower(s[1..]);
    }

    [GeneratedRegex(@"\p{L}[\p{L}\p{M}\p{N}'’]*")]
    private static partial Regex Word();

    private static Vector3D PositionOf(SceneObject point) => point.Position.ToVector3D();
}
