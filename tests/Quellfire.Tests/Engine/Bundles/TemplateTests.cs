/*
 * Checks that a component tree survives copying and packing into a bundle, and that damaged,
 * foreign or unkeepable content is refused. Author builds one turret whose members cover the kinds
 * of value to be kept, and Pack turns it into bytes that Bundle.Open reads back. Tests change
 * either the turret before packing or the bytes after it. The constructor registers this
 * assembly's types, among them the private ones below, for use in bundles.
 */
using System.Security.Cryptography;

namespace Quellfire.Tests;

public sealed class TemplateTests : EngineTest
{
    public TemplateTests() => BundleTypes.Register(typeof(Turret).Assembly);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyKeepsAuthoredStateAndItsReferencesLeadIntoTheCopy(bool throughBundle)
    {
        // Packed as "turret" and loaded as "TURRET", so names must be found whatever their case.
        var template = throughBundle ? Bundle.Open(Pack(Author()))!.Load<Turret>("TURRET")! : Author();
        // Raises the template's Shots to 1. The copy must still start at 0, because Shots has a
        // private setter and is not authored state.
        template.Fire();
        var copy = template.Instantiate();

        // References to parts inside the template lead to the copy's own parts, also from within
        // lists and tuples, while the sound and the shell, which lie outside it, stay shared.
        Assert.Same(copy.Object.FindChild("barrel"), copy.Barrel);
        Assert.Same(copy.Barrel, copy.Mounts[0].Point);
        Assert.Same(copy, copy.Aliases["self"].Turret);
        Assert.Same(template.Sound, copy.Sound);
        Assert.Same(template.Shell, copy.Shell);
        Assert.NotSame(template.Mounts[0], copy.Mounts[0]);
        Assert.Equal((new Vector3(0, 1, 2), false, 9), (copy.Barrel!.LocalPosition, copy.Barrel.Active, copy.Barrel.Layer));
        Assert.Equal((2.5f, 0, 3), (copy.Range, copy.Shots, copy.Sound!.Bytes.Length));
    }

    [Fact]
    public void PackingIsRepeatable() => Assert.Equal(Pack(Author()), Pack(Author()));

    // A member of a type that cannot be kept may only hold what a fresh component holds, whatever its default.
    private static readonly Dictionary<string, (string Member, Action<Turret> Change)> Unkeepable = new()
    {
        ["a callback where there is none"] = ("Turret.OnFire", turret => turret.OnFire = () => { }
        ),
        ["another caption than the default"] = ("Turret.Caption", turret => turret.Caption = new("firing")),
        ["no caption where there is a default"] = ("Turret.Caption", turret => turret.Caption = null),
    };

    /// <summary>
    /// Hands out the keys alone; the test looks up the change by its key.
    /// </summary>
    public static TheoryData<string> UnkeepableChanges => [.. Unkeepable.Keys];

    [Theory]
    [MemberData(nameof(UnkeepableChanges))]
    public void PackingRefusesWhatATemplateCannotKeep(string change)
    {
        var turret = Author();
        Unkeepable[change].Change(turret);
        Assert.Contains(Unkeepable[change].Member, Assert.Throws<NotSupportedException>(() => Pack(turret)).Message);
    }

    [Fact]
    public void ACutOrGarbledBundleOpensAsNull()
    {
        var bytes = Pack(Author());
        // Covers each shorter length, from the empty array on, and each single byte inverted. The
        // work grows with the square of the bundle's size, so Author should stay small.
        for (var i = 0; i < bytes.Length; i++)
        {
            Assert.Null(Bundle.Open(bytes[..i]));
            Assert.Null(Bundle.Open([.. bytes[..i], (byte)~bytes[i], .. bytes[(i + 1)..]]));
        }
    }

    [Fact]
    public void ABundleThatNamesAForeignTypeIsRefused()
    {
        // Both names are 26 bytes long, so the exchange moves nothing else. The name is there to
        // be found because Author's Sound is a DataAsset.
        var bytes = Pack(Author());
        "System.Diagnostics.Process"u8.CopyTo(bytes.AsSpan(bytes.AsSpan().IndexOf("Quellfire.Engine.DataAsset"u8)));
        // The hash of everything from byte 36 on is kept in the 32 bytes from 4. Writing it anew
        // makes the bundle whole again, so that the type's name is what gets it refused.
        SHA256.HashData(bytes.AsSpan(36), bytes.AsSpan(4));
        Assert.Null(Bundle.Open(bytes));
    }

    [Fact]
    public void TheReferenceCheckNamesUnsetAndStrayReferences()
    {
        var turret = Author();
        // Point is declared as never null, so leaving it empty is a fault. Shell is no fault
        // although it lies outside, as it is the root of its own template and not a part within
        // one.
        turret.Mounts.Add(new Mount { Point = null! });
        turret.Barrel = new SceneObject("other").AddChild("part");
        var builtIn = new Dictionary<string, byte[]> { [Resources.FileName] = Pack(turret) };
        var faults = new Assets.Faults();
        new Assets.RequiredReferencesCheck().Run(new Assets.PackedAssets(builtIn, builtIn, new()), faults);
        Assert.Equal(
            [
                "Turret on turret: Barrel refers to other/part, which is inside another template",
                "Turret on turret: Mounts[1].Point is not set",
            ],
            faults.All);
    }

    private static byte[] Pack(Turret turret) => BundleWriter.Pack([new BundleEntry("turret", turret.Object)]);

    private static Turret Author()
    {
        var root = new SceneObject("turret");
        var barrel = root.AddChild(new SceneObject("barrel") { LocalPosition = new(0, 1, 2), Active = false, Layer = 9 });
        var turret = root.Add(new Turret
        {
            Barrel = barrel,
            Shell = new SceneObject("shell"),
            Sound = new DataAsset { Bytes = [1, 2, 3] },
            Mounts = { new Mount { Point = barrel } },
            Range = 2.5f,
        });
        // Set after the initializer because the entry refers to the turret itself.
        turret.Aliases["self"] = (1, turret);
        return turret;
    }

    [Authored]
    private sealed class Mount
    {
        public required SceneObject Point;
    }

    /// <summary>
    /// Carries no Authored mark, unlike Mount, so a Caption passes packing only while it equals the
    /// default.
    /// </summary>
    private sealed record Label(string Text);

    /// <summary>Made by its owner and joined at run time, as the game's messages are.</summary>
    [Transient]
    private sealed class Wire;

    private sealed class Turret : Component
    {
        public SceneObject? Barrel;
        public SceneObject? Shell;
        public DataAsset? Sound;
        public Action? OnFire;
        public Label? Caption = new("ready");
        public readonly Wire Signal = new();
        public readonly List<Mount> Mounts = [];
        public readonly Dictionary<string, (byte Slot, Turret Turret)> Aliases = [];

        public float? Range { get; init; }
        public int Shots { get; private set; }

        public void Fire() => Shots++;
    }
}
