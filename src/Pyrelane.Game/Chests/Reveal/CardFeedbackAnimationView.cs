/*
 * Shows the reveal of one captain card, either as a timeline or directly in its end state.
 * PlayCardTween puts the elements in their starting state, then builds one sequence, to which
 * AppendStep adds the bar, text and punch parts of each step in CardAnimationData. Callbacks
 * inside the sequence change texts and visibility at their moment, while particle bursts run as
 * sequences of their own. SkipAnimation writes the last step's state without tweens, once the
 * sequence has been ended. Both paths share BarMaximum and BarValue, whose quotient is the fill
 * the card shows.
 */
using System.Globalization;
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Panels;

namespace Pyrelane.Game.Chests.Reveal;

/// <summary>
/// The card of a presentation and its reveal: a glow that grows and turns behind it, a flash as the card appears with
/// smoke and glitter for rarer captains, the new badge popping in, the two detail panels, and the level bar filling
/// level by level with sparks and punches at each level reached.
/// </summary>
public sealed class CardFeedbackAnimationView : Element
{
    /// <summary>
    /// The glow's size in tile widths. With the shipped end value of 1.35 the front glow grows to
    /// 2.4 * 1.35 = 3.24 tile widths.
    /// </summary>
    private const float StageScale = 2.4f;

    public CardFeedbackAnimationView(CaptainCardRewardDescriptionView description, CaptainBattleStatDescriptionView battleStats)
    {
        Name = "CardReveal";
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        HitTest = Engine.Interface.Pointer.HitTest.None;
        DescriptionView = Centred(description);
        BattleStatDescriptionView = Centred(battleStats);
        Card = new CaptainCardView { Name = "RewardCard", HitTest = Engine.Interface.Pointer.HitTest.None }.At(Anchors.Center);
        Card.Pivot = new Vector2(0.5f);
        var glowSize = new Vector2(Sizes.TileWidth * StageScale);
        BackGlow = new Icon(null) { Name = "BackGlow", Size = glowSize, HitTest = Engine.Interface.Pointer.HitTest.None }.At(Anchors.Center);
        FrontGlowImage = new Icon(null) { Name = "FrontGlow", Size = glowSize, HitTest = Engine.Interface.Pointer.HitTest.None }.At(Anchors.Center);
        FrontGlowImage.Pivot = new Vector2(0.5f);
        // The image sits inside a wrapper: scale and rotation go to FrontGlow, while sprite, alpha
        // and visibility go to FrontGlowImage.
        FrontGlow = new Element { Name = "FrontGlowTurn", Size = glowSize, HitTest = Engine.Interface.Pointer.HitTest.None }.At(Anchors.Center);
        FrontGlow.Pivot = new Vector2(0.5f);
        FrontGlow.Add(FrontGlowImage);
        WhiteGlow = new Icon(null) { Name = "WhiteGlow", Size = glowSize, HitTest = Engine.Interface.Pointer.HitTest.None }.At(Anchors.Center);
        // BackGlow and WhiteGlow share this parent, so one scale tween grows both while their
        // alphas change separately.
        OuterGlow = new Element { Name = "OuterGlow", Size = glowSize, HitTest = Engine.Interface.Pointer.HitTest.None }.At(Anchors.Center);
        OuterGlow.Pivot = new Vector2(0.5f);
        OuterGlow.Add(BackGlow, WhiteGlow);
        NewBadge = Kit.Badge(string.Empty, ButtonLook.Danger).At(Anchors.Top, 0, Sizes.SmallGap);
        NewBadge.Name = "NewCardBadge";
        NewBadge.Pivot = new Vector2(0.5f);
        // First throws unless the badge has a Label among its direct children, so a change to
        // Kit.Badge must keep one there.
        NewBadgeText = NewBadge.Children.OfType<Label>().First();
        EpicGlowParticles = new CardParticles("EpicGlow", Sizes.SmallGap, Sizes.TileWidth);
        LevelUpParticles = new CardParticles("LevelUpSparks", Sizes.SmallGap, Sizes.TileWidth * 0.8f);
        EpicRevealParticles = new CardParticles("EpicReveal", Sizes.SmallGap * 1.5f, Sizes.TileWidth * 1.1f);
        SmokeRevealParticles = new CardParticles("Smoke", Sizes.Gap, Sizes.TileWidth * 0.9f);
        // Clipping stays off so that the growing glow and the flying specks can pass the stage's
        // edges.
        Stage = new Element { Name = "CardStage", Height = Sizes.TileHeight * 1.8f, HitTest = Engine.Interface.Pointer.HitTest.None, ClipChildren = false };
        Stage.Add(OuterGlow, FrontGlow, SmokeRevealParticles, EpicGlowParticles, EpicRevealParticles, Card, LevelUpParticles, NewBadge);
        Add(Stage, description, battleStats);
    }

