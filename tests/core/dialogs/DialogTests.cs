/*
 * Exercises DialogView with two pooled kinds of dialog that differ in how they leave. Fading plays
 * its own fades, counts its shows and destroys and opens protected hooks to the tests; Stubborn
 * uses the default animation and declines the back key. The constructor declares the pools before
 * it sets up shade and view. Tests then open dialogs through Open, advance the host and read the
 * states, the shade and what the view still holds.
 */
namespace Vandrelle.Core.Tests;

public class DialogTests : Stage
{
    private readonly DialogView view;

    public DialogTests()
    {
        Declare(
            PoolDefinition.Of<Fading>(() => new UiRect().With(new Fading()).Holding(new UiRect("Title"))),
            PoolDefinition.Of<Stubborn>(() =>
                new UiRect().With(new Stubborn { ShadeOpacity = 0.2f, UseDefaultAnimation = true })));
        // The shade joins the canvas before any dialog can, and the canvas is also the dialog
        // holder, which is how the shade comes to have sibling index 0.
        Canvas.AddChild(new UiRect().With(new Image { Color = Color.Clear }.As(out var shade)));
        view = Canvas.Add(new DialogView { Shade = shade, DialogHolder = Canvas });
        view.Init();
    }

    [Fact]
    public void Dialogs_stack_over_one_shade_which_stays_for_the_one_that_remains()
    {
        var lower = Open<Fading>();
        // A second Fading is refused with null while the first is still open.
        Assert.Null(view.AddDialog<Fading>(dialog => dialog.Init()));
        var upper = Open<Stubborn>();
        Host.Run(0.5f);
        Assert.Equal((false, 0.2f, 0), (lower.IsInFront, view.Shade.Alpha, view.Shade.SceneObject.SiblingIndex));

        upper.Hide();
        Host.Run(0.9f);
        // The shade takes its opacity from the dialog in front: 0.2 was set on Stubborn, while 0.6
        // is what Fading has without setting one.
        Assert.Equal((true, 0.6f, true), (lower.IsInFront, view.Shade.Alpha, view.Shade.IsRunning));
        lower.Hide();
        Host.Run(0.9f);
        Assert.False(view.HasDialogs || view.Shade.IsRunning);
    }

    [Fact]
    public void The_back_key_goes_to_the_topmost_open_dialog_that_takes_it()
    {
        var (lower, upper) = (Open<Fading>(), Open<Stubborn>());
        // Until the show is over the key is not taken. Once both are open, Stubborn on top
        // declines it and the press falls through to Fading, which starts closing.
        Assert.False(view.OnBackPress() || lower.CanvasGroup.Interactable);
        Host.Run(0.5f);
        Assert.True(view.OnBackPress());
        Assert.Equal((DialogState.CLOSING, DialogState.OPEN), (lower.State, upper.State));
    }

    [Fact]
    public void Hiding_at_any_frame_and_however_often_ends_once_and_leaves_the_dialog_clean()
    {
        // Hides at 0 to 39 frames into the show. The pool gives the same instance each round, so
        // TimesDestroyed runs on from 1 after the first round to 40 after the last; the repeated
        // Hide calls, even those made once it is pooled, must add nothing.
        for (var frames = 0; frames < 40; frames++)
        {
            var dialog = Open<Fading>();
            Assert.Equal((0, Vector3.One), (dialog.CanvasGroup.Alpha, dialog.Title.LocalScale));
            Host.Step(frames);
            for (var i = 0; i < 25; i++)
            {
                var alpha = dialog.CanvasGroup.Alpha;
                dialog.Hide();
                Host.Step();
                Assert.True(dialog.IsPooled || (dialog.State == DialogState.CLOSING && dialog.CanvasGroup.Alpha <= alpha));
            }

            Assert.Equal((true, frames + 1), (dialog.IsPooled, dialog.TimesDestroyed));
        }
    }

    [Fact]
    public void A_dialog_that_only_stopped_taking_input_can_still_be_hidden()
    {
        var dialog = Open<Fading>();
        // Moves the state to CLOSING without playing a way out. That state alone therefore does
        // not mean the dialog will reach the pool, and Clear must still hide it.
        dialog.RefuseInput();
        Host.Run(1);
        Assert.Equal(DialogState.CLOSING, dialog.State);
        view.Clear(immediate: false);
        Host.Run(0.3f);
        Assert.False(view.HasDialogs);
    }

