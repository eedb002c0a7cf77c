using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>
/// Tells which meshes the first camera need not draw, because a later camera surely draws over every pixel that they could reach:
/// the scope's dark surround, which leaves a narrow view only a round lens to show. What the later cameras draw over the picture is
/// drawn here, on the processor, into a mask of the screen's pixels; a face marks only the centres of the pixels that it
/// surely covers, and a mesh is left out only when the mask holds every pixel of its box on the screen. A box that reaches the near
/// plane is never left out. The surround moves with the camera that draws it, so the mask is kept while what draws it holds still.
/// </summary>
/// <remarks>
/// <para>
/// A face marks no centre closer to its edge than rounding could move the edge, except along an edge that it shares with a
/// neighbour that is drawn too: the driver gives each centre there to one of the two, so a centre near it that lies well inside both
/// faces' other edges is covered. Without that, the seams between the surround's faces would leave lines of pixels unmarked.
/// </para>
/// <para>
/// The scenery does not hide the scenery here. A coarse depth buffer of the big faces of the buildings and the ground, drawn in the
/// same way, hid 2-4 % of the busiest battle's triangles in a wide view and less through the scope, at a cost to the processor of
/// several times what the driver spent on them: the battle's town is low and open, and most of what is drawn is in plain view.
/// </para>
/// </remarks>
internal sealed class Occlusion
{
    // In pixels: how far inside its edges a face marks a centre, for what rounding moves them by; where each pixel is taken at
    // several samples, the whole pixel must lie inside.
    private const float Inset = 1f / 64;
    private const float SampledInset = 0.75f;

    // A box is grown by this many pixels on each side.
    private const float BoxMargin = 1;

    // What covers the picture is drawn anew once a piece of it has moved by more than this in the clip space, per unit of its own
    // space: a corner eight screens off then moves by a fifth of the inset at most.
    private const float Drift = 1e-8f;

    // Faces reaching farther off the screen, in screens, are not drawn in: they round badly. A neighbour counts as drawn by the
    // driver only from so many square pixels on, where which way it faces is sure.
    private const float FarthestOff = 8;
    private const float SmallestSureFace = 0.25f;

    private readonly ConditionalWeakTable<Mesh, Face[]> faces = [];
    private readonly List<Piece> pieces = [];
    private readonly List<Piece> drawnPieces = [];
    private ulong[] mask = [];
    private Vector4[] corners = [];
    private bool[] drawn = [];
    private int width;
    private int height;
    private int stride;
    private float inset;
    private Matrix4x4 toClip;
    private Vector3 eye;
    private float near;

    /// <summary>Whether anything has been drawn in.</summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>The box, in pixels from the lower left corner, outside which the mask holds every pixel: through a scope, the lens.</summary>
    public (int X, int Y, int Width, int Height) Open { get; private set; }

    /// <summary>Starts the first camera's frame: the mask is drawn anew from what is given to <see cref="AddCover"/>.</summary>
    /// <param name="toClip">From a point, less <paramref name="eye"/>, to the first camera's clip space, whose w is the depth.</param>
    /// <param name="sampled">Whether each pixel is taken at several samples rather than at its centre.</param>
    public void Begin(in Matrix4x4 toClip, Vector3 eye, float near, int width, int height, bool sampled)
    {
        if (width != this.width || height != this.height || inset != (sampled ? SampledInset : Inset))
        {
            (this.width, this.height, stride, inset) = (width, height, (width + 63) / 64, sampled ? SampledInset : Inset);
            mask = new ulong[stride * height];
            drawnPieces.Clear();
            IsEmpty = true;
            Open = (0, 0, width, height);
        }

        (this.toClip, this.eye, this.near) = (toClip, eye, near);
        pieces.Clear();
    }

    /// <summary>
    /// Notes a blended mesh that a later camera draws over the picture whatever the depth, of which the faces whose corners let
    /// nothing through count. Once all are noted, <see cref="DrawCover"/> draws them in.
    /// </summary>
    /// <param name="toClip">From the mesh's own space to the later camera's clip space.</param>
    /// <param name="mirrored">Whether its placing in the world turns it inside out, so that its front winds the other way.</param>
    public void AddCover(Mesh mesh, in Matrix4x4 toClip, float near, float far, bool mirrored) =>
        pieces.Add(new(mesh, toClip, near, far, mirrored));

    /// <summary>Draws in what <see cref="AddCover"/> noted, unless the mask already holds it, or it has moved too little to tell.</summary>
    public void DrawCover()
    {
        if (pieces.Count == drawnPieces.Count && (pieces.Count == 0 || Unmoved()))
        {
            return;
        }

        Array.Clear(mask);
        IsEmpty = true;
        drawnPieces.Clear();
        drawnPieces.AddRange(pieces);
        foreach (var piece in pieces)
        {
            Add(piece, FacesOf(piece.Mesh));
        }

        Open = FindOpen();
    }