    public Element Stage { get; }

    public CaptainCardView Card { get; }

    /// <summary>The glow that grows and turns before the card shows.</summary>
    public Element FrontGlow { get; }

    public Icon FrontGlowImage { get; }

    public Icon BackGlow { get; }

    public Icon WhiteGlow { get; }

    public Element OuterGlow { get; }

    public Box NewBadge { get; }

    public Label NewBadgeText { get; }

    public Label LevelText => Card.LevelText;

    public Label BarText => Card.CardAmountText;

    public CaptainCardRewardDescriptionView DescriptionView { get; }

    public CaptainBattleStatDescriptionView BattleStatDescriptionView { get; }

    public CardParticles EpicGlowParticles { get; }

    public CardParticles LevelUpParticles { get; }

    public CardParticles EpicRevealParticles { get; }

    public CardParticles SmokeRevealParticles { get; }

    /// <summary>The text a captain at the top level shows on its bar.</summary>
    public string MaxText { get; set; } = "Max";

    /// <summary>The bar's maximum, in cards.</summary>
    public float BarMaximum { get; private set; } = 1;

    /// <summary>The bar's value, in cards.</summary>
    public float BarValue { get; private set; }

    public static string XOutOfY(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"{x} / {y}");

    /// <summary>
    /// The reveal of one card as one timeline, from the glow to the last level step. Disposing what runs it brings it
    /// to its end; <see cref="SkipAnimation"/> then sets the final texts.
    /// </summary>
    public Sequence PlayCardTween(TweenRunner tweens, CardsFeedbackAnimationConfig config, CaptainRarity rarity, bool isCardNew, CardAnimationData data)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(data);
        // A rarity without a setting throws here, before any element has been changed.
        var rare = config.GetRaritySetting(rarity);
        var steps = data.AnimationSteps;
        // Bursts are not part of the returned sequence, so one left from an earlier card is ended
        // here. This has to come before EpicGlowParticles.Play below, or it would stop the new
        // burst.
        foreach (var particles in AllParticles)
            particles.Stop();
        Card.Visible = false;
        WhiteGlow.Visible = false;
        FrontGlowImage.Visible = true;
        FrontGlowImage.Sprite = BackGlow.Sprite = WhiteGlow.Sprite = rare.CardGlowSprite;
        WhiteGlow.Tint = BoxLooks.Untinted;
        BackGlow.Tint = rare.CardBackGlowColor;
        FrontGlow.Rotation = 0;
        if (rarity is CaptainRarity.Epic or CaptainRarity.Legendary)
        {
            EpicGlowParticles.SetColors(rare.GlowParticleColor1, rare.GlowParticleColor2);
            // This burst is started while the timeline is still being built. It lasts for both
            // glow scale durations together, 0.2 + 0.55 = 0.75 seconds for a shipped Epic.
            EpicGlowParticles.Play(tweens, config.GlowScaleBackDuration + rare.GlowScaleUpDuration);
        }

        ShowFirstStep(data);
        // These parts grow from zero later in the sequence. A card that is not new gets no badge
        // tween, so its badge stays at zero and unseen.
        foreach (var part in new Element[] { DescriptionView, BattleStatDescriptionView, FrontGlow, NewBadge, OuterGlow })
            part.Scale = Vector2.Zero;
        FrontGlowImage.Alpha = 1;
        WhiteGlow.Alpha = 1;
        BackGlow.Alpha = 0;