    [Fact]
    public void A_dialog_with_the_plain_way_out_waits_until_it_is_open_and_one_with_its_own_goes_at_once()
    {
        var (own, plain) = (Open<Fading>(), Open<Stubborn>());
        Host.Step();
        // Fading leaves on this call, one frame into its show. Stubborn does not keep the request:
        // it goes on to OPEN and closes only at the second Clear.
        view.Clear(immediate: false);
        Host.Run(1);
        Assert.True(own.IsPooled);
        Assert.Equal(DialogState.OPEN, Assert.Single(view.Dialogs).State);

        view.Clear(immediate: false);
        Assert.Equal(DialogState.CLOSING, plain.State);
        plain.Hide();
        Host.Run(1);
        Assert.False(view.HasDialogs);
    }

    [Fact]
    public void Clearing_at_once_leaves_nothing_running()
    {
        Open<Fading>().Hide();
        Open<Stubborn>();
        Host.Step(5);
        view.Clear(immediate: true);
        Assert.Equal((false, 0, false, 0), (view.HasDialogs, view.Shade.Alpha, view.Shade.IsRunning, Tween.Count));
    }

    [Fact]
    public void A_dialog_that_opens_another_as_it_goes_is_not_shown_again()
    {
        var leaving = Open<Fading>();
        // Runs inside Destroy, ahead of the base call, so the new dialog is added before the old
        // one has been handed back.
        leaving.Leaving = () => Open<Stubborn>();
        leaving.Hide();
        Host.Run(1);
        Assert.Equal(1, leaving.TimesShown);
        Assert.Equal(DialogState.OPEN, Assert.IsType<Stubborn>(Assert.Single(view.Dialogs)).State);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void Each_reward_is_paid_exactly_once_and_celebrated_only_at_its_moment(int landings, int expectedCheers)
    {
        var (coins, cheers) = (0, 0);
        var dialog = Open<Fading>();
        Action grant = () => coins += 10;
        var pay = dialog.Earn(grant, () => cheers++);
        // The returned action is dropped, so only closing the dialog can pay this one. With two
        // landings pay gives 10 once, Clear adds the other 10 and the late pay adds nothing: 20
        // coins, 1 cheer. With no landing Clear pays both without a cheer.
        dialog.Earn(grant, null);
        for (var i = 0; i < landings; i++) pay();
        Assert.Equal(expectedCheers * 10, coins);

        view.Clear(immediate: true);
        Open<Fading>();
        pay();
        Assert.Equal((20, expectedCheers), (coins, cheers));
    }

    [Fact]
    public void A_dialog_without_a_pool_is_reported()
    {
        Assert.Null(view.AddDialog<DialogBase>(dialog => dialog.Init()));
        Assert.Equal(["$Dialog# Cannot instantiate dialog of type Vandrelle.DialogBase"], Host.TakeErrors());
    }

    private T Open<T>() where T : DialogBase => view.AddDialog<T>(dialog => dialog.Init())!;

    private sealed class Stubborn : DialogBase
    {
        public override bool OnBackPress() => false;
    }

    private sealed class Fading : DialogBase
    {
        /// <summary>
        /// Depends on the title being the first child, as the template in the constructor builds
        /// it.
        /// </summary>
        public SceneObject Title => SceneObject.Children[0];
        public Action? Leaving { get; set; }
        public bool IsInFront { get; private set; }
        public int TimesShown { get; private set; }
        public int TimesDestroyed { get; private set; }

        public Action Earn(Action grant, Action? celebrate) => Owe(grant, celebrate);
        public void RefuseInput() => OnHideStart();
        public override void OnMovedToFront() => IsInFront = true;
        public override void OnMovedToBack() => IsInFront = false;

        public override void Destroy()
        {
            // Counted ahead of the base call, so that a repeated Destroy shows up even if the base
            // ignores it.
            TimesDestroyed++;
            Leaving?.Invoke();
            base.Destroy();
        }

        protected override void PlayShow()
        {
            TimesShown++;
            // Delay and fade add up to 0.5 s, the time the tests let pass before they expect this
            // dialog to be open.
            FadeIn(0.3f, delay: 0.2f);
        }

        protected override void PlayHide() => FadeOutSwelling(Title);
    }
}
