/*
 * Builds the two dialogs for a lost level, which share a breaking heart and a set of choices that
 * appears once the heart has cracked. BreakingHeart returns the picture and gives out its clip;
 * ThenShowing then adds the fade of the choices to that clip, so one ClipPlayer runs both. The
 * first dialog has buttons to restart, skip and go on, while the second makes the whole veil a
 * button and offers only the skip beside it.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

// The dialogs after a lost level.
public static partial class EndingScreens
{
    private static UiRect Failed() => Fill(
            Veil().Out(out Image shade),
            Veil(Twilight.WithAlpha(0.6f)),
            BreakingHeart(out var breaking),
            Banner(Tone.Danger, out var title).At(0, -40),
            Fill(
                Button(MainFace(Tone.Go, "glyphs/restart"), out var restart).Saying("lvl_restart").Named("ButtonRestart").At(0, MainY + 200),
                SkipButton(out var skip).Named("ButtonRV").At(0, MainY - 20),
                Button(LinkFace(isOnCard: false), out var next).Saying("lvl_next").AsLater("ButtonNext")).As(out var choices))
        .With(new ClipPlayer { Clips = [breaking.ThenShowing(choices)] }.As(out var animation), new DialogLevelFailed
        {
            Shade = shade,
            Title = title,
            Animation = animation,
            ButtonRestart = restart,
            ButtonRV = skip,
            ButtonNext = next,
        });

    private static UiRect FailedV2()
    {
        // The veil comes first, beneath the rest, and carries the button itself, so the open
        // screen takes the tap that leads to OnClick.
        var screen = Fill(
            Veil(Twilight.WithAlpha(0.8f)).Named("ButtonRestart").Having(out Button anywhere),
            BreakingHeart(out var breaking),
            Headline(130).At(0, -50).Having(out TextAnim description),
            Fill(
                Sign("restart", 120).At(0, -270),
                Headline(60).Saying("tap_to_retry").At(0, -390),
                SkipButton(out var skip).Named("ButtonSkipRV").At(0, MainY - 70)).As(out var choices));
        var animation = screen.Add(new ClipPlayer { Clips = [breaking.ThenShowing(choices)] });
        anywhere.Clicked.Add(screen.Add(new DialogLevelFailedV2 { Description = description, ButtonSkipRV = skip, Animation = animation }).OnClick);
        return screen;
    }

    private static UiRect SkipButton(out ButtonBaseRV button) => MainVideoButton("level_skip", "level_skip", "level_skip", out button);

    /// <summary>A heart that swells, shudders and cracks.</summary>
    private static UiRect BreakingHeart(out Clip breaking)
    {
        // Both curves and the change of picture use this one moment, so the heart is at its
        // largest, 1.2 times, just as it cracks. The clip lasts one second, which lets the same
        // number serve as a position on the curves and as a time in seconds.
        const float crackAt = 0.3f;
        var swell = Curve.Smooth((0, 1), (crackAt, 1.2f), (0.45f, 0.92f), (0.65f, 1));
        var tilt = Curve.Smooth((0, 0), (0.1f, 5), (0.2f, -5), (crackAt, 4), (0.5f, -12), (0.75f, -7));
        var heart = Icon("heart", 460).Out(out Image picture);
        // The last step sets the picture both ways on each frame, so a replay starts with the
        // whole heart again instead of the broken one.
        breaking = new Clip("Break", 1)
            .Animate(swell, scale => heart.LocalScale = new(scale))
            .Animate(tilt, degrees => heart.Tilted(degrees))
            .Animate(seconds => picture.OverrideSprite = seconds < crackAt ? null : Pictures.Load("icons/heart-broken"));
        return Box(460, 460, Plate(Plates.Glow, Color.White.WithAlpha(0.5f)).Sized(1000, 1000), heart).At(0, 310);
    }

    /// <summary>The choices rise into view just as they begin to answer.</summary>
    private static Clip ThenShowing(this Clip clip, UiRect choices)
    {
        var group = choices.Add(new FadeGroup());
        // In the clip of one second the choices fade in from 0.65 s to 1 s while they rise from 80
        // below their place. The position is overwritten on each frame and ends at the centre, so
        // any offset belongs on the buttons inside the group and not on the group.
        return clip.Animate(seconds =>
        {
            group.Alpha = Maths.InverseLerp(clip.Length - 0.35f, clip.Length, seconds);
            choices.At(0, -80 * (1 - Ease.OutBack(group.Alpha)));
        });
    }
}