        var sequence = tweens.Sequence();
        var grow = rare.GlowScaleUpDuration;
        sequence.Append(ScaleTo(tweens, FrontGlow, config.GlowScaleUpEndValue, grow).SetEase(config.GlowScaleEase));
        // The turn has a length of its own: a shipped Legendary scales for 0.7 seconds but turns
        // for 0.7 * 1.2 = 0.84 seconds.
        sequence.Join(tweens.To(() => FrontGlow.Rotation, r => FrontGlow.Rotation = r, rare.CardRotationValue.Z, grow * config.CardRotationDurationFactor)
            .SetEase(config.CardRotationEase));
        sequence.AppendCallback(() => Card.Visible = true);
        sequence.Append(ScaleTo(tweens, FrontGlow, 1, config.GlowScaleBackDuration));
        // Both children are unseen while they grow, BackGlow through its alpha of 0 and WhiteGlow
        // through Visible, so the flash below begins at full size.
        sequence.Join(ScaleTo(tweens, OuterGlow, 1, config.GlowScaleBackDuration));

        // Swaps the front glow for the white one, which has the same sprite and still has alpha 1.
        // The back glow then fades in before the white fades out, so the card is not left without
        // a glow in between.
        sequence.AppendCallback(() =>
        {
            FrontGlowImage.Visible = false;
            WhiteGlow.Visible = true;
            if (rarity != CaptainRarity.Common)
            {
                SmokeRevealParticles.StartColor = rare.SmokeParticleColor;
                SmokeRevealParticles.Play(tweens, config.CardGlowFadeDuration * 2);
            }

            if (rarity is CaptainRarity.Epic or CaptainRarity.Legendary)
            {
                EpicRevealParticles.SetColors(rare.GlowParticleColor1, rare.GlowParticleColor2);
                EpicRevealParticles.Play(tweens, config.CardGlowFadeDuration * 2);
            }
        });
        sequence.Append(tweens.To(() => BackGlow.Alpha, a => BackGlow.Alpha = a, 1, config.ShortDuration));
        sequence.Append(tweens.To(() => WhiteGlow.Alpha, a => WhiteGlow.Alpha = a, 0, config.CardGlowFadeDuration));

        if (isCardNew)
        {
            sequence.Append(ScaleTo(tweens, NewBadge, config.NewBadgeScaleEndValue, config.NewBadgeScaleUpDuration));
            sequence.Append(ScaleTo(tweens, NewBadge, 1, config.ShortDuration));
        }

        // The panels pop one after the other, since each tween is appended: with the shipped
        // values 0.15 + 0.1 = 0.25 seconds for each.
        foreach (var panel in new Element[] { DescriptionView, BattleStatDescriptionView })
        {
            sequence.Append(ScaleTo(tweens, panel, config.DetailPanelScaleUpEndValue, config.DetailPanelScaleUpDuration).SetEase(config.DetailPanelScaleEase));
            sequence.Append(ScaleTo(tweens, panel, 1, config.DetailPanelScaleBackDuration));
        }

        sequence.AppendInterval(config.SliderStepDelayDuration);
        // Each step also gets the one after it, which tells AppendStep whether the bar must be
        // emptied for a further level; the last step gets null.
        for (var i = 0; i < steps.Count; i++)
        {
            AppendStep(tweens, config, sequence, data, steps[i], i + 1 < steps.Count ? steps[i + 1] : null);
            sequence.AppendInterval(config.SliderStepDelayDuration);
        }

