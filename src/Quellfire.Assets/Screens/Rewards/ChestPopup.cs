/*
 * Builds a row of five chests and, over the popup, a stage on which the chosen one opens. The
 * order of Types runs through everything: slots, cameras, pictures, textures, clocks and openers
 * belong together by index. AddSlot makes a card with its own studio and animator, and
 * OpeningStudio makes a further chest of each type for the stage. The clips find their objects by
 * name and are started by triggers of their own name, so an object renamed here has to be renamed
 * in its clip as well.
 */
namespace Quellfire.Assets;

/// <summary>The popup of the five free chests, and the opening that plays over it.</summary>
public sealed class ChestPopup : AssetModule
{
    /// <summary>
    /// When the Collect button appears. The clips last 0.1 seconds longer, so that this key lies
    /// inside them.
    /// </summary>
    private const float OpeningSeconds = 1.3f;
    /// <summary>
    /// The chest stops rocking, the lid starts to turn and the Open event is sent, all at this
    /// moment. It has to stay between the keys at 0.6 and 1.15 seconds to keep them in order.
    /// </summary>
    private const float BurstAt = 0.8f;

    /// <summary>At once, but within the clip's first frame: an event at its very start is never sent.</summary>
    private const float HideBurstAt = 0.001f;
    private const float SlotPicture = 184;
    private const float OpeningPicture = 380;

    private static readonly ChestType[] Types = [ChestType.Wood, ChestType.Bronze, ChestType.Silver, ChestType.Gold, ChestType.Platinum];

