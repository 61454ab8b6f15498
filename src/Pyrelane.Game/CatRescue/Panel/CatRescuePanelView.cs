using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.CatRescue.Panel;

/// <summary>
/// The day's cat rescue: while cats are missing, how many are safe, the window's time left and a way back to the
/// streets; once all are safe, the pot with two ways to take it, as it is or multiplied after a video.
/// </summary>
public sealed class CatRescuePanelView : PanelView
{
    private readonly Element _imageHolder;

    public CatRescuePanelView()
    {
        var cover = Kit.Dimmer();
        Image = Kit.Icon(IconName.CatInTree, Sizes.LargeIcon).At(Anchors.Top);
        _imageHolder = new Element { Name = "CatRescueImage", Fit = Fit.Width }.Sized(Sizes.LargeIcon, Sizes.LargeIcon + ImageDrop);
        _imageHolder.Add(Image);

        ProgressSlider = Kit.Bar(0, ButtonLook.Primary, string.Empty);
        ProgressSlider.Name = "CatRescueProgress";
        ProgressText = ProgressSlider.Label!;
        BlurbText = Kit.Paragraph(string.Empty);
        BlurbText.Name = "CatRescueBlurb";
        TimerText = Kit.Caption(string.Empty);
        TimerText.Name = "CatRescueTimer";
        PlayButton = Kit.Button(string.Empty);
        PlayButton.Name = "CatRescuePlay";
        TermButton(PlayButton, "CatRescuePlay");
        InProgressContent = Kit.Column(BlurbText, ProgressSlider, TimerText, PlayButton);
        InProgressContent.Name = "CatRescueInProgress";

        var success = Term(Kit.Paragraph(string.Empty), "CatRescueSuccess");
        CashText = Kit.Text(string.Empty, TextLooks.Heading with { Align = Engine.Text.TextAlign.Center });
        CashText.Name = "CatRescuePot";
        var factorBadge = Kit.Badge(string.Empty, ButtonLook.Accent);
        SecondAdFactorText = factorBadge.Children.OfType<Label>().Single();
        SecondAdFactorText.Name = "CatRescueFactor";
        ClaimButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        ClaimButton.Name = "CatRescueClaim";
        CollectText = ClaimButton.Label!;
        TermButton(ClaimButton, "Collect");
        ClaimX5Button = new VideoButton(string.Empty) { Name = "CatRescueClaimX5" };
        AdFactorText = ClaimX5Button.Button.Label!;
        PlainCollectOption = ClaimButton;
        RewardContent = Kit.Column(success, Kit.CardColumn(CashText, factorBadge), Kit.Row(ClaimButton, ClaimX5Button));
        RewardContent.Name = "CatRescueReward";

        var dialog = Kit.Dialog(string.Empty, _imageHolder, InProgressContent, RewardContent);
        dialog.Name = "CatRescueDialog";
        Term(dialog.TitleLabel, "CatRescueHeader");
        CloseButton = dialog.CloseButton;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
        ShowContent(false);
    }

    /// <summary>How far the cat sits lower in its tree while the rescue runs.</summary>
    public const float ImageDrop = 100;

    public Icon Image { get; }

    public KitButton CloseButton { get; }

    public Label ProgressText { get; }

    public Bar ProgressSlider { get; }

    public KitButton PlayButton { get; }

    public Element InProgressContent { get; }

    public Element RewardContent { get; }

    public Label CashText { get; }

    public KitButton ClaimButton { get; }

    public VideoButton ClaimX5Button { get; }

    public Label BlurbText { get; }

    public Label AdFactorText { get; }

    /// <summary>Always carries the same text as <see cref="AdFactorText"/>.</summary>
    public Label SecondAdFactorText { get; }

    public Label CollectText { get; }

    public Label TimerText { get; }

    /// <summary>The way to take the pot as it is; the no-ads item leaves only the multiplied one.</summary>
    public Element PlainCollectOption { get; }

    public void ShowContent(bool canReward)
    {
        Image.Position = Image.Position with { Y = canReward ? 0 : ImageDrop };
        RewardContent.Visible = canReward;
        InProgressContent.Visible = !canReward;
    }

    public void SetProgress(int current, int requiredAmount)
    {
        ProgressText.Text = $"{current}/{requiredAmount}";
        ProgressSlider.Progress = requiredAmount == 0 ? 1 : (float)current / requiredAmount;
    }

    public void SetCashAmountText(string text) => CashText.Text = text;

    public void SetCatRescueBlurbText(string text) => BlurbText.Text = text;

    public void SetGetXText(string text)
    {
        AdFactorText.Text = text;
        SecondAdFactorText.Text = text;
    }

    /// <summary>The size of the factor's and the collect option's texts, never below what reads.</summary>
    public void SetSize(float fontSize)
    {
        var size = Math.Max(fontSize, TextLooks.Button.MinSize);
        AdFactorText.Style = AdFactorText.Style with { Size = size };
        CollectText.Style = CollectText.Style with { Size = size };
    }

    public void SetNoAds(bool active) => PlainCollectOption.Visible = !active;

    private void TermButton(KitButton button, string term)
    {
        if (button.Label is { } label)
            Term(label, term);
    }
}
