/*
 * Builds the settings screen once for every dialog that wants it. The caller passes a function
 * that turns the collected switches, buttons and label into its own dialog component, and that
 * function runs only after the layout has created them all. The three links also go to the
 * publisher's component on the same root.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The settings: a card of switches, and the publisher's links under it.</summary>
internal static class SettingsScreen
{
    /// <summary>
    /// The card is 96 wider than this, which leaves a margin around the lines, and the links below
    /// share the width.
    /// </summary>
    private const float LineWidth = 800;

    /// <summary>
    /// The parts are passed by position, in another order than on the screen. The switches share
    /// one type and the buttons another, so swapping two of a kind still compiles and wires the
    /// wrong control.
    /// </summary>
    public static UiRect Build(Func<SettingsParts, DialogSettings> dialog) => Backdrop(
            Column(44,
                Ribbon(Tone.Prize, 680).Saying("settings_title"),
                Card(LineWidth + 96,
                    Line("sound", "ToggleSound", out var sound),
                    Line("vibration", "ToggleHaptic", out var haptic),
                    Line("trophy", "ToggleChallenge", out var challenge),
                    PlainButton(Face(Tone.Go, 620, picture: "icons/star"), out var rate).Named("ButtonRate"),
                    Row(16, Icon("heart", 64), Paragraph(width: 600, lines: 2).Out(out Label thanks), Icon("heart", 64))),
                Column(8, Link("ButtonTOS", out var terms), Link("ButtonPolicy", out var policy), Link("ButtonPrivacy", out var privacy))),
            Paging.Cross(out var exit))
        .With(
            dialog(new(exit, sound, haptic, challenge, privacy, rate, terms, policy, thanks)),
            Publisher.PrivacyButtons(terms.SceneObject, policy.SceneObject, privacy.SceneObject));

    /// <summary>The whole line is the switch, so it can be tapped anywhere and hidden as one.</summary>
    private static UiRect Line(string icon, string name, out ButtonToggle toggle) => Well(LineWidth, 156,
            Icon(icon, 104).Pinned(Alignment.MiddleLeft, 28),
            Text(Lettering.Strong(56) with { Align = TextAlign.Left }, Palette.Ink, 410, 130).Pinned(Alignment.MiddleLeft, 156).Out(out Label caption),
            Switch(caption, out toggle).Pinned(Alignment.MiddleRight, -32))
        .Named(name).Touchable().With(toggle);

    private static UiRect Link(string name, out ButtonBase button) => PlainButton(LinkFace(isOnCard: false, LineWidth), out button).Named(name);
}
