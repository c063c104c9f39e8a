using Vandrelle.Game.Services;
using Vandrelle.Game.UI;

namespace Vandrelle.Content.Screens;

public static partial class ScreenKit
{
    /// <summary>A chunky button with a caption and, before it, perhaps a picture such as "icons/coin".</summary>
    public static ButtonFace Face(Tone tone, float width = 540, float height = 152, string? picture = null)
    {
        var (pictureSize, size, margin) = (height * 0.58f, height * 0.42f, height * 0.22f);

        // The caption keeps a clear gap after the picture and as wide a margin on the right as the picture has on the left,
        // so that a long word shrinks before it runs into either.
        var pictureRoom = picture is null ? 0 : pictureSize + height * 0.14f;
        var style = tone.IsPale ? Lettering.Strong(size) : Lettering.Outlined(size, tone.Lip.Deepened());
        var caption = Text(style, InkOn(tone), width - pictureRoom - 2 * margin, height - 36).At(pictureRoom / 2, 9);
        var body = Box(width, height, Slab(tone, radius: height * 0.32f, lip: height * 0.09f), caption);
        var icon = picture is null ? null : body.AddChild(PictureOn(tone, picture, pictureSize).Pinned(Alignment.MiddleLeft, margin, 7));
        return new(body, caption.Get<Label>(), icon?.Get<Image>(), body.Find("face")?.Get<Image>());
    }

    /// <summary>A square button that shows a picture alone.</summary>
    public static ButtonFace PictureFace(Tone tone, string? picture, float size = 132)
    {
        var body = Box(size, size, Slab(tone, radius: size * 0.3f, lip: size * 0.08f),
            PictureOn(tone, picture, size * 0.7f).At(0, size * 0.04f).Out(out Image icon));
        return new(body, Icon: icon, Back: body.Find("face")?.Get<Image>());
    }

    /// <summary>Bare words for the quiet way out: ink on a card, or outlined on a backdrop.</summary>
    public static ButtonFace LinkFace(bool isOnCard, float width = 540) => new(
        Box(width, 100, Text(isOnCard ? Lettering.Strong(50) : Lettering.Outlined(54), isOnCard ? Palette.FadedInk : Color.White, width, 90)
            .Out(out Label caption)),
        caption);

    /// <summary>The cross that closes a screen.</summary>
    public static ButtonFace CloseFace() => PictureFace(Tone.Quiet, "glyphs/close", 112);

    public static UiRect PlainButton(ButtonFace face, out ButtonBase button) =>
        face.Clickable(button = new() { ScaleOnPress = face.Body, Text = face.Caption, Icon = face.Icon, Back = face.Back });

    public static UiRect Button(ButtonFace face, out ButtonBase2 button) =>
        face.Clickable(button = new() { ScaleOnPress = face.Body, Text = face.Caption, Icon = face.Icon });

    /// <summary>A button with a second look for while it is not enabled.</summary>
    public static UiRect Button(ButtonFace face, ButtonFace disabledFace, out ButtonBase2 button) =>
        TwoLooks(face, disabledFace, out var normal, out var disabled).With(button = new() { StateDefault = normal, StateDisabled = disabled });

    /// <summary>Blue while a video is ready, and misty while none is.</summary>
    public static UiRect VideoButton(ButtonRVHandler handler, out ButtonBaseRV button, float width = 620, float height = 152) =>
        TwoLooks(VideoFace(width, height), Face(Tone.Disabled, width, height, "icons/video"), out var normal, out var disabled)
            .With(button = new() { HandlerRV = handler, StateDefault = normal, StateDisabled = disabled });

    /// <summary>A blue face whose corner twinkles when the settings ask for attention.</summary>
    public static ButtonFace VideoFace(float width = 620, float height = 152)
    {
        var face = Face(Tone.Video, width, height, "icons/video");
        var twinkle = face.Body.AddChild(Icon("sparkle", height * 0.5f).Straddling(Alignment.UpperRight, -14, -10));
        twinkle.Add(new Pulsator { Amplitude = 0.18f });
        face.Body.Add(new ButtonAnimator { Animation = twinkle });
        return face;
    }

    /// <summary>An on and off switch with a sliding knob. Put <paramref name="toggle"/> on the node that takes the taps.</summary>
    public static UiRect Switch(Label caption, out ButtonToggle toggle)
    {
        var body = Box(184, 100,
            Panel(Palette.Mist, 50).Stretch().As(out var off),
            Panel(Palette.Green, 50).Stretch().As(out var on),
            Disc(Color.White, 84).At(-42, 0).Holding(Icon("slice", 64)).As(out var knob));
        toggle = new() { Handle = knob, HandleOn = on, HandleOff = off, ScaleOnPress = body, Text = caption };
        return Box(184, 100, body).Named("switch");
    }

    /// <summary>Captions every label of a piece with the translation of a key, for words that no screen's code sets.</summary>
    public static UiRect Saying(this UiRect piece, string key)
    {
        foreach (var label in piece.GetAllBelow<Label>(includeInactive: true)) label.SceneObject.Add(new TranslatedCaption(key));
        return piece;
    }

    private static Color InkOn(Tone tone) => tone.IsPale ? Palette.Ink : Color.White;

    private static UiRect PictureOn(Tone tone, string? path, float size) =>
        path?.StartsWith("glyphs/", StringComparison.Ordinal) ?? false ? Picture(path, size * 0.8f).Tinted(InkOn(tone)) : Picture(path, size);

    private static UiRect TwoLooks(ButtonFace face, ButtonFace disabledFace, out ButtonBase2 normal, out ButtonBase2 disabled) =>
        Box(face.Body.Size.X, face.Body.Size.Y, Button(face, out normal), Button(disabledFace, out disabled).Inactive())
            .Named("button").With(new FadeGroup());
}