        // CardParticles.Play sets its bursts the same way, so the timeline and the bursts follow
        // one clock.
        sequence.SetUnscaled();
        return sequence;
    }

    /// <summary>
    /// The card as it ends: shown, its panels in place, its level, description, figures and bar those of the last
    /// step; at the top level the figures and description of the level it reached.
    /// </summary>
    public void SkipAnimation(CardAnimationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        FrontGlowImage.Visible = false;
        Card.Visible = true;
        // The badge is left out: this method is not told whether the card is new, so the badge
        // keeps the scale the timeline left it with.
        foreach (var part in new Element[] { DescriptionView, BattleStatDescriptionView, OuterGlow, DescriptionView.DescriptionText })
            part.Scale = Vector2.One;
        WhiteGlow.Visible = false;
        BackGlow.Alpha = 1;
        foreach (var particles in AllParticles)
            particles.Stop();
        if (data.AnimationSteps.Count == 0)
        {
            // With no step there is no item to read a description or figures from, so only the
            // level and a full bar are written.
            ShowFirstStep(data);
            return;
        }

        var last = data.AnimationSteps[^1];
        // A gain that ends at the top has no step for the top level itself; its last step fills
        // the level below. If that step starts at 9, the card shows 10. Below the top, the last
        // step's own level is the final one.
        var level = last.LevelAtStepStart + (data.IsMaxLevel ? 1 : 0);
        var text = level.ToString(CultureInfo.InvariantCulture);
        LevelText.Text = level > data.InitialLevel ? text.Colorize(TextLooks.Raised) : text;
        if (data.IsMaxLevel)
        {
            DescriptionView.DescriptionText.Text = last.DescriptionAtNextLevel;
            ShowStats(last, atNextLevel: true);
            SetBar(0, 1, MaxText, full: true);
            return;
        }

        DescriptionView.DescriptionText.Text = last.Description;
        ShowStats(last, atNextLevel: false);
        // With 4 cards held and 3 gained in a level of 20, the bar stands at 0.35 and reads "7 /
        // 20".
        var value = last.CardsAtStepStart + last.CardsGainedInStep;
        SetBar(value, last.CardAmountAtNextLevel, XOutOfY(value, last.CardAmountAtNextLevel));
    }

    private IEnumerable<CardParticles> AllParticles => [EpicGlowParticles, LevelUpParticles, EpicRevealParticles, SmokeRevealParticles];

    /// <summary>The texts the reveal starts from; with no step at all the card stands at its level under a full "Max" bar.</summary>
    private void ShowFirstStep(CardAnimationData data)
    {
        if (data.AnimationSteps.Count == 0)
        {
            LevelText.Text = data.InitialLevel.ToString(CultureInfo.InvariantCulture);
            SetBar(1, 1, MaxText, full: true);
            return;
        }

        var first = data.AnimationSteps[0];
        LevelText.Text = first.LevelAtStepStart.ToString(CultureInfo.InvariantCulture);
        DescriptionView.DescriptionText.Text = first.Description;
        ShowStats(first, atNextLevel: false);
        // With 3 of 10 cards held the bar starts at 0.3 and reads "3 / 10". For a gain that ends
        // at the top, MaxText then replaces the text and leaves the fill as it is.
        SetBar(first.CardsAtStepStart, first.CardAmountAtNextLevel, XOutOfY(first.CardsAtStepStart, first.CardAmountAtNextLevel));
        if (data.IsMaxLevel)
            BarText.Text = MaxText;
    }

    /// <summary>
    /// Adds one step to the end of the timeline. With 3 cards held, 7 gained and a span of 10, the
    /// bar runs to 10, the level goes up and, if another step follows, the bar runs back to 0 for
    /// it. With only 4 gained, the bar stops at 7 and nothing but the count changes.
    /// </summary>
    private void AppendStep(
        TweenRunner tweens, CardsFeedbackAnimationConfig config, Sequence sequence, CardAnimationData data, CardAnimationLevelStepItem step,
        CardAnimationLevelStepItem? next)
    {
        var sum = step.CardsAtStepStart + step.CardsGainedInStep;
        sequence.Append(tweens.To(() => BarValue, v => SetBarValue(v), sum, config.SliderValueDuration));
        if (!step.IsFull)
        {
            sequence.AppendCallback(() => BarText.Text = XOutOfY(sum, step.CardAmountAtNextLevel));
            // A last step can hold no cards, when the gain exactly filled the level before it; its
            // count is then written without a punch.
            if (sum > 0)
                sequence.Append(Punch(tweens, config, BarText));
            return;
        }

        // Runs once the bar has reached the sum, so level, description and figures change
        // together. Play stops a burst that is still running, so the sparks start afresh at each
        // level.
        sequence.AppendCallback(() =>
        {
            LevelText.Text = (step.LevelAtStepStart + 1).ToString(CultureInfo.InvariantCulture).Colorize(TextLooks.Raised);
            DescriptionView.DescriptionText.Text = step.DescriptionAtNextLevel;
            ShowStats(step, atNextLevel: true);
            // Only the final step of a gain that ends at the top reads MaxText; a full step on the
            // way there still shows its count, such as "10 / 10".
            BarText.Text = data.IsMaxLevel && next is null ? MaxText : XOutOfY(sum, step.CardAmountAtNextLevel);
            LevelUpParticles.StartColor = BoxLooks.Untinted;
            LevelUpParticles.Play(tweens, config.PunchScaleDuration * 2);
        });
        sequence.Append(Punch(tweens, config, LevelText));
        sequence.Join(Punch(tweens, config, DescriptionView.DescriptionText));
        // The comparison is with the figures at the gain's start, not the step's, so a figure that
        // grew in an earlier step and stays changed is punched again here.
        foreach (var stat in Enum.GetValues<CaptainBattleStatType>().Where(step.DidStatUpdateDuringStep))
            sequence.Join(Punch(tweens, config, BattleStatDescriptionView.GetItem(stat).ValueText));
        if (sum > 0)
            sequence.Join(Punch(tweens, config, BarText));
        // Without a further step the bar is left full.
        if (next is null)
            return;
        sequence.AppendInterval(config.SliderStepDelayDuration);
        sequence.AppendCallback(() =>
        {
            // The maximum changes here so that the next step's cards are measured against their
            // own span. The floor of 1 keeps the division in SetBarValue away from zero.
            BarMaximum = Math.Max(1, next.CardAmountAtNextLevel);
            BarText.Text = XOutOfY(next.CardsAtStepStart, next.CardAmountAtNextLevel);
        });
        sequence.Append(tweens.To(() => BarValue, v => SetBarValue(v), 0, config.ShortDuration));
    }

    /// <summary>
    /// Goes through the whole enum, so each member needs a figure in the step's sets and an item in
    /// BattleStatDescriptionView.
    /// </summary>
    private void ShowStats(CardAnimationLevelStepItem step, bool atNextLevel)
    {
        foreach (var stat in Enum.GetValues<CaptainBattleStatType>())
            BattleStatDescriptionView.GetItem(stat).ValueText.Text = atNextLevel ? step.GetBattleStatAtNextLevel(stat) : step.GetBattleStat(stat);
    }

    /// <summary>
    /// The maximum is set first because SetBarValue divides by it. With full set, the given value
    /// is ignored and the maximum is used instead.
    /// </summary>
    private void SetBar(float value, float maximum, string text, bool full = false)
    {
        BarMaximum = Math.Max(1, maximum);
        SetBarValue(full ? BarMaximum : value);
        BarText.Text = text;
    }

    private void SetBarValue(float value)
    {
        // BarValue keeps the unclamped count, which the bar tweens read back; only the card's
        // progress is held to 0 to 1, so 12 of 10 would show as 1.
        BarValue = value;
        Card.CardAmountProgress = BarMaximum > 0 ? Math.Clamp(value / BarMaximum, 0, 1) : 0;
    }

    private static Tween ScaleTo(TweenRunner tweens, Element element, float scale, float duration) =>
        tweens.To(() => element.Scale, s => element.Scale = s, new Vector2(scale), duration);

    private static Tween Punch(TweenRunner tweens, CardsFeedbackAnimationConfig config, Element element)
    {
        // The pivot is set while the timeline is built, so the later punch swells the element
        // about its middle. Scale has two axes, so Z goes in as 0 and is dropped on the way back.
        element.Pivot = new Vector2(0.5f);
        return tweens.Punch(() => new Vector3(element.Scale, 0), s => element.Scale = new Vector2(s.X, s.Y), config.PunchScale, config.PunchScaleDuration);
    }

    /// <summary>
    /// Moves the pivot to the middle, so that a panel pops from its centre, and returns the same
    /// element for use in an assignment.
    /// </summary>
    private static T Centred<T>(T element)
        where T : Element
    {
        element.Pivot = new Vector2(0.5f);
        return element;
    }
}
