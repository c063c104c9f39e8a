/*
 * Checks effects that alter a label's letters after layout: popping in, fading, bending round a
 * circle and colouring. The tests read the corners and vertex colours of single characters,
 * because the label's own text and colour do not show what an effect did. Time passes through the
 * host, so each check belongs to a chosen moment of the animation.
 */
using Vandrelle.Game.UI;

namespace Vandrelle.Game.Tests.Widgets;

public class TextEffectTests : WidgetTest
{
    [Fact]
    public void LettersPopInOneAfterAnother()
    {
        Root.AddChild(Box(900, 100, NewLabel("HHHHHHHHHH").As(out var label), new TextAnim().As(out var anim)));
        // The full height has to be measured before Init, which flattens the letters to zero.
        var full = Height(0);
        anim.Init(label.Text, delay: 0.3f, time: 0.6f, Color.White);
        Assert.Equal(0, Height(0));

        Host.Run(0.6f);
        Assert.Equal((full, 0), (Height(0), Height(9)));
        Host.Run(0.25f);
        // At 0.85 seconds the last letter is still growing; shortly after, it is full and the
        // component has switched itself off.
        Assert.True(anim.Enabled && Height(9) < full);
        Host.Run(0.03f);
        Assert.Equal((false, full), (anim.Enabled, Height(9)));

        float Height(int index) => label.Characters[index].Corners[1].Y - label.Characters[index].Corners[0].Y;
    }

    [Fact]
    public void LettersAnimatedInTheLabelsOwnColourShowOpaqueThoughTheLabelStartsClear()
    {
        Root.AddChild(Box(900, 100, NewLabel().As(out var label), new TextAnim().As(out var anim)));
        // No colour is passed, so the label's own is used. Its alpha is still 0 at the end, and
        // the letters are visible through their vertex colours alone.
        anim.Init("Slice", delay: 0, time: 0.3f);
        Assert.Equal(0, label.Characters[0].Colors[2].A);

        Host.Run(0.5f);
        Assert.Equal((false, 0f), (anim.Enabled, label.Color.A));
        Assert.All(label.Characters.ToArray(), letter => Assert.Equal(1, letter.Colors[2].A));
    }

    [Fact]
    public void DestroyingATextAnimationEmptiesItAndCallsNobodyBack()
    {
        Root.AddChild(Box(900, 100, NewLabel(), new TextAnim().As(out var anim)));
        anim.Init("Slice", 0, 0, Color.White);
        anim.FadeOut(0.1f, () => Logger.Error("called back"));
        Host.Step(3);
        // Three frames leave the 0.1 second fade unfinished. The second that follows gives a late
        // callback ample time to show itself.
        anim.Destroy();
        Host.Run(1);

        Assert.Equal(("", false), (anim.Text.Text, anim.Enabled));
    }

    [Fact]
    public void AMessageWhoseLettersFailStillFadesOutAndPutsItsWordsBackToSize()
    {
        // Its words have lost their label, so that clearing their letters fails.
        var words = new TextAnim();
        var message = new Message { Description = words, CanvasGroup = new FadeGroup { Alpha = 1 } };
        Root.AddChild(Box(900, 300, message.CanvasGroup, message).Holding(Box(900, 100, words)));
        Assert.Contains(Host.TakeErrors(), error => error.Contains("has no label", StringComparison.Ordinal));
        // The doubled size makes the reset visible: Destroy has to reach it although clearing the
        // letters fails.
        words.UiRect.LocalScale = new(2);

        message.Destroy();
        Assert.Equal((0, Vector3.One), (message.CanvasGroup.Alpha, words.UiRect.LocalScale));
    }

    [Fact]
    public void ACircleCarriesEachLineOnItsOwnRadiusAndFollowsANewText()
    {
        Root.AddChild(Box(900, 300, NewLabel("first").As(out var label), new TextOnCircle { Radius = 400 }));
        Host.Step();
        // The first text has been laid out by now, so the effect must notice the change. Index 3
        // is the line break, which makes index 4 the letter of the second line, 57.6 units nearer
        // the centre.
        label.Text = "HHH\nH";
        Host.Step(2);

        Assert.Equal(Centre(1).Length(), Centre(0).Length(), 0.01f);
        Assert.Equal(Centre(1).Length() - 48 * 1.2f, Centre(4).Length(), 0.01f);
        Assert.True(Centre(0).X < -150 && Centre(1).Y > 400 && MathF.Abs(Centre(1).X) < 10);

        Vector3 Centre(int index) => (label.Characters[index].Corners[0] + label.Characters[index].Corners[2]) / 2;
    }

    [Theory]
    [InlineData(1000, 0.4f, 0.5f)]
    [InlineData(0, 1, 1)]
    public void AGradientRunsAcrossItsRectangle(float width, float least, float most)
    {
        var gradient = new GradientEffect { Text = NewLabel("HH") };
        Root.AddChild(Box(width, 100, gradient.Text, gradient));
        gradient.Refresh();
        Host.Step();

        // Colour depends on the place within the rectangle, not within the text. A rectangle
        // without width must give exactly 1 instead of an undefined share.
        Assert.InRange(gradient.Text.Characters[1].Colors[3].R, least, most);
    }
}