    private (int X, int Y, int Width, int Height) FindOpen()
    {
        var (left, bottom, right, top) = (width, height, -1, -1);
        for (var row = 0; row < height; row++)
        {
            for (var word = 0; word < stride; word++)
            {
                var open = ~mask[row * stride + word] & Bits(0, Math.Min(width - 1 - (word << 6), 63));
                if (open != 0)
                {
                    left = Math.Min(left, (word << 6) + BitOperations.TrailingZeroCount(open));
                    right = Math.Max(right, (word << 6) + 63 - BitOperations.LeadingZeroCount(open));
                    (bottom, top) = (Math.Min(bottom, row), row);
                }
            }
        }

        return right < 0 ? (0, 0, 0, 0) : (left, bottom, right - left + 1, top - bottom + 1);
    }

    /// <summary>
    /// Gets a mesh that may cover the picture ready to be drawn in, so that the scope's first use in a fight does not build its faces.
    /// </summary>
    public void Prepare(Mesh mesh) => FacesOf(mesh);

    private Face[] FacesOf(Mesh mesh)
    {
        if (!faces.TryGetValue(mesh, out var list))
        {
            faces.Add(mesh, list = Faces(mesh));
            if (corners.Length < list.Length * 3)
            {
                (corners, drawn) = (new Vector4[list.Length * 3], new bool[list.Length]);
            }
        }

        return list;
    }

    private bool Unmoved()
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var (now, then) = (pieces[i], drawnPieces[i]);
            if (now with { ToClip = then.ToClip } != then)
            {
                return false;
            }

            var (a, b) = (now.ToClip, then.ToClip);
            for (var row = 0; row < 4; row++)
            {
                for (var column = 0; column < 4; column++)
                {
                    if (MathF.Abs(a[row, column] - b[row, column]) > Drift)
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    /// <summary>Whether a box placed in the world is surely drawn over.</summary>
    public bool Hides(in Bounds box, in Matrix4x4 world)
    {
        if (IsEmpty)
        {
            return false;
        }

        var boxToClip = world * Matrix4x4.CreateTranslation(-eye) * toClip;
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), boxToClip);
            if (!(clip.W >= near))
            {
                return false;
            }

            var pixel = ToPixel(clip);
            (least, most) = (Vector2.Min(least, pixel), Vector2.Max(most, pixel));
        }

        // The pixels whose centres the box reaches, grown.
        var (left, bottom) = ((int)MathF.Max(MathF.Floor(least.X - BoxMargin), 0), (int)MathF.Max(MathF.Floor(least.Y - BoxMargin), 0));
        var (right, top) = ((int)MathF.Min(MathF.Ceiling(most.X + BoxMargin), width - 1),
            (int)MathF.Min(MathF.Ceiling(most.Y + BoxMargin), height - 1));
        if (left > right || bottom > top)
        {
            return false;
        }

