using System.Collections;

namespace Quellfire.Game;

public sealed partial class UIBattleMedalManager
{
    private const int MostPopups = 3;
    private const float KillMarkPause = 2.4f;

    public SceneObject? MedalPrefab;
    public SceneObject? QuestPointPrefab;
    public SceneObject? QuestCompletePrefab;
    public SceneObject? MedalContainer;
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
    private readonly List<MedalItem> showingMedalsPrefab = [];
    private readonly List<MedalItem> showingQuestMedalsPrefab = [];
    private float lastTimeQueue;
    private Routine? pause;

    /// <summary>A kill mark has the stage, and the popups wait.</summary>
    public bool IsPlay { get; private set; }

    protected override void OnStart()
    {
        ObjectPool.Instance.AddToPool(MedalPrefab, 5, Object);
        ObjectPool.Instance.AddToPool(QuestPointPrefab, 2, Object);
        ObjectPool.Instance.AddToPool(QuestCompletePrefab, 2, Object);
    }

    protected override void OnUpdate()
    {
        if (IsPlay)
        {
            return;
        }

        var banner = Array.Find(Banners, room => room.Banner.ActiveInHierarchy);
        var most = banner?.Lines ?? MostPopups;
        if (queueShowing.Count > 0 && GameTime.Now > lastTimeQueue + queueStep && showingMedalsPrefab.Count < most)
        {
            lastTimeQueue = GameTime.Now;
            ShowPopup(queueShowing.Dequeue());
        }

        // The oldest line, nearly faded, makes way for the banner; its score is counted already.
        while (showingMedalsPrefab.Count > most)
        {
            ObjectPool.Instance.PushToPool(showingMedalsPrefab[0].Object);
            showingMedalsPrefab.RemoveAt(0);
        }

        Glide(showingMedalsPrefab, ElementSize, banner?.Drop ?? 0);
        Glide(showingQuestMedalsPrefab, QuestElementSize, drop: 0);
    }

    private static string Bonuses(QueuedMedal queued)
    {
        var score = queued.Medal is null ? 0 : queued.Medal.BonusBattleScore + queued.Bonus;
        return Line(score, InGameContent.BATTLESCORE) + Line(queued.Report.BonusAppendCash, InGameContent.CASH)
            + Line(queued.Report.BonusAppendExp, InGameContent.EXP);

        static string Line(int amount, string unit) => amount > 0 ? $"+{amount} {unit}" : "";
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
        if (template is null
            || ObjectPool.Instance.PopFromPool(template, container: report.Parent ?? MedalContainer).Find<MedalItem>() is not { } popup)
        {
            return;
        }

        var name = string.IsNullOrEmpty(report.MessageContent) ? Localization.Get($"medal_{report.Medal}") : report.MessageContent;
        popup.ShowName(Localization.Language.ToUpper(string.IsNullOrEmpty(name) ? report.Medal.ToString() : name));
        popup.ShowBonus(string.IsNullOrEmpty(report.SubMessageContent) ? Bonuses(queued) : report.SubMessageContent);
        var (stack, step) = report.Parent is null ? (showingMedalsPrefab, ElementSize) : (showingQuestMedalsPrefab, QuestElementSize);

        // Born a step above the newest, it glides down with the others and never lands on one of them.
        if (stack.Count > 0)
        {
            popup.RectTransform.AnchoredPosition = stack[^1].RectTransform.AnchoredPosition + new Vector2(0, step + Spacing);
        }

        stack.Add(popup);
    }

    /// <summary>
    /// The newest popup sits at the top, and each older one a step lower; all of them lower by the drop. Lines that make way for a
    /// banner jump there, since gliding they would cross its words.
    /// </summary>
    private void Glide(List<MedalItem> stack, float step, float drop)
    {
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            var popup = stack[i];
            popup.ExactlyPosition = new Vector2(0, -drop - ((step + Spacing) * (stack.Count - 1 - i)));
            popup.RectTransform.AnchoredPosition = drop > 0
                ? popup.ExactlyPosition
                : Maths.Lerp(popup.RectTransform.AnchoredPosition, popup.ExactlyPosition, GameTime.Delta * LerpSpeed);
            popup.CanvasPrefab.Alpha = ColorFade.Evaluate((GameTime.Now - popup.BirthTime) / ShowTime);
            if (popup.CanvasPrefab.Alpha <= 0)
            {
                stack.RemoveAt(i);
                ObjectPool.Instance.PushToPool(popup.Object);
            }
        }
    }

    private void OnKillMarkShow()
    {
        pause?.Stop();
        pause = StartRoutine(Pause());
        showingMedalsPrefab.ForEach(popup => ObjectPool.Instance.PushToPool(popup.Object));
        showingMedalsPrefab.Clear();
    }

    private IEnumerator Pause()
    {
        IsPlay = true;
        yield return Wait.Seconds(KillMarkPause);
        IsPlay = false;
        UIBattleActivity.CanShowKillScore = true;
    }
}
