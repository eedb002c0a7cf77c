using System.Collections;

namespace Quellfire.Game;

public sealed partial class UIBattleMedalManager
{
    private const int MostPopups = 3;
    private const float KillMarkPause = 2.4f;

    public SceneObject? MedalPrefab;
    public SceneObject? QuestPointPrefab;
    public SceneObject? QuestCompletePrefab;
    public required RectLayout MedalContainer;
    public float Spacing = 50;
    public float ElementSize = 150;
    public float QuestElementSize = 30;
    public float LerpSpeed = 15;
    public float ShowTime = 2.5f;
    public Curve ColorFade = Curve.Eased((0, 1), (0.8f, 1), (1, 0));
    public float queueStep = 0.5f;

    /// <summary>The banners that take the band where the lines stand, while they show.</summary>
    public BannerRoom[] Banners = [];

    private readonly Queue<QueuedMedal> queueShowing = [];
    private float lastTimeQueue;
    private readonly List<MedalItem> showingMedalsPrefab = [];
    private readonly List<MedalItem> showingQuestMedalsPrefab = [];
    private MedalItem[] uiMedalsPrefab = [];
    private MedalItem[] uiQuestMedalsPrefab = [];

    /// <summary>A kill mark has the stage, and the popups wait.</summary>
    public bool IsPlay { get; private set; }

    private Routine? pause;
    private BannerRoom? bannerInBand;

    /// <summary>Takes the popups of the first medals from the pool ahead of need, and puts them all back together.</summary>
    protected override void OnStart()
    {
        var pool = ObjectPool.Instance!;
        var taken = new List<SceneObject>();
        foreach (var (template, count) in new[] { (MedalPrefab, 5), (QuestPointPrefab, 2), (QuestCompletePrefab, 2) })
        {
            for (var i = 0; template is not null && i < count; i++)
            {
                if (pool.PopFromPool(template, false, true, Object) is { } popup)
                {
                    taken.Add(popup);
                }
            }
        }

        foreach (var popup in taken)
        {
            SceneObject? returning = popup;
            pool.PushToPool(ref returning, true, null);
        }
    }

    protected override void OnUpdate()
    {
        if (IsPlay)
        {
            return;
        }

        MakeWayForBanners();
        var most = bannerInBand?.Lines ?? MostPopups;
        if (queueShowing.Count > 0 && GameTime.Now > lastTimeQueue + queueStep && showingMedalsPrefab.Count < most)
        {
            ShowPopup(queueShowing.Peek());
            queueShowing.Dequeue();
            lastTimeQueue = GameTime.Now;
        }

        Fade(uiMedalsPrefab, jump: bannerInBand is not null);
        Fade(uiQuestMedalsPrefab, jump: false);
    }

    // A round's banner comes up on the kill that ends the round, which may fall after this frame's update: the lines make way before
    // the frame is drawn, or for that frame a score line stood written over "Round won".
    protected override void OnLateUpdate()
    {
        if (!IsPlay && MakeWayForBanners())
        {
            Fade(uiMedalsPrefab, jump: true);
        }
    }

    /// <summary>
    /// While a banner stands in the band the lines stand under it, no more of them than fit there: written in the band, a line lay over
    /// the banner's words and neither could be read. The oldest lines make way; their scores are counted already.
    /// </summary>
    /// <returns>Whether a banner has just come to the band.</returns>
    private bool MakeWayForBanners()
    {
        var room = Array.Find(Banners, banner => banner.Banner.ActiveInHierarchy);
        var came = room != bannerInBand && room is not null;
        if (room != bannerInBand)
        {
            bannerInBand = room;
            Relayout(showingMedalsPrefab);
        }

        var most = room?.Lines ?? MostPopups;
        while (showingMedalsPrefab.Count > most)
        {
            Hide(showingMedalsPrefab[0]);
        }

        return came;
    }

    private string Bonuses(QueuedMedal queued)
    {
        var score = queued.Medal is null ? 0 : queued.Medal.BonusBattleScore + queued.Bonus;
        return Line(score, BATTLESCORE) + Line(queued.Report.BonusAppendCash, CASH) + Line(queued.Report.BonusAppendExp, EXP);

        static string Line(int amount, string unit) => amount >= 1 ? $"+{amount} {unit}" : "";
    }