        for (var row = bottom; row <= top; row++)
        {
            for (var word = left >> 6; word <= right >> 6; word++)
            {
                var wanted = Bits(Math.Max(left - (word << 6), 0), Math.Min(right - (word << 6), 63));
                if ((mask[row * stride + word] & wanted) != wanted)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Add(in Piece piece, Face[] list)
    {
        for (var i = 0; i < list.Length; i++)
        {
            ref readonly var face = ref list[i];
            var (a, b, c) = (Vector4.Transform(face.A, piece.ToClip), Vector4.Transform(face.B, piece.ToClip),
                Vector4.Transform(face.C, piece.ToClip));
            (corners[i * 3], corners[i * 3 + 1], corners[i * 3 + 2]) = (a, b, c);
            drawn[i] = Drawn(piece, a, b, c) >= SmallestSureFace;
        }

        for (var i = 0; i < list.Length; i++)
        {
            ref readonly var face = ref list[i];
            if (drawn[i])
            {
                var (a, b, c) = (corners[i * 3], corners[i * 3 + 1], corners[i * 3 + 2]);
                Mark(ToPixel(a), ToPixel(b), ToPixel(c), Beyond(face.NextAB), Beyond(face.NextBC), Beyond(face.NextCA),
                    piece.Mirrored);
            }
        }

        // On the screen, the corner of a drawn neighbour across an edge that is not on it; null for none.
        Vector2? Beyond(int next) => next >= 0 && drawn[next / 3] ? ToPixel(corners[next]) : null;
    }

    /// <returns>The face's area on the screen, in square pixels, if the driver draws it whole and by its front; otherwise 0.</returns>
    private float Drawn(in Piece piece, Vector4 a, Vector4 b, Vector4 c)
    {
        foreach (var depth in (ReadOnlySpan<float>)[a.W, b.W, c.W])
        {
            if (!(depth >= piece.Near && depth <= piece.Far))
            {
                return 0;
            }
        }

        var (pa, pb, pc) = (ToPixel(a), ToPixel(b), ToPixel(c));

        // Windows are y up: a face that the driver does not cull winds clockwise, or anticlockwise where its placing mirrors it.
        var area = Cross(pb - pa, pc - pa) / 2;
        return MathF.Max(piece.Mirrored ? area : -area, 0);
    }

    /// <summary>Marks the pixels whose centres a face on the screen surely covers.</summary>
    /// <param name="beyondAB">The corner of a drawn neighbour across AB, if there is one; likewise for BC and CA.</param>
    private void Mark(Vector2 a, Vector2 b, Vector2 c, Vector2? beyondAB, Vector2? beyondBC, Vector2? beyondCA, bool mirrored)
    {
        var (least, most) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        var off = new Vector2(width, height) * FarthestOff;
        if (Vector2.LessThanAny(least, -off) || Vector2.GreaterThanAny(most, off))
        {
            return;
        }

        // Turned to wind anticlockwise, the edges AB, BC, CA become AC, CB, BA.
        if (!mirrored)
        {
            (b, c, beyondAB, beyondCA) = (c, b, beyondCA, beyondAB);
        }

        var face = new Triangle(a, b, c, beyondAB, beyondBC, beyondCA, inset);
        var (bottom, top) = ((int)MathF.Max(MathF.Ceiling(least.Y - 0.5f), 0), (int)MathF.Min(MathF.Floor(most.Y - 0.5f), height - 1));
        for (var row = bottom; row <= top; row++)
        {
            var (from, to) = face.Across(row + 0.5f, inset);
            var (left, right) = ((int)MathF.Max(MathF.Ceiling(from - 0.5f), 0), (int)MathF.Min(MathF.Floor(to - 0.5f), width - 1));
            for (var word = left >> 6; word <= right >> 6 && left <= right; word++)
            {
                mask[row * stride + word] |= Bits(Math.Max(left - (word << 6), 0), Math.Min(right - (word << 6), 63));
                IsEmpty = false;
            }
        }
    }

    private Vector2 ToPixel(Vector4 clip) => (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * 0.5f * new Vector2(width, height);

    private static ulong Bits(int first, int last) => (last == 63 ? ulong.MaxValue : (1UL << (last + 1)) - 1) & ~((1UL << first) - 1);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The faces whose corners let nothing through.</summary>
    private static Face[] Faces(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var whole = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            var kept = pass == 0 ? null : new Face[whole];
            whole = 0;
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
                if (a.Color.A >= 1 && b.Color.A >= 1 && c.Color.A >= 1)
                {
                    if (kept is not null)
                    {
                        kept[whole] = new(a.Position, b.Position, c.Position, -1, -1, -1);
                    }

                    whole++;
                }
            }

            if (kept is not null)
            {
                return Linked(kept);
            }
        }

        return [];
    }

    private static Face[] Linked(Face[] list)
    {
        // Each edge, from corner to corner, finds the face that runs along it the other way.
        var open = new Dictionary<(Vector3 From, Vector3 To), int>();
        for (var i = 0; i < list.Length; i++)
        {
            for (var edge = 0; edge < 3; edge++)
            {
                var (from, to) = (Corner(list[i], edge), Corner(list[i], (edge + 1) % 3));
                if (from != to && open.Remove((to, from), out var other))
                {
                    // Across the edge lies the corner that is not on it.
                    Link(ref list[i], edge, other / 3 * 3 + (other % 3 + 2) % 3);
                    Link(ref list[other / 3], other % 3, i * 3 + (edge + 2) % 3);
                }
                else
                {
                    open.TryAdd((from, to), i * 3 + edge);
                }
            }
        }

        return list;

        static Vector3 Corner(in Face face, int corner) => corner == 0 ? face.A : corner == 1 ? face.B : face.C;

        static void Link(ref Face face, int edge, int next) => face = edge == 0 ? face with { NextAB = next }
            : edge == 1 ? face with { NextBC = next } : face with { NextCA = next };
    }

    /// <summary>A face of a mesh in its own space.</summary>
    /// <param name="NextAB">Across each edge, the neighbour's corner that is not on it, as the neighbour's number times three and the
    /// corner's own; -1 for none.</param>
    private readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, int NextAB, int NextBC, int NextCA);

    private readonly record struct Piece(Mesh Mesh, Matrix4x4 ToClip, float Near, float Far, bool Mirrored);

