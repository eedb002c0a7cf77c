/*
 * Builds one solid with each kind of modelling call and compares the volume its triangles enclose
 * with one worked out by hand.
 */
using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class ModellerTests
{
    /// <summary>
    /// The volumes follow from the arguments: the concave profile is a 2 by 2 square less a 1 by 1
    /// corner, area 3, times a width of 2, so 6. With four sides, a radius of 1 gives a square of
    /// area 2, so the cone holds 2 * 3 / 3 = 2.
    /// </summary>
    private static readonly Dictionary<string, (Action<Modeller> Model, float Volume)> Shapes = new()
    {
        ["box"] = (m => m.Box(new(5, 1, 0), new(1, 2, 3), turn: new(10, 20, 30)), 6f),
        ["mirrored beams"] = (m => m.Mirrored(side => side.Beam(new(1, 0, 0), new(1, 2, 0), new(1, 1))), 4f),
        ["concave profile"] = (m => m.Profile(2, 0, (0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)), 6f),
        ["concave plan"] = (m => m.Plan(0, 1, 0, (2, 0), (2, 1), (1, 1), (1, 2), (0, 2), (0, 0)), 3f),
        ["square cone"] = (m => m.Cylinder(Vector3.Zero, new(0, 3, 0), 1, 0, sides: 4), 2f),
        ["square ring"] = (m => m.Ring(0, 1, 2, 1, sides: 4), 6f),
    };

    public static TheoryData<string> Names => [.. Shapes.Keys];

    /// <summary>A hole or a face turned inwards shows as a wrong enclosed volume.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var mesh = Modeller.Make(name, Shapes[name].Model);
        // Moving a closed solid leaves its volume alone, but a face in a plane through the origin
        // would add nothing and hide its own absence or wrong turn.
        var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position + new Vector3(0.3f, 0.5f, 0.7f));
        // Each triangle adds the signed volume of its tetrahedron with the origin, six times over;
        // one turned inwards subtracts instead.
        Assert.Equal(Shapes[name].Volume, corners.Chunk(3).Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6f, 0.01f);
    }
}