    private void ShowPopup(QueuedMedal queued)
    {
        Count(queued);
        var report = queued.Report;
        var template = report.Medal switch
        {
            MedalType.QuestComplete => QuestCompletePrefab,
            MedalType.QuestPoint => QuestPointPrefab,
            _ => MedalPrefab,
        };
        // A report whose popup cannot be made is ended here: left at the head of the queue, it was counted again at every frame and
        // held back every medal after it.
        if (template is null
            || ObjectPool.Instance!.PopFromPool(template, false, true, report.Parent ?? MedalContainer.Object)?.Find<MedalItem>() is not { } popup)
        {
            return;
        }

        var name = string.IsNullOrEmpty(report.MessageContent) ? Localization.Get($"medal_{report.Medal}") : report.MessageContent;
        name = Localization.Language.ToUpper(string.IsNullOrEmpty(name) ? report.Medal.ToString() : name);
        popup.TextLabel?.Text = name;
        popup.TextLabelDisplay?.Text = name;
        var stack = report.Parent is null ? showingMedalsPrefab : showingQuestMedalsPrefab;

        // Born where the newest stands, it lay on that one's words until the two had parted; born a step above it, it glides down
        // with the others and never lands on one of them.
        if (stack.Count > 0)
        {
            popup.RectTransform.AnchoredPosition = stack[^1].RectTransform.AnchoredPosition + new Vector2(0, StepOf(stack) + Spacing);
        }

        stack.Add(popup);
        popup.ShowBonus(string.IsNullOrEmpty(report.SubMessageContent) ? Bonuses(queued) : report.SubMessageContent);
        Relayout(stack);
    }

    private float StepOf(List<MedalItem> stack) => stack == showingMedalsPrefab ? ElementSize : QuestElementSize;

    /// <summary>The newest popup sits at the top, and each older one a step lower.</summary>
    private void Relayout(List<MedalItem> stack)
    {
        var isOrdinary = stack == showingMedalsPrefab;
        if (isOrdinary && IsPlay)
        {
            return;
        }

        var drop = isOrdinary ? bannerInBand?.Drop ?? 0 : 0;
        for (var i = 0; i < stack.Count; i++)
        {
            stack[i].ExactlyPosition = new Vector2(0, -drop - ((StepOf(stack) + Spacing) * (stack.Count - 1 - i)));
        }

        if (isOrdinary)
        {
            uiMedalsPrefab = [.. stack];
        }
        else
        {
            uiQuestMedalsPrefab = [.. stack];
        }
    }

    /// <summary>Lines that make way for a banner jump there, since gliding they would cross its words.</summary>
    private void Fade(MedalItem[] popups, bool jump)
    {
        foreach (var popup in popups)
        {
            if (!popup.Object.Exists() || popup.CanvasPrefab.Alpha <= 0)
            {
                continue;
            }

            popup.RectTransform.AnchoredPosition = jump
                ? popup.ExactlyPosition
                : Maths.Lerp(popup.RectTransform.AnchoredPosition, popup.ExactlyPosition, GameTime.Delta * LerpSpeed);
            popup.CanvasPrefab.Alpha = ColorFade.Evaluate((GameTime.Now - popup.BirthTime) / ShowTime);
            if (popup.CanvasPrefab.Alpha <= 0)
            {
                Hide(popup);
            }
        }
    }

    private void Hide(MedalItem popup)
    {
        var stack = showingMedalsPrefab.Contains(popup) ? showingMedalsPrefab : showingQuestMedalsPrefab;

        // The array still names the popups that a kill mark put away, for it is not rebuilt while the marks play; put away a second
        // time, a popup would be in the pool twice and be handed out to two medals at once.
        if (stack.Remove(popup))
        {
            Relayout(stack);
            SceneObject? returning = popup.Object;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }
    }

    private void OnKillMarkShow()
    {
        pause?.Stop();
        pause = StartRoutine(Pause());
        foreach (var popup in uiMedalsPrefab)
        {
            popup.CanvasPrefab.Alpha = 0;
            Hide(popup);
        }
    }

    private IEnumerator Pause()
    {
        IsPlay = true;
        yield return Wait.Seconds(KillMarkPause);
        IsPlay = false;
        UIBattleActivity.CanShowKillScore = true;
    }
}