    public override void Build(Pack pack)
    {
        var popup = Kit.Popup(nameof(E_LPopupChest), "menu_chests", width: 1120);
        // One controller serves all five slots; each slot has an Animator of its own to run it.
        var (row, states) = (popup.Body.Row(Space.Medium), SlotStates());
        var slots = Array.ConvertAll(Types, type => AddSlot(row, type, states));
        var hint = popup.Footer.Label("chest_hint").Colored(Palette.Muted);

        // The stage itself stays visible and carries the Animator; only its child Opening is
        // hidden, which the clips then switch on.
        var stage = popup.Canvas.Box("Stage").Stretch();
        var opening = stage.Overlay(null, Palette.Ground).Named("Opening").Blocking().Hidden();
        var column = opening.Column(Space.Medium, Align.Top).Width(800).At(Align.Center);
        var picture = column.Box().Height(OpeningPicture);
        var burst = picture.Box("Burst").Hidden();
        burst.Sunburst(720);
        // On the burst's own object, so that the sound belongs to what the clip's events show and
        // hide.
        burst.Object.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.ChestOpen } });
        var cell = RewardCells.Card();
        cell.Object.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.Coin } });

        // On the same object as the Animator, because the events in the clips name this
        // component's methods.
        stage.Object.Add(new OpenChestAnimEvent { myReward = burst.Object });
        var chests = popup.Root.Add(new C_LPopupChest
        {
            btn_Close = popup.Close.OnKey(Key.Escape),
            contentText = hint,
            Cameras = [.. slots.Select(slot => slot.Camera)],
            ChestImages = [.. slots.Select(slot => slot.Picture)],
            ChestRenderTextures = [.. slots.Select(_ => Film(SlotPicture))],
            chests = [.. slots.Select(slot => slot.Animator)],
            countDownTxts = [.. slots.Select(slot => slot.Clock)],
            countDownImgs = [.. slots.Select(slot => slot.Fill)],
            E_LPopupAllChest = popup.Frame.Object,
            Panel = row.Object,
            CameraPopupChest = Array.ConvertAll(Types, type => OpeningStudio(picture, type)),
            ChestPopupChest = picture.Preview().Sized(OpeningPicture).At(Align.Center),
            PopupChestRenderTextures = Film(OpeningPicture),
            myAnimator = stage.Object.Add(new Animator { Controller = OpeningStates() }),
            timeStarts = [.. Types.Select(_ => OpeningSeconds)],
            ItemReward = cell.PopsIn().Object,
            ItemRewardParent = column.Row(Space.Small, Align.Center).Height(RewardCells.CardHeight),
            btn_Ok = column.Box().Height(Space.Button).MainButton("popup_collect").Named("Collect").Width(200).At(Align.Center)
                .OnKey(Key.Space).Hidden(),
        });
        // Paired with the slots by position, so OpenIronChest belongs to the wooden chest. Zip
        // stops at the shorter list: a type added without an opener would get a button that does
        // nothing, and no error would tell.
        Action[] openers =
            [chests.OpenIronChest, chests.OpenBronzeChest, chests.OpenSilverChest, chests.OpenGoldChest, chests.OpenPlatinumChest];
        foreach (var (slot, open) in slots.Zip(openers))
        {
            slot.Open.Clicked.Bind(open);
        }

        pack.AddLayer(new E_LPopupChest { Canvas = popup.Canvas });
    }

    /// <summary>
    /// Two pixels for each unit of the layout, so a slot's picture of 184 units is drawn at 368 by
    /// 368.
    /// </summary>
    private static RenderTexture Film(float units) => new((int)units * 2, (int)units * 2) { AntiAliasing = 4 };

    private static Slot AddSlot(Component row, ChestType type, AnimatorController states)
    {
        var card = row.Card(Space.Small).Named($"{type}Chest").Grow();
        var stage = card.Box().Height(SlotPicture);
        stage.Glow(ChestModel.Hue(type));
        stage.Sunburst(SlotPicture, ChestModel.Hue(type)).Named("Shine").Hidden();
        var foot = card.Box().Height(Space.Button);
        // Wait and Open share the foot of the card and both start hidden; the clip of the current
        // state switches on the one that applies.
        var wait = foot.Column(Space.Small, Align.Center, new(Space.Small, 0)).Named("Wait").Hidden();
        return new(
            ChestModel.Studio(stage.Object, "Studio", type, distance: 3.3f),
            stage.Preview().Sized(SlotPicture).At(Align.Center),
            card.Object.Add(new Animator { Controller = states }),
            wait.Number(TextSize.Button).Centered(),
            wait.Bar(ChestModel.Hue(type)),
            foot.MainButton("code_ButtonContent_Open", Icons.Video).Named("Open").Stretch().Hidden());
    }

    private static Camera OpeningStudio(Component parent, ChestType type)
    {
        var camera = ChestModel.Studio(parent.Object, $"{type}Studio", type, distance: 3.9f);
        // The subject is the whole studio, camera and chest together. All five share one picture
        // area, so each stays off until the clip of its type turns it on.
        camera.Subject!.Active = false;
        return camera;
    }

    /// <summary>
    /// The first state has no keys, so it shows neither the clock nor the button. In the unlocked
    /// state the chest sways 8 degrees to either side, once in 2 seconds.
    /// </summary>
    private static AnimatorController SlotStates() => Triggered(
        "Chest slot",
        new AnimationClip("unknown", 1),
        new AnimationClip(C_LPopupChest.Lock, 1).Active("Wait", (0, true)),
        new AnimationClip(C_LPopupChest.AdLock, 1).Active("Open", (0, true)),
        AnimationClip.Looping(C_LPopupChest.Unlock, 2).Active("Open", (0, true)).Active("Shine", (0, true))
            .Turn(ChestModel.Body, Axis.Y, -8, 8, -8));

    /// <summary>
    /// One clip for each type, named by OpeningTrigger, after an Off clip that switches nothing on.
    /// </summary>
    private static AnimatorController OpeningStates() =>
        Triggered("Chest opening", [new AnimationClip(C_LPopupChest.Off, 1), .. Types.Select(Opening)]);

    /// <summary>
    /// The chest rocks about Z by -4, 6 and -7 degrees and is level again at 0.8 seconds; then the
    /// lid turns by -95 degrees about its hinge until 1.15. Collect is switched off at the start,
    /// as it may still be on from the chest before, and comes back at 1.3.
    /// </summary>
    private static AnimationClip Opening(ChestType type) => new AnimationClip(C_LPopupChest.OpeningTrigger(type), OpeningSeconds + 0.1f)
        .Active("Opening", (0, true)).Active($"{type}Studio", (0, true))
        .Turn($"{type}Studio/{ChestModel.Body}", (0, 0, 0, 0), (0.3f, 0, 0, -4), (0.45f, 0, 0, 6), (0.6f, 0, 0, -7), (BurstAt, 0, 0, 0))
        .Turn(
            $"{type}Studio/{ChestModel.Body}/{ChestModel.Lid}",
            (0, 0, 0, 0), (BurstAt, 0, 0, 0, Ease.Linear), (1.15f, -95, 0, 0, Ease.OutBack))
        .Event(HideBurstAt, nameof(OpenChestAnimEvent.Close)).Event(BurstAt, nameof(OpenChestAnimEvent.Open))
        .Active("Collect", (0, false), (OpeningSeconds, true));

    /// <summary>Each clip is a state that the trigger of its name leads to.</summary>
    private static AnimatorController Triggered(string name, params AnimationClip[] clips) =>
        clips.Aggregate(new AnimatorController(name).States(clips), (all, clip) => all.Any(clip.Name, When.Trigger(clip.Name)).Fade(0));

    /// <summary>
    /// The parts of one card, kept together until Build spreads them over the parallel arrays of
    /// C_LPopupChest.
    /// </summary>
    private sealed record Slot(Camera Camera, TextureView Picture, Animator Animator, Label Clock, Image Fill, Button Open);
}
