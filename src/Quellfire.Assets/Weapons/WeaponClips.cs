/*
 * Builds the keyframes and events for carrying, firing and reloading a first-person weapon,
 * choosing them by the model's Handling. Small helpers each take a clip, add tracks or sound
 * events and hand it on, so a shot or reload is a nest of them. They share one time scale, and the
 * times in one helper are matched to those in another: moving a key usually means moving the hand,
 * the part and the sound together. Offsets are measured from each part's rest, in centimetres
 * where they go through Cm. Carrying moves another target than Rig, so it can run beside the rest.
 */
namespace Quellfire.Assets;

/// <summary>
/// A first-person weapon's clips. The game stretches shots and reloads to the weapon's stats, so each is one second long.
/// </summary>
internal sealed class WeaponClips(WeaponModel model)
{
    /// <summary>The weapon with the hands on it.</summary>
    public const string Rig = nameof(Rig);

    public const string RightHand = nameof(RightHand), LeftHand = nameof(LeftHand);
    public const string Lens = nameof(Lens), Flash = nameof(Flash), Smoke = nameof(Smoke), Casing = nameof(Casing);

    private const string Action = WeaponModel.Action;
    private const string Magazine = WeaponModel.Magazine;
    private const string Round = WeaponModel.Round;

    /// <summary>Raises the weapon when it is switched on, and then lets it breathe; it runs beside the clips below.</summary>
    public static AnimatorController Carrying { get; } = new AnimatorController(nameof(Carrying))
        .States(
            new AnimationClip("raise", 0.35f).Move("", Cm(0, 4, -22, -8), Rest(0.35f)).Turn("", (0, 28, 8, -12), Rest(0.35f)),
            AnimationClip.Looping("breathe", 4.4f)
                .Move("", Rest(0), Cm(1.1f, 0.1f, 0.16f, 0), Cm(2.2f, 0, 0.3f, -0.1f), Cm(3.3f, -0.1f, 0.12f, 0), Rest(4.4f))
                .Turn("", Axis.X, 0, -0.25f, 0))
        .Go("raise", "breathe", When.Ended);

    /// <summary>Brings every part back to rest. It is short because an automatic rifle cannot fire while any clip plays.</summary>
    public static AnimationClip AtRest(string name) => new AnimationClip(name, 0.02f).Move(Rig, Rest(0));

    public AnimationClip Fire() => Shot("fire");

    /// <summary>The view jumps with the shot; a bolt is then worked outside the scope, which comes back once the hand is at rest.</summary>
    public AnimationClip AimedFire()
    {
        // Gives the time of the view's jump, the time it is back, and its height in centimetres. A
        // bolt action jumps 2 up and 6 back at 0.04 and is at rest by 0.26, just before the first
        // event below at 0.27.
        var isQuick = model.Handling == Handling.Automatic;
        var (peak, over, jump) = isQuick ? (0.3f, 1f, 0.3f) : model.Handling == Handling.Bolt ? (0.04f, 0.26f, 2) : (0.1f, 0.6f, 1.2f);
        var clip = Shot("aimFire").Move(Lens, Rest(0), Cm(peak, jump / 4, jump, -jump * 3), Rest(over));
        // Shot works the bolt from 0.28 to 0.94, which brings the right hand to rest at 0.28 +
        // 0.66 * 0.92 = 0.89, so the last event at 0.97 comes after it. Changing the bolt's times
        // there means checking these.
        return model.Handling != Handling.Bolt ? clip : clip
            .Event(0.27f, nameof(LocalWeapon.AnimationPauseFireEvent))
            .Event(0.33f, nameof(LocalWeapon.AnimationFireEvent), 0)
            .Event(0.97f, nameof(LocalWeapon.AnimationFireEvent), 1);
    }

    /// <summary>
    /// The parts must finish in turn: a magazine is home at 0.57, before the bolt starts at 0.68 or
    /// the action is pulled from 0.74. A breech stays open until 0.74, after its round is seated at
    /// 0.62. Handling.Pump gets an empty clip here, since its shells are loaded by the three clips
    /// below.
    /// </summary>
    public AnimationClip Reload()
    {
        var clip = new AnimationClip("reload", 1);
        return model.Handling switch
        {
            Handling.Bolt => WorkBolt(ChangeMagazine(clip), 0.68f, 0.97f),
            Handling.SelfLoading or Handling.Automatic => Sounded(ChangeMagazine(clip), 0.78f, 0.86f)
                .Move(Action, Rest(0.74f), Cm(0.82f, 0, 0, -8), Rest(0.86f)),
            Handling.Crossbow => Span(clip),
            Handling.BreakOpen => LoadBreech(clip).Turn(Action, Rest(0.04f), (0.16f, 32, 0, 0), (0.74f, 32, 0, 0), Rest(0.82f)),
            Handling.Drum => LoadBreech(clip).Move(Action, Rest(0.04f), Cm(0.16f, -7, 1, 0), Cm(0.74f, -7, 1, 0), Rest(0.82f))
                .Turn(Action, Rest(0.2f), (0.74f, 0, 0, 360)),
            Handling.Tube => LoadMuzzle(clip),
            Handling.Pod => clip.Move(Round, Cm(0.2f, 0, 0, -22), Rest(0.8f)).Event(0.6f, nameof(GunAnimationEvent.PlayClipIn)),
            Handling.Belt or Handling.Rotary => ChangeBelt(clip),
            _ => clip,
        };
    }

