using System.Globalization;

namespace Quellfire.Game;

/// <summary>What the three kinds of mail row share: a header that opens the mail's text, and a title that stands out while unread.</summary>
public abstract class MailRow : MVF_UIComponent
{
    public required Button ToggleBtn;
    public required Label TitleTxt, TimeTxt, ContentTxt;

    /// <summary>Lets the row's height follow its text while the row is open.</summary>
    public required LayoutItem ContentSizeFitter;
    public required ContentSizeFitterHelper ContentSizeFitterHelper;

    /// <summary>The title's colour when it stands out, and when it does not.</summary>
    public required BackgroundColors IconBackgroundColors;
    public required Image ntfImg;

    public bool isActive;

    /// <summary>The mail shown, while there is one.</summary>
    protected abstract MailNews? Mail { get; }

    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    /// <param name="highlight">Whether the title stands out even for a mail that was opened.</param>
    /// <param name="dot">Whether the unread dot follows the title; otherwise it waits for the server to have the mail as read.</param>
    public void SetActiveColor(bool highlight, bool dot)
    {
        // Without a mail there is nothing to colour; for a purchase row, too, which would otherwise throw.
        if (Mail is not { } mail)
        {
            return;
        }

        var highlighted = highlight || !mail.WasOpened;
        TitleTxt.Color = IconBackgroundColors.htmlColor[highlighted ? 0 : 1];
        if (dot)
        {
            ntfImg.Enabled = highlighted;
        }
    }

    /// <summary>Opens this row's mail, or closes it when it was open; every other row of the list closes.</summary>
    public void ToggleClicked()
    {
        var scrollView = Object.Parent?.Parent?.FindInParents<ScrollView>();
        scrollView?.Enabled = false;
        foreach (var row in Object.Parent!.FindAllInChildren<MailRow>())
        {
            if (row != this && row.GetType() == GetType())
            {
                row.ViewContent(true);
            }
        }

        ViewContent(false);
        scrollView?.Enabled = true;
    }

    /// <param name="collapse">Closes the row; otherwise a closed row opens and an open one closes.</param>
    public void ViewContent(bool collapse)
    {
        isActive = !collapse && !isActive;
        ContentSizeFitter.FitHeight = isActive;
        if (isActive)
        {
            ReadWhenOpened();
        }

        SetActiveColor(isActive, false);
        ContentSizeFitterHelper.OnRectTransformDimensionsChangeEvent(isActive);
    }

    /// <summary>Fills the title, the message and the time at which the mail came.</summary>
    protected void ShowTexts(MailNews mail)
    {
        TitleTxt.Text = mail.Title ?? "";
        ContentTxt.Text = mail.Message ?? "";
        try
        {
            TimeTxt.Text = mail.TimeReceiveUTC.ToString(CultureInfo.CurrentCulture);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A time that the player's calendar cannot show leaves the time empty.
        }
    }

    /// <summary>Asks the server to mark the mail as read, when this row has not done so yet.</summary>
    protected abstract void ReadWhenOpened();
}
