/*
 * Builds the two dialogs that follow a skipped level, one for a mystery prize and one for a blade.
 * SkippedChoices makes two groups of buttons for either: Offer, with the ways to unlock the prize,
 * and Onward, with the ways to leave. StripScreen sets these groups under the showcase and the
 * strip of segments, and the dialog component then receives the groups as well as the single
 * buttons, so that it can switch between them.
 */
using Vandrelle.Game.Services;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

// The dialogs after a skipped level.
public static partial class EndingScreens
{
    private static UiRect SkippedMystery()
    {
        var choices = new SkippedChoices("ButtonObjects");
        // This dialog has one more offer than the other, so it is added to the group from outside.
        // It stands where the unlock buttons stand.
        choices.Offer.AddChild(PlainButton(MainFace(Tone.Go, "icons/blade"), out var cut).AsMain("ButtonCutNow"));
        var screen = StripScreen(out var title, out var showcase, out var strip, choices.Offer, choices.Onward);
        // The plain reveal lasts 1.35 s. In the blade clip the blade flies from 1 s to 1.5 s, and
        // with the settling the clip ends at 2.1 s.
        var reveal = screen.Add(new ClipPlayer
        {
            Clips = [showcase.Reveal(DialogLevelCompleted.MysteryClip), showcase.BladeReveal(DialogLevelCompleted.BladeClip, 1, 1.5f)],
        });
        // ImageBlade and ImageBladeIcon are the same node, once as its rectangle and once as its
        // image.
        return screen.With(new DialogLevelCompleted
        {
            Title = title,
            Progress = strip,
            Image = showcase.Picture,
            Animation = reveal,
            CoinGain = CoinChime,
            ImageBlade = showcase.Blade.UiRect,
            ImageBladeIcon = showcase.Blade,
            ButtonCutNow = cut,
            ButtonObjects = choices.List,
            Buttons = choices.Offer,
            Buttons2 = choices.Onward,
            ButtonNext = choices.Next,
            ButtonLater = choices.Later,
            ButtonUnlock = choices.Unlock,
            ButtonUnlockDisabled = choices.Unready,
            ButtonUnlockRewardedInter = choices.Timed,
            LaterButtonRewardedInter = choices.TimedLater,
            DescriptionRewardedInter = choices.TimedWords,
        });
    }

    private static UiRect SkippedBlade()
    {
        var choices = new SkippedChoices("ButtonLevels");
        var screen = StripScreen(out var title, out var showcase, out var strip, choices.Offer, choices.Onward);
        // No blade clip is needed here, because the prize in the medallion is the only thing
        // revealed.
        var reveal = screen.Add(new ClipPlayer { Clips = [showcase.Reveal(DialogLevelSuccess.RevealClip)] });
        return screen.With(new DialogLevelSuccess
        {
            Title = title,
            Progress = strip,
            Image = showcase.Picture,
            Animation = reveal,
            CoinGain = CoinChime,
            Buttons = choices.Offer,
            Buttons2 = choices.Onward,
            ButtonNext = choices.Next,
            ButtonLater = choices.Later,
            ButtonUnlock = choices.Unlock,
            ButtonUnlockDisabled = choices.Unready,
            ButtonUnlockRewardedInter = choices.Timed,
            LaterButtonRewardedInter = choices.TimedLater,
            DescriptionRewardedInter = choices.TimedWords,
            ButtonLevels = choices.List,
        });
    }

    /// <summary>
    /// Takes the usual video face and hangs a meter of 500 by 30 over its lower edge.
    /// RewardedInterstitialProgress gets the image that moves inside the meter, so the countdown
    /// shows on the button itself.
    /// </summary>
    private static ButtonFace CountdownFace()
    {
        var face = VideoFace(ButtonWidth, ButtonHeight);
        face.Body.AddChild(Meter(ButtonWidth - 140, 30, Palette.Gold, out var left).Straddling(Alignment.LowerCenter, 0, 6))
            .Add(new RewardedInterstitialProgress { progressImage = left });
        return face;
    }

    /// <summary>The two groups of buttons that both dialogs have.</summary>
    private sealed class SkippedChoices
    {
        /// <summary>
        /// These readonly fields are filled as out arguments, which C# allows only inside the
        /// constructor, so the building cannot move to another method while they stay readonly.
        /// </summary>
        public readonly UiRect Offer, Onward;
        public readonly ButtonBase Unlock, Unready, Timed, TimedLater, Later, Next, List;
        public readonly Label TimedWords;

        /// <summary>
        /// The list button does the same job in the layout of both dialogs but its node is named
        /// differently, hence the parameter.
        /// </summary>
        public SkippedChoices(string listName)
        {
            // The members overlap on purpose of layout: three unlock buttons share MainY and two
            // refusals share LaterY, with the words 120 below. All are built at once, and the
            // dialog has to show a matching set.
            Offer = Fill(
                PlainButton(VideoFace(ButtonWidth, ButtonHeight), out Unlock).AsMain("ButtonUnlock"),
                PlainButton(MainFace(Tone.Disabled, "icons/video"), out Unready).AsMain("ButtonUnlockDisabled"),
                PlainButton(CountdownFace(), out Timed).AsMain("ButtonUnlockRewardedInter"),
                PlainButton(LinkFace(isOnCard: false), out Later).AsLater(),
                PlainButton(LinkFace(isOnCard: false), out TimedLater).AsLater("LaterButtonRewardedInter"),
                Text(Lettering.Outlined(44), Color.White, 900, 110).At(0, LaterY - 120).Out(out TimedWords));
            // This group uses the same two heights as Offer, so the two groups must not be shown
            // together.
            Onward = Fill(
                PlainButton(MainFace(Tone.Go), out Next).AsMain("ButtonNext"),
                PlainButton(PictureFace(Tone.Quiet, "icons/levels"), out List).AsLater(listName));
        }
    }
}