    /// <summary>
    /// Ends in the tilted pose that LoadShell holds and TurnBack starts from, so the three join
    /// without a jump.
    /// </summary>
    public AnimationClip TurnToLoad() => Loading(new AnimationClip("toReload", 0.25f), from: 0, to: 1);

    /// <summary>
    /// The left hand starts and ends at the same place, so the clip can be repeated for each shell.
    /// ShellSeated has to lie between 0.3 and 1 to keep the keys in order.
    /// </summary>
    public AnimationClip LoadShell() => Loading(new AnimationClip("reloadOnce", 1), from: 1, to: 1)
        .Move(LeftHand, Cm(0, -4, -16, -22), Cm(0.3f, 0, -3, -18), Cm(LocalShotgun.ShellSeated, 0, -1.5f, -14), Cm(1, -4, -16, -22));

    /// <summary>
    /// The hand is back on the pump at 0.25, when the stroke starts. Its key at 0.4 is the stroke's
    /// midpoint, (0.25 + 0.55) / 2, with the same 8 centimetres back.
    /// </summary>
    public AnimationClip TurnBack() => Pump(Loading(new AnimationClip("reloadLast", 0.55f), from: 1, to: 0), 0.25f, 0.55f)
        .Move(LeftHand, Cm(0, -4, -16, -22), Rest(0.25f), Cm(0.4f, 0, 0, -8), Rest(0.55f));

    private static ClipKey Rest(float time) => (time, Vector3.Zero);

    private static ClipKey Cm(float time, float x, float y, float z) => (time, new Vector3(x, y, z) * WeaponModel.Centimetre);

    /// <summary>
    /// The two shares say how far the weapon is tilted at the start and at the end: 0 is at rest, 1
    /// is fully turned. The turn takes 0.3 seconds, or the whole clip if that is shorter.
    /// </summary>
    private static AnimationClip Loading(AnimationClip clip, float from, float to)
    {
        var (turn, end) = (new Vector3(-12, -8, -32), MathF.Min(clip.Length, 0.3f));
        return clip.Turn(Rig, (0, turn * from), (end, turn * to)).Move(Rig, Cm(0, 0, 3 * from, 0), Cm(end, 0, 3 * to, 0))
            .Move(LeftHand, Rest(0), Cm(end, -4, -16, -22));
    }

    private static AnimationClip Sounded(AnimationClip clip, float pull, float push) =>
        clip.Event(pull, nameof(GunAnimationEvent.PlayClipPull)).Event(push, nameof(GunAnimationEvent.PlayClipPush));

    /// <summary>The right hand lifts the handle, draws it back, pushes it home and turns it down.</summary>
    private static AnimationClip WorkBolt(AnimationClip clip, float from, float to)
    {
        // Turns a share of the bolt's work into clip time: in a reload from 0.68 to 0.97, share
        // 0.22 falls at 0.744.
        float At(float share) => Maths.Lerp(from, to, share);
        // The handle is up from share 0.32 to 0.7, which is just when the action slides, so the
        // bolt never moves with its handle down. The hand's keys use the same shares to stay with
        // it.
        return Sounded(clip, At(0.22f), At(0.55f))
            .Turn(Action, Rest(At(0.2f)), (At(0.32f), 0, 0, 65), (At(0.7f), 0, 0, 65), Rest(At(0.8f)))
            .Move(Action, Rest(At(0.32f)), Cm(At(0.48f), 0, 0, -8), Cm(At(0.54f), 0, 0, -8), Rest(At(0.7f)))
            .Move(
                RightHand, Rest(At(0)), Cm(At(0.2f), 4.5f, 3.5f, -1.5f), Cm(At(0.32f), 3.5f, 6.5f, -1.5f), Cm(At(0.48f), 3.5f, 6.5f, -8),
                Cm(At(0.54f), 3.5f, 6.5f, -8), Cm(At(0.7f), 3.5f, 6.5f, -1.5f), Cm(At(0.8f), 4.5f, 3.5f, -1.5f), Rest(At(0.92f)));
    }