    /// <summary>
    /// A face on the screen, wound anticlockwise, with its edges, and for each edge shared with a drawn neighbour the rows along which
    /// both faces' other edges lie well away from it.
    /// </summary>
    private readonly struct Triangle
    {
        private readonly Edge ab;
        private readonly Edge bc;
        private readonly Edge ca;
        private readonly Vector2 sharedAB;
        private readonly Vector2 sharedBC;
        private readonly Vector2 sharedCA;

        /// <param name="beyondAB">The corner of a drawn neighbour across AB, if there is one; likewise for BC and CA.</param>
        public Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2? beyondAB, Vector2? beyondBC, Vector2? beyondCA, float inset)
        {
            (ab, bc, ca) = (new(a, b), new(b, c), new(c, a));
            var (low, high) = (MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));

            // A neighbour across AB, beyond at D, winds B, A, D: its other edges are AD and DB.
            sharedAB = beyondAB is { } d ? Clear(ab, [bc, ca, new(a, d), new(d, b)], low, high, inset) : Empty;
            sharedBC = beyondBC is { } e ? Clear(bc, [ca, ab, new(b, e), new(e, c)], low, high, inset) : Empty;
            sharedCA = beyondCA is { } f ? Clear(ca, [ab, bc, new(c, f), new(f, a)], low, high, inset) : Empty;
        }

        private static Vector2 Empty => new(float.MaxValue, float.MinValue);

        /// <summary>
        /// Where, along a row of centres, the face surely covers them: inside all its edges by the inset, or along an edge shared with
        /// a neighbour, up to the inset beyond it, on the rows where both faces' other edges lie well away.
        /// </summary>
        public (float From, float To) Across(float y, float inset)
        {
            var (from, to) = (float.MinValue, float.MaxValue);
            Limit(ab, y >= sharedAB.X && y <= sharedAB.Y ? -inset : inset, y, ref from, ref to);
            Limit(bc, y >= sharedBC.X && y <= sharedBC.Y ? -inset : inset, y, ref from, ref to);
            Limit(ca, y >= sharedCA.X && y <= sharedCA.Y ? -inset : inset, y, ref from, ref to);
            return (from, to);
        }

        /// <summary>
        /// The rows between two heights along which the stretch within the inset of an edge, on either side, lies an inset inside each
        /// guarding edge. The stretch's ends run along two lines, so how far inside a guard each end lies is linear in the height.
        /// </summary>
        private static Vector2 Clear(in Edge edge, ReadOnlySpan<Edge> guards, float low, float high, float inset)
        {
            if (MathF.Abs(edge.Normal.X) < 1e-3f || high <= low)
            {
                return Empty;
            }

            var (from, to) = (low, high);
            foreach (var side in (ReadOnlySpan<float>)[inset, -inset])
            {
                var (first, last) = (edge.Crossing(low, side), edge.Crossing(high, side));
                foreach (var guard in guards)
                {
                    var (atLow, atHigh) = (guard.At(first) - inset, guard.At(last) - inset);
                    if (atLow < 0 && atHigh < 0)
                    {
                        return Empty;
                    }

                    // Where the distance crosses the needed one.
                    var crossing = low + (high - low) * atLow / (atLow - atHigh);
                    (from, to) = atLow < 0 ? (MathF.Max(from, crossing), to) : atHigh < 0 ? (from, MathF.Min(to, crossing)) : (from, to);
                }
            }

            return new(from, to);
        }

        private static void Limit(in Edge edge, float shift, float y, ref float from, ref float to)
        {
            // Inside where the normal's x times x is at least this.
            var needed = shift - edge.Normal.Y * y - edge.Offset;
            if (edge.Normal.X > 0)
            {
                from = MathF.Max(from, needed / edge.Normal.X);
            }
            else if (edge.Normal.X < 0)
            {
                to = MathF.Min(to, needed / edge.Normal.X);
            }
            else if (needed > 0)
            {
                (from, to) = (float.MaxValue, float.MinValue);
            }
        }

        /// <summary>An edge as a distance in pixels, positive inside: to the left, going anticlockwise.</summary>
        private readonly struct Edge
        {
            public readonly Vector2 Normal;
            public readonly float Offset;

            public Edge(Vector2 from, Vector2 to)
            {
                var normal = new Vector2(from.Y - to.Y, to.X - from.X);
                Normal = normal / MathF.Max(normal.Length(), float.Epsilon);
                Offset = -Vector2.Dot(Normal, from);
            }

            public float At(Vector2 point) => Vector2.Dot(Normal, point) + Offset;

            /// <summary>Where the line at a distance from the edge crosses a height.</summary>
            public Vector2 Crossing(float y, float distance) => new((distance - Normal.Y * y - Offset) / Normal.X, y);
        }
    }
}

/// <summary>Asks an <see cref="Occlusion"/>, if there is one, about boxes in the space of one placed mesh.</summary>
internal readonly struct Occluded(Occlusion? occlusion, Matrix4x4 world)
{
    public bool Hides(in Bounds box) => occlusion?.Hides(box, world) == true;
}
