using Vandrelle.Kit;
using Zorvane.ZRPlugins;
using ZRW.Services;

namespace Vandrelle.Workbench;

// What is looked at in every frame.
internal sealed partial class Monkey
{
    private void Watch()
    {
        foreach (var dialog in game.Dialogs) seen.Add(dialog.GetType().Name);
        foreach (var root in Scene.Roots)
        {
            if (root.Get<Overlay>() is not null || root.Get<ZRPRateUsPopup>() is not null || root.Get<NoInternetHUD>() is not null)
                seen.Add(root.Name);
        }

        var errors = game.TakeErrors();
        Errors += errors.Length;
        foreach (var error in errors) Fault($"error at frame {frame}, over {Signature()}: {error}");

        if (game.Model.ResCoins.amount < 0) Fault($"negative coins: {game.Model.ResCoins.amount}");
        if (frame % 60 == 0) FindNotANumber();

        var isReady = game.IsReady && game.Dialogs.Count == 0;
        if (isReady && !wasReady && game.Round.CurrentLevel is { } level) Holdings.Sample(level.Def.Id);
        wasReady = isReady;

        WatchForCuts();
        var signature = Signature();
        if (signature != lastSignature) (lastSignature, lastChange) = (signature, game.UtcNow);
        else if ((game.UtcNow - lastChange).TotalSeconds > Patience) Stuck($"nothing changed for {Patience} s: {signature}");
    }

    /// <summary>
    /// A level whose every stroke is stopped changes enough to look busy, so the time in play without a cut is counted
    /// too: only while the level runs with nothing over it, since a dialog or a pause may stay as long as it likes.
    /// </summary>
    private void WatchForCuts()
    {
        var isInPlay = GameController.Instance?.State == GameController.GameState.RUNNING && !game.Round.IsPaused && game.Dialogs.Count == 0;
        var now = (game.Round.CurrentLevel, game.Round.Cuts.Count);
        if (now != lastCut) (lastCut, secondsWithoutCut) = (now, 0);
        else if (isInPlay && (secondsWithoutCut += Clock.Delta) > LongestWithoutCut)
            Stuck($"level {now.CurrentLevel?.Def.Id} has been in play for {LongestWithoutCut} s without a cut: {Signature()}");
    }

    /// <summary>What a player sees change as the game goes on: the level, its state and cuts, the dialogs, the coins.</summary>
    private string Signature()
    {
        var conductor = GameController.Instance;
        var host = GameController.Game;
        return $"{game.Round.CurrentLevel?.Def.Id} {conductor?.State} {host?.CutState} {game.Round.Cuts.Count} " +
               $"{string.Join('/', game.Dialogs.Select(dialog => dialog.GetType().Name + dialog.State))} " +
               $"{game.Model.ResCoins.amount} {Publisher.Kit.Overlay is not null}";
    }

    private void FindNotANumber()
    {
        foreach (var node in Scene.Roots.SelectMany(root => root.Tree()))
        {
            var position = node.Position;
            if (float.IsFinite(position.X + position.Y + position.Z)) continue;

            Fault($"{node.Name} stands at {position}");
            return;
        }
    }
}