    private static AnimationClip Pump(AnimationClip clip, float from, float to)
    {
        // Action and left hand share one stroke, so the hand stays on the pump. It is furthest
        // back halfway: at 0.63 in a shot from 0.4 to 0.86.
        ClipKey[] stroke = [Rest(from), Cm((from + to) / 2, 0, 0, -8), Rest(to)];
        return clip.Move(Action, stroke).Move(LeftHand, stroke).Event(from, nameof(GunAnimationEvent.PlayClipOthers), 0);
    }

    /// <summary>
    /// Strength is both centimetres back and degrees of muzzle rise. The turn peaks later than the
    /// push, at 1.4 times the peak, so the end must come after that: a peak of 0.1 turns furthest
    /// at 0.14.
    /// </summary>
    private static AnimationClip Kick(AnimationClip clip, float strength, float peak, float over) => clip
        .Move(Rig, Rest(0), Cm(peak, 0, strength * 0.15f, -strength), Rest(over))
        .Turn(Rig, Rest(0), (peak * 1.4f, -strength, 0, strength * 0.3f), Rest(over));

    /// <summary>
    /// The smoke, like the casing below, goes off at 0.98, inside the one-second clip, so it is not
    /// left showing when the clip ends.
    /// </summary>
    private static AnimationClip Flashed(AnimationClip clip, float share) =>
        clip.Active(Flash, (0, true), (share, false)).Active(Smoke, (0, true), (0.98f, false));

    private static AnimationClip Ejecting(AnimationClip clip, float at) => clip.Active(Casing, (0, false), (at, true), (0.98f, false));

    /// <summary>
    /// The tilt creeps on to 1.12 times the turn and eases to 0.7 of it before coming back. The
    /// keys stay in order only if settles is above 0.34.
    /// </summary>
    private static AnimationClip Tilted(AnimationClip clip, Vector3 turn, Vector3 shift, float settles = 0.82f) => clip
        .Turn(Rig, Rest(0), (0.14f, turn), (settles - 0.2f, turn * 1.12f), (settles, turn * 0.7f), Rest(1))
        .Move(Rig, Rest(0), (0.14f, shift * WeaponModel.Centimetre), (settles, shift * WeaponModel.Centimetre), Rest(1));

    /// <summary>
    /// Drawing the string stretches the action from 0.02 to its full length, the reverse of what
    /// the shot does. The bolt appears at 0.5, after the string is back at 0.45.
    /// </summary>
    private static AnimationClip Span(AnimationClip clip) => Sounded(Tilted(clip, new(10, -10, 10), new(-2, 2, 3)), 0.2f, 0.78f)
        .Scale(Action, (0.15f, 1, 1, 0.02f), (0.45f, 1, 1, 1))
        .Active("AmmoHolder", (0, false), (0.5f, true)).Move("AmmoHolder", Cm(0.5f, -14, -4, 8), Cm(0.68f, 0, 3, 5), Rest(0.8f))
        .Move(LeftHand, Rest(0), Cm(0.15f, -2, 5, 12), Cm(0.45f, -2, 5, -14), Cm(0.52f, -16, -2, 6), Cm(0.68f, -2, 6, 4), Rest(0.92f));

    private static AnimationClip LoadBreech(AnimationClip clip) => Sounded(Tilted(clip, new(6, -14, 14), new(-3, 4, 4)), 0.08f, 0.78f)
        .Move(Round, Cm(0.2f, -16, -14, -14), Cm(0.45f, -1, 2, -12), Rest(0.62f))
        .Move(LeftHand, Rest(0), Cm(0.2f, -16, -16, -22), Cm(0.45f, -2, 4, -22), Cm(0.62f, -3, 3, -13), Rest(0.84f))
        .Event(0.55f, nameof(GunAnimationEvent.PlayClipIn));

    /// <summary>
    /// The rocket comes up from below to 42 centimetres ahead of its seat and slides back into the
    /// tube. RocketShown must come before 0.48.
    /// </summary>
    private static AnimationClip LoadMuzzle(AnimationClip clip) => Tilted(clip, new(-14, -12, 6), new(2, -9, -12))
        .Move(Round, Cm(LocalRPG.RocketShown, -30, -60, 24), Cm(0.48f, 0, 0, 42), Cm(0.54f, 0, 0, 38), Rest(0.76f))
        .Move(LeftHand, Rest(0), Cm(0.2f, -24, -50, 10), Cm(0.48f, 0, 5, 44), Cm(0.76f, 0, 5, 26), Rest(0.94f))
        .Event(0.55f, nameof(GunAnimationEvent.PlayClipIn));

