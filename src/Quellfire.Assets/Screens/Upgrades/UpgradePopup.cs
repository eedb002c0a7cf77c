/*
 * Builds the upgrade popup from top to bottom: a strip of level boxes, two cards side by side, the
 * chance bar and the footer's buttons, then a cover for the outcome. The pieces are kept in locals
 * until all can be wired into one C_LPopupUpgrade on the popup's root. Several of them stand for
 * alternative states and start hidden. Further labels and rows are created inside the component's
 * initializer, so its order also shapes the layout.
 */
using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The popup that compares an item before and after a level, and sells that level for cash.</summary>
public sealed class UpgradePopup : AssetModule
{
    /// <summary>
    /// Each card gets this many ability rows, so preAttributeInfo and nextAttributeInfo match index
    /// by index.
    /// </summary>
    private const int Rows = 5;
    private const float ButtonWidth = 220;

    /// <summary>
    /// Jumps to 1.3 times the size and eases back to 1 within 0.3 seconds; it plays on the rate's
    /// number.
    /// </summary>
    private static readonly AnimatorController Bump = new AnimatorController(nameof(Bump))
        .States(new AnimationClip("bump", 0.3f).Scale("", (0, 1.3f), (0.3f, 1, Ease.OutQuad)));

    public override void Build(Pack pack)
    {
        var popup = Kit.Popup(nameof(E_LPopupUpgrade), "upgrade_title", width: 780);
        var strip = popup.Body.Row(Space.Small, Align.Center);
        // ToArray creates the five boxes once. The sequence is walked three times below, and a
        // lazy one would add new boxes to the strip on each walk.
        var boxes = Enumerable.Range(0, UpgradePieces.Levels).Select(_ => strip.Surface().Sized(64, 40)).ToArray();
        var columns = popup.Body.Row(Space.Small);
        var before = columns.Card();
        columns.Icon(Icons.ChevronRight, Space.Huge, Palette.Muted);
        var after = columns.Card();

        var chance = popup.Body.Column().Named("Chance");
        var heading = chance.Row();
        heading.Kicker("upgrade_chance").Grow();
        var rate = heading.Number().Named("Rate");
        var newRate = chance.Bar(Palette.Text, height: 12);
        chance.Note("upgrade_risk");
        // The holder is kept rather than the label, so the crown and both texts show and hide as
        // one; upgradeObjs pairs it with the chance block.
        var top = popup.Body.IconLabel(Icons.Crown, Palette.Gold).Holder().Hidden();
        top.Label("upgrade_top_level").Bold();

        var video = popup.Footer.Button(null, Icons.Video, Tone.Friend).Named("RaiseChance").Width(ButtonWidth);
        var cash = popup.Footer.PriceButton(Funds.Cash, Tone.Main).Named("PayCash").Width(ButtonWidth);
        var gold = popup.Footer.PriceButton(Funds.Gold, Tone.Main).Named("PayGold").Width(ButtonWidth).Hidden();
        var ok = popup.Footer.MainButton("popup_ok", Icons.Check).Width(ButtonWidth).Hidden();
        var sound = popup.Root.AddChild("Counting");
        sound.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.Counting } });
        // The object is switched off after its sound is added, so the counting loop waits until
        // loopSound is activated.
        sound.Active = false;

        // UpgradePieces.Outcome below hides this whole cover, and with it the note and the dismiss
        // button, until an outcome is shown.
        var cover = popup.Canvas.Overlay(null, Palette.Dim).Named("Outcome");
        cover.Note("upgrade_dismiss").Colored(Palette.Text).At(Align.Center, 0, 60);
        var dismiss = cover.Object.Add(new Button { Image = cover.Blocking() });
        // Initializers run in written order: each card's kicker is created before its rows and so
        // stands above them. The level numbers start at 1, so the box at index 0 says "1".
        popup.Root.Add(new C_LPopupUpgrade
        {
            titleText = popup.Title,
            closeButton1 = popup.Close.OnKey(Key.Escape),
            okButton = ok,
            upgradeDone = ok.Glyph().Object,
            backgrounds = boxes,
            levels = [.. boxes.Select((box, index) => box.Number(TextSize.Button).Centered().Says($"{index + 1}"))],
            checkmarks = [.. boxes.Select(box => box.Highlight().Object)],
            colorStats = [Palette.Raised, Palette.Accent.Shade(0.6f), Palette.Faint, Palette.Text],
            preTxt = before.Kicker(),
            nextTxt = after.Kicker().Colored(Palette.Good),
            preAttributeInfo = [.. Enumerable.Range(0, Rows).Select(_ => before.Ability())],
            nextAttributeInfo = [.. Enumerable.Range(0, Rows).Select(_ => after.Ability())],
            upgradeObjs = [chance.Object, top.Object],
            rateText = rate,
            newRateImage = newRate,
            rateImage = newRate.Holder().Filling(Palette.Good),
            effectAnimator = rate.Object.Add(new Animator { Controller = Bump }),
            loopSound = sound,
            adButton = video,
            upgradeText = video.Caption(),
            loadingObj = video.Loading(),
            cashButton = cash,
            cashText = cash.Caption(),
            goldButton = gold,
            goldText = gold.Caption(),
            myAnimator = UpgradePieces.Outcome(cover.Layout()),
            effectUpgrade = cover.Object,
            closeEffectButton = dismiss,
            canvasGroup = popup.Canvas.Fader(),
        });
        pack.AddLayer(new E_LPopupUpgrade { Canvas = popup.Canvas });
    }
}
