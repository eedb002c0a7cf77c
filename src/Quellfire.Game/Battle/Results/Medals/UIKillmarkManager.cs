namespace Quellfire.Game;

/// <summary>Shows a large badge, with its sound, for each step of a kill.</summary>
public sealed class UIKillmarkManager : LinkedComponent
{
    private static UIKillmarkManager? instance;

    /// <summary>Its children are the slots, which are used in turn.</summary>
    public required RectLayout MedalContainer;

    /// <summary>In the order of <see cref="Sting"/>.</summary>
    public required AudioClip[] audioClips;

    private int uiMedalIndex;
    private List<UIMedal> uiMedals = [];

    public readonly TED_VoidMessage KillMarkShow = new();

    public bool ShowDebug;

    /// <summary>
    /// The round's banner, which stands in the band of the badges: while it shows, they stand this much higher, over it. The badge of
    /// the round's last kill came up in the middle of "ROUND WON" and hid "UND".
    /// </summary>
    public SceneObject? Banner;

    public float BannerRise;

    private enum Sting
    {
        Bloodthirsty,
        Eye,
        Head,
        Heart,
        Kingslayer,
        Wall,
        TripleHead,
        Bird,
        Kill,
        Revenge,
        Top2,
        Top3,
    }

    public static UIKillmarkManager? Instance => SceneSingleton.Find(ref instance);

    /// <summary>Done when every badge that a kill mark may show has been read.</summary>
    public Task BadgesRead { get; private set; } = Task.CompletedTask;

    public void ShowMedal(MedalType t)
    {
        if (Config.PlayerData.IsBeachHeadMode())
        {
            return;
        }

        KillMarkShow.Publish();
        uiMedals[uiMedalIndex++ % uiMedals.Count].Show(AssetsManager.Instance!.GetMedalSymbolByType(t));
        // The places' clips may be left out of the list; every other kind has its own.
        foreach (var sting in StingsOf(t))
        {
            if (sting is not (Sting.Top2 or Sting.Top3) || (int)sting < audioClips.Length)
            {
                SoundManager.PlaySound(audioClips[(int)sting], 1);
            }
        }
    }

    protected override void OnUpdate()
    {
        var rise = Banner is { ActiveInHierarchy: true } ? BannerRise : 0;
        uiMedals.ForEach(medal => medal.StandHigher(rise));
    }

    protected override void OnCreate()
    {
        instance = this;
        uiMedals = [.. MedalContainer.Object.Children.Select(slot => new UIMedal(slot))];
        BadgesRead = ReadBadges();
    }

    /// <summary>
    /// A badge's drawing is read the first time it is painted, which would be in the frame of a kill. The battle has them read while
    /// it loads, beside the game, for reading them all takes about a tenth of a second.
    /// </summary>
    private static Task ReadBadges()
    {
        if (Config.PlayerData.IsBeachHeadMode())
        {
            return Task.CompletedTask;
        }

        var badges = Enum.GetValues<MedalType>().Select(AssetsManager.Instance!.GetMedalSymbolByType).OfType<Sprite>().ToList();
        return Task.Run(() => badges.ForEach(badge => badge.Prepare()));
    }

    private static Sting[] StingsOf(MedalType type) => type switch
    {
        >= MedalType.KillOne and <= MedalType.KillEight => [Sting.Kill],
        MedalType.Bloodthirsty => [Sting.Bloodthirsty],
        MedalType.Wallbuster => [Sting.Wall],
        MedalType.Headshot or MedalType.HeadshotTwo => [Sting.Head],
        MedalType.HeadshotThree => [Sting.Head, Sting.TripleHead],
        MedalType.Kingslayer => [Sting.Kingslayer],
        MedalType.Eyeshot or MedalType.EyeshotTwo or MedalType.EyeshotThree => [Sting.Eye],
        MedalType.Heartshot or MedalType.HeartshotTwo or MedalType.HeartshotThree => [Sting.Heart],
        MedalType.KillTop2 => [Sting.Top2],
        MedalType.KillTop3 => [Sting.Top3],
        MedalType.Revenger => [Sting.Revenge],
        MedalType.Birdshot or MedalType.BirdshotTwo or MedalType.BirdshotThree => [Sting.Bird],
        _ => [],
    };

    private sealed record UIMedal
    {
        public float BirthTime;
        public RectLayout RectTransform;
        public Image ImageMedal;
        public Vector2 ExactlyPosition;

        private readonly SceneObject slot;

        public UIMedal(SceneObject slot)
        {
            (this.slot, slot.Active) = (slot, false);
            RectTransform = slot.Get<RectLayout>();
            ImageMedal = slot.FindInChildren<Image>()!;
        }

        public void Show(Sprite? icon)
        {
            slot.Active = true;
            RectTransform.AnchoredPosition = Vector2.Zero;
            (ImageMedal.Sprite, ImageMedal.Color) = (icon, Color.White);
            BirthTime = GameTime.Now;
            slot.Find<Animator>()?.Restart();
        }

        public void StandHigher(float rise)
        {
            if (slot.Active)
            {
                ExactlyPosition = new(0, rise);
                RectTransform.AnchoredPosition = ExactlyPosition;
            }
        }
    }
}