    /// <summary>
    /// Magazine and hand both move by (-16, -34, -8) from 0.14 to 0.34 and back by 0.62, so the
    /// hand seems to hold the box. The loose rounds are hidden for just that time.
    /// </summary>
    private static AnimationClip ChangeBelt(AnimationClip clip) =>
        Exchanged(Sounded(Tilted(clip, new(-5, 5, -5), new(2, -1, 0)), 0.76f, 0.86f))
            .Move(Magazine, Rest(0.14f), Cm(0.34f, -16, -34, -8), Cm(0.44f, -16, -34, -8), Rest(0.62f))
            .Active("AmmoHolder", (0, true), (0.14f, false), (0.62f, true))
            .Move(LeftHand, Rest(0), Cm(0.14f, -14, 2, 32), Cm(0.34f, -30, -32, 24), Cm(0.44f, -30, -32, 24), Cm(0.62f, -14, 2, 32),
                Rest(0.8f));

    private static AnimationClip Exchanged(AnimationClip clip) =>
        clip.Event(0.16f, nameof(GunAnimationEvent.PlayClipOut)).Event(0.55f, nameof(GunAnimationEvent.PlayClipIn));

    private AnimationClip ChangeMagazine(AnimationClip clip)
    {
        // The hand's keys are offsets from its palm's rest, so this is the way from there to just
        // below the magazine.
        var toWell = model.PlaceOf(AccessoryType.Magazine) - model.LeftPalm + (Vector3.Down * 0.06f);
        (float Time, Vector3 Offset)[] way =
        [
            (0.16f, default), (0.22f, new(0, -0.07f, 0)), (0.33f, new(-0.08f, -0.34f, -0.1f)), (0.39f, new(-0.08f, -0.34f, -0.1f)),
            (0.51f, new(0, -0.05f, 0)), (0.57f, default),
        ];
        // Magazine and hand follow the same way, the hand shifted by toWell, so they move as one
        // from 0.16 to 0.57. These offsets are not scaled by Centimetre.
        return Exchanged(Tilted(clip, new(-13, -14, -24), new(-1, 4, 4)))
            .Move(Magazine, [.. way.Select(key => (ClipKey)key)])
            .Move(LeftHand, [Rest(0.02f), .. way.Select(key => (ClipKey)(key.Time, key.Offset + toWell)), Rest(0.7f)]);
    }

    /// <summary>
    /// A casing appears about when the action is furthest back: at 0.08 for a self-loader, and at
    /// 0.58 for a bolt that is back at 0.6. A bolt action has its own rig keys instead of Kick, to
    /// tilt the weapon while the hand works.
    /// </summary>
    private AnimationClip Shot(string name)
    {
        var clip = new AnimationClip(name, 1);
        return model.Handling switch
        {
            Handling.Bolt => Ejecting(WorkBolt(Flashed(clip, 0.08f), 0.28f, 0.94f), 0.58f)
                .Move(Rig, Rest(0), Cm(0.04f, 0, 1, -6), Rest(0.26f), Cm(0.45f, -1.5f, 1, 4), Cm(0.6f, -1.5f, 1, 3),
                    Cm(0.76f, -1.5f, 1, 5), Rest(1))
                .Turn(Rig, Rest(0), (0.06f, -6, 0, -2), Rest(0.28f), (0.46f, -3, -2, 16), (0.78f, -1, -3, 13), Rest(1)),
            Handling.SelfLoading => Ejecting(Kick(Flashed(clip, 0.18f), 3.6f, 0.1f, 0.7f), 0.08f)
                .Move(Action, Rest(0), Cm(0.08f, 0, 0, -8), Rest(0.24f)),
            Handling.Automatic =>
                Ejecting(Kick(Flashed(clip, 0.55f), 1, 0.3f, 1), 0.1f).Move(Action, Rest(0), Cm(0.3f, 0, 0, -7), Rest(0.9f)),
            Handling.Pump => Ejecting(Pump(Kick(Flashed(clip, 0.1f), 7, 0.06f, 0.42f), 0.4f, 0.86f), 0.6f),
            Handling.Crossbow =>
                Kick(clip, 1.6f, 0.05f, 0.3f).Scale(Action, (0, 1, 1, 1), (0.03f, 1, 1, 0.02f)).Active("AmmoHolder", (0, false)),
            Handling.Drum => Kick(clip, 5, 0.08f, 0.6f).Turn(Action, Rest(0.3f), (0.6f, 0, 0, 60)),
            Handling.Belt or Handling.Rotary => clip.Move(Rig, Rest(0), Cm(0.35f, 0.1f, 0.1f, -1.3f), Rest(1))
                .Move("AmmoHolder", Rest(0), Cm(0.5f, 0.7f, 0.3f, 0), Rest(1)),
            _ => Kick(clip, 6, 0.05f, 0.5f),
        };
    }
}
